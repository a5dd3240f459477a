using System.Numerics;

namespace Tolvek.Engine;

/// <summary>Turns a scene into a draw list: each camera's sprites by sorting order, then the UI.</summary>
public static class SceneRenderer
{
    public static void Build(Scene scene, IPlatform platform, DrawList list)
    {
        list.Clear();
        var screen = platform.WindowSize;
        var cameras = t_cameras ??= new List<Camera>();
        cameras.Clear();
        cameras.AddRange(scene.Cameras);
        SortStable(cameras, static c => c.Depth);
        list.ClearColor = cameras.Count > 0 ? cameras[0].BackgroundColor : Color.Black;

        var renderers = scene.DrawOrder();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var cam in cameras)
        {
            if (cam != cameras[0] && cam.ClearsBackground)
                list.Rect(new Rect(0, 0, screen.Width, screen.Height), null, cam.BackgroundColor);
            // An orthographic camera sees the same rectangle and scale at every depth, so both are
            // worked out once here instead of for each sprite and corner.
            var flat = cam.Orthographic ? new FlatView(cam, screen) : (FlatView?)null;
            foreach (var r in renderers)
            {
                if (r.Sprite is null || r.Color.A <= 0) continue;
                var z = r.DrawnCorners(corners);
                if (!cam.Orthographic && z <= cam.Transform.Position.Z) continue;
                var view = flat?.View ?? cam.ViewRect(screen, z);
                if (!view.Overlaps(SpriteRenderer.BoundsOf(corners))) continue;
                var uv = UvFor(r);
                if (flat is { } f)
                    list.Quad(r.Sprite, f.ToScreen(corners[0]), f.ToScreen(corners[1]), f.ToScreen(corners[2]), f.ToScreen(corners[3]), uv, r.Color);
                else
                    list.Quad(r.Sprite, cam.WorldToScreen(corners[0], screen), cam.WorldToScreen(corners[1], screen),
                        cam.WorldToScreen(corners[2], screen), cam.WorldToScreen(corners[3], screen), uv, r.Color);
            }
        }

        UiRenderer.Build(scene, platform, list);
    }

    // The scene is drawn on the game's thread and, painted ahead, on workers: each its own list.
    [ThreadStatic] private static List<Camera>? t_cameras;

    /// <summary>An insertion sort: stable, no garbage, and quick for the handful of cameras and canvases.</summary>
    internal static void SortStable<T>(List<T> items, Func<T, float> key)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var k = key(item);
            var j = i - 1;
            while (j >= 0 && key(items[j]) > k)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    /// <summary>What an orthographic camera's <see cref="Camera.ViewRect"/> and
    /// <see cref="Camera.WorldToScreen"/> give, with the same arithmetic, taken once a frame.</summary>
    private readonly struct FlatView
    {
        private readonly Vector3 _camera;
        private readonly float _pixelsPerUnit, _halfWidth, _halfHeight;

        public FlatView(Camera cam, Size screen)
        {
            _camera = cam.Transform.Position;
            View = cam.ViewRect(screen);
            _pixelsPerUnit = screen.Height / (2f * cam.HalfHeightAt(0f, screen));
            _halfWidth = screen.Width / 2f;
            _halfHeight = screen.Height / 2f;
        }

        public Rect View { get; }

        public Vector2 ToScreen(Vector3 world) =>
            new(_halfWidth + (world.X - _camera.X) * _pixelsPerUnit, _halfHeight + (world.Y - _camera.Y) * _pixelsPerUnit);
    }

    private static Vector4 UvFor(SpriteRenderer r)
    {
        float u1 = 1, v1 = 1;
        if (r.TiledSize is { } tiled && r.Sprite is not null)
        {
            u1 = tiled.X / r.Sprite.WorldSize.X;
            v1 = tiled.Y / r.Sprite.WorldSize.Y;
        }
        float u0 = 0, v0 = 0;
        if (r.FlipX) (u0, u1) = (u1, u0);
        if (r.FlipY) (v0, v1) = (v1, v0);
        return new Vector4(u0, v0, u1, v1);
    }
}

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
            foreach (var r in renderers)
            {
                if (r.Sprite is null || r.Color.A <= 0) continue;
                var z = r.Transform.Position.Z;
                if (!cam.Orthographic && z <= cam.Transform.Position.Z) continue;
                if (!cam.ViewRect(screen, z).Overlaps(r.Bounds)) continue;
                r.WorldCorners(corners);
                var uv = UvFor(r);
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

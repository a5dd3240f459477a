using System.Numerics;
using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>
/// The benchmark's yardstick: a list of textured quads drawn the way a hand-written Raylib
/// program would, one DrawTexturePro each with everything worked out beforehand, in the window
/// that a <see cref="RaylibPlatform"/> opened. The engine's renderer is measured against it.
/// </summary>
public sealed class RaylibBareLoop : IDisposable
{
    private readonly struct Item
    {
        public Item(Sprite sprite, Rectangle source, Rectangle dest, float rotation, Raylib_cs.Color color)
        {
            Sprite = sprite;
            Source = source;
            Dest = dest;
            Rotation = rotation;
            Color = color;
        }

        public Sprite Sprite { get; }
        public Rectangle Source { get; }
        public Rectangle Dest { get; }
        public float Rotation { get; }
        public Raylib_cs.Color Color { get; }
    }

    private readonly Item[] _items;
    private readonly Texture2D[] _textures;
    private readonly Dictionary<Sprite, Texture2D> _uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>Takes the textured quads of a draw list made for a window of the given height.</summary>
    public RaylibBareLoop(IEnumerable<DrawCommand> commands, float windowHeight)
    {
        var items = new List<Item>();
        foreach (var c in commands)
        {
            if (c.Kind != DrawKind.Quad || c.Texture is null) continue;
            var tl = RaylibCoordinates.ToScreen(c.P3, windowHeight);
            var tr = RaylibCoordinates.ToScreen(c.P2, windowHeight);
            var bl = RaylibCoordinates.ToScreen(c.P0, windowHeight);
            var across = tr - tl;
            var source = new Rectangle(c.Uv.X * c.Texture.Width, c.Uv.Y * c.Texture.Height,
                (c.Uv.Z - c.Uv.X) * c.Texture.Width, (c.Uv.W - c.Uv.Y) * c.Texture.Height);
            var dest = new Rectangle(tl.X, tl.Y, across.Length(), (bl - tl).Length());
            var rotation = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
            items.Add(new Item(c.Texture, source, dest, rotation, RaylibDrawing.ToRaylib(c.Color)));
        }
        _items = items.ToArray();
        _textures = new Texture2D[_items.Length];
        for (var i = 0; i < _items.Length; i++) _textures[i] = Upload(_items[i].Sprite);
    }

    public int Count => _items.Length;

    public void DrawFrame(Color clear)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibDrawing.ToRaylib(clear));
        for (var i = 0; i < _items.Length; i++)
        {
            ref readonly var it = ref _items[i];
            Raylib.DrawTexturePro(_textures[i], it.Source, it.Dest, Vector2.Zero, it.Rotation, it.Color);
        }
        Raylib.EndDrawing();
    }

    /// <summary>Frames per second the window waits for at the end of a frame; 0 waits for nothing,
    /// so a frame's time is its own cost.</summary>
    public static void SetFrameLimit(int framesPerSecond) => Raylib.SetTargetFPS(framesPerSecond);

    public void Dispose()
    {
        foreach (var t in _uploaded.Values) Raylib.UnloadTexture(t);
        _uploaded.Clear();
    }

    private Texture2D Upload(Sprite sprite)
    {
        if (_uploaded.TryGetValue(sprite, out var done)) return done;
        return _uploaded[sprite] = RaylibTextures.Upload(sprite);
    }
}

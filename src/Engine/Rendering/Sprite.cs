using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// A picture as a buffer of RGBA pixels (0xAABBGGRR, row 0 at the top), with a pivot and a scale.
/// The same type serves as a texture that code draws into (a video's picture): whoever changes
/// <see cref="Pixels"/> calls <see cref="MarkChanged"/> so the window uploads it again.
/// </summary>
public sealed class Sprite
{
    public Sprite(int width, int height, uint[]? pixels = null, Vector2? pivot = null, float pixelsPerUnit = 100f, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs at least one pixel");
        Width = width;
        Height = height;
        Pixels = pixels ?? new uint[width * height];
        if (Pixels.Length != width * height) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public uint[] Pixels { get; }

    /// <summary>The point the sprite turns about and is placed by, as a fraction of its size from the bottom-left.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Grows each time the pixels change, so a cached texture knows it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The sprite's size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public uint this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public void MarkChanged() => Version++;

    public static Sprite Solid(int width, int height, Color color, float pixelsPerUnit = 100f)
    {
        var s = new Sprite(width, height, pixelsPerUnit: pixelsPerUnit);
        Array.Fill(s.Pixels, color.ToRgba32());
        return s;
    }
}

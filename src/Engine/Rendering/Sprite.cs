using System.IO.Compression;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Tolvek.Engine;

/// <summary>
/// A picture as a buffer of RGBA pixels (0xAABBGGRR, row 0 at the top), with a pivot and a scale.
/// The same type serves as a texture that code draws into (a video's picture): whoever changes
/// <see cref="Pixels"/> calls <see cref="MarkChanged"/> so the window uploads it again.
/// <para>A picture that never changes (painted art) can rest packed: <see cref="Pack"/> keeps its
/// pixels deflated, a twentieth of their size for the game's art, and lets the buffer go; reading
/// <see cref="Pixels"/> brings it back bit for bit. Packed pictures cannot be changed.</para>
/// </summary>
public sealed class Sprite
{
    private uint[]? _pixels;
    private byte[]? _packed;
    private readonly Func<uint[]>? _repaint;
    private readonly object _gate = new();

    public Sprite(int width, int height, uint[]? pixels = null, Vector2? pivot = null, float pixelsPerUnit = 100f, string name = "")
        : this(width, height, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, name)
    {
        _pixels = pixels ?? new uint[width * height];
        if (_pixels.Length != width * height) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
    }

    private Sprite(int width, int height, byte[] packed, Vector2 pivot, float pixelsPerUnit, string name, Func<uint[]>? repaint)
        : this(width, height, pivot, pixelsPerUnit, name)
    {
        _packed = packed;
        _repaint = repaint;
    }

    private Sprite(int width, int height, Vector2 pivot, float pixelsPerUnit, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs at least one pixel");
        Width = width;
        Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    /// <summary>A picture resting packed from the start, its pixels deflated as <see cref="PackedPixels"/>
    /// gives them (a picture read back from disk). Should the bytes not unpack to the picture's size,
    /// <paramref name="repaint"/> gives its pixels instead.</summary>
    public static Sprite FromPacked(int width, int height, byte[] packed, Vector2 pivot, float pixelsPerUnit, string name, Func<uint[]> repaint) =>
        new(width, height, packed, pivot, pixelsPerUnit, name, repaint);

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, unpacked first if the picture rests packed. (A plain read: the buffer's
    /// contents depend on the reference read, and painting loops read it once a pixel.)</summary>
    public uint[] Pixels => _pixels ?? Unpack();

    /// <summary>The pixels for one reading: the buffer held, or for a picture resting packed a
    /// buffer unpacked for this reading alone, so the picture stays packed. Not to be written.</summary>
    public ReadOnlySpan<uint> Peek()
    {
        if (Volatile.Read(ref _pixels) is { } held) return held;
        lock (_gate) return _pixels ?? Inflate(_packed!, Width * Height) ?? Unpack();
    }

    /// <summary>Whether the pixels are let go (only the packed copy is held).</summary>
    public bool IsPacked => Volatile.Read(ref _pixels) is null;

    /// <summary>Whether a packed copy exists, so the pixels may be let go at no cost.</summary>
    public bool HasPackedCopy => Volatile.Read(ref _packed) is not null;

    /// <summary>The deflated pixels, packing them first if they never were.</summary>
    public byte[] PackedPixels
    {
        get
        {
            if (Volatile.Read(ref _packed) is { } packed) return packed;
            var pixels = Pixels;
            lock (_gate) return _packed ??= Deflate(pixels);
        }
    }

    /// <summary>Keeps the pixels deflated and lets the buffer go (deflating them the first time, on
    /// the caller's thread). For pictures that never change: a packed picture refuses
    /// <see cref="MarkChanged"/>.</summary>
    public void Pack()
    {
        _ = PackedPixels;
        LetGo();
    }

    /// <summary>Lets the buffer go if a packed copy exists (free); otherwise keeps it.</summary>
    public void LetGo()
    {
        if (Volatile.Read(ref _packed) is null) return;
        lock (_gate) Volatile.Write(ref _pixels, null);
    }

    /// <summary>Brings the pixels back now (a worker does it before the pictures are needed).</summary>
    public uint[] Unpack()
    {
        lock (_gate)
        {
            if (_pixels is { } held) return held;
            var pixels = Inflate(_packed!, Width * Height);
            if (pixels is null)
            {
                pixels = _repaint?.Invoke();
                if (pixels is null || pixels.Length != Width * Height)
                    throw new InvalidDataException($"the packed pixels of \"{Name}\" do not unpack to {Width}x{Height}");
                // The good bytes replace the bad, so this happens once.
                _packed = Deflate(pixels);
            }
            Volatile.Write(ref _pixels, pixels);
            return pixels;
        }
    }

    private static byte[] Deflate(uint[] pixels)
    {
        var packed = new MemoryStream(pixels.Length / 8 + 64);
        using (var z = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return packed.ToArray();
    }

    /// <summary>The pixels, or null when the bytes are not a deflated picture of that many pixels.</summary>
    private static uint[]? Inflate(byte[] packed, int count)
    {
        try
        {
            var pixels = new uint[count];
            using var z = new DeflateStream(new MemoryStream(packed, writable: false), CompressionMode.Decompress);
            z.ReadExactly(MemoryMarshal.AsBytes(pixels.AsSpan()));
            Span<byte> extra = stackalloc byte[1];
            return z.Read(extra) == 0 ? pixels : null;
        }
        catch (InvalidDataException) { return null; }
        catch (EndOfStreamException) { return null; }
    }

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

    public void MarkChanged()
    {
        if (HasPackedCopy) throw new InvalidOperationException($"\"{Name}\" rests packed and cannot change");
        Version++;
    }

    /// <summary>The same picture at another scale: the pixels (or their packed copy) are shared.</summary>
    public Sprite Rescaled(float pixelsPerUnit) => Volatile.Read(ref _packed) is { } packed
        ? new Sprite(Width, Height, packed, Pivot, pixelsPerUnit, Name, _repaint)
        : new Sprite(Width, Height, Pixels, Pivot, pixelsPerUnit, Name);

    public static Sprite Solid(int width, int height, Color color, float pixelsPerUnit = 100f)
    {
        var s = new Sprite(width, height, pixelsPerUnit: pixelsPerUnit);
        Array.Fill(s.Pixels, color.ToRgba32());
        return s;
    }
}

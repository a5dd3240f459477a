using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Tolvek.Engine.Tests;

/// <summary>Pictures that rest packed: every pixel comes back as it was, reading one to copy it
/// leaves it packed, a packed picture cannot change, and bytes that do not unpack are painted again.</summary>
public class SpritePackingTests
{
    private static uint[] Noise(int count, int seed)
    {
        var random = new Random(seed);
        var pixels = new uint[count];
        for (var i = 0; i < count; i++) pixels[i] = (uint)random.Next() ^ (uint)random.Next() << 16;
        return pixels;
    }

    [Fact]
    public void APackedPictureGivesBackEveryPixel()
    {
        var original = Noise(37 * 23, 1);
        var sprite = new Sprite(37, 23, (uint[])original.Clone(), name: "noise");
        Assert.False(sprite.HasPackedCopy);

        sprite.Pack();
        Assert.True(sprite.IsPacked);
        // Read to copy: the picture stays packed.
        Assert.True(sprite.Peek().SequenceEqual(original));
        Assert.True(sprite.IsPacked);
        // Read to keep: unpacked, and let go again at no cost.
        Assert.Equal(original, sprite.Pixels);
        Assert.False(sprite.IsPacked);
        var packed = sprite.PackedPixels;
        sprite.LetGo();
        Assert.True(sprite.IsPacked);
        Assert.Same(packed, sprite.PackedPixels);
        Assert.Equal(original, sprite.Unpack());

        // The same picture at another scale shares the packed copy and stays packed.
        sprite.LetGo();
        var smaller = sprite.Rescaled(200f);
        Assert.True(smaller.IsPacked);
        Assert.Same(packed, smaller.PackedPixels);
        Assert.Equal((37, 23, 200f), (smaller.Width, smaller.Height, smaller.PixelsPerUnit));
        Assert.Equal(original, smaller.Pixels);
    }

    [Fact]
    public void OnlyAPictureThatNeverPackedCanChange()
    {
        var canvas = new Sprite(4, 4);
        canvas.MarkChanged();
        Assert.Equal(1, canvas.Version);
        // Letting go without a packed copy keeps the pixels: they are the only ones.
        canvas.LetGo();
        Assert.False(canvas.IsPacked);

        var art = new Sprite(4, 4, Noise(16, 2));
        art.Pack();
        Assert.Throws<InvalidOperationException>(art.MarkChanged);
    }

    public static TheoryData<string> Damages() => new() { "not deflated", "cut short", "a bigger picture", "bytes after the picture" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void BytesThatDoNotUnpackArePaintedAgainOnce(string damage)
    {
        var good = Noise(10 * 10, 3);
        var packed = Deflate(good);
        var bytes = damage switch
        {
            "not deflated" => Noise(40, 4).SelectMany(BitConverter.GetBytes).ToArray(),
            "cut short" => packed[..(packed.Length / 2)],
            "a bigger picture" => Deflate(Noise(10 * 11, 3)),
            _ => Deflate([.. good, 7u]),
        };
        var repaints = 0;
        var sprite = Sprite.FromPacked(10, 10, bytes, new(0.5f, 0.5f), 100f, "damaged", () =>
        {
            repaints++;
            return (uint[])good.Clone();
        });
        Assert.True(sprite.IsPacked);

        Assert.Equal(good, sprite.Pixels);
        sprite.LetGo();
        Assert.Equal(good, sprite.Pixels);
        // The good bytes replaced the bad: painted once.
        Assert.Equal(1, repaints);
        Assert.Equal(good, Sprite.FromPacked(10, 10, sprite.PackedPixels, new(0.5f, 0.5f), 100f, "mended", () => throw new InvalidOperationException()).Pixels);
    }

    private static byte[] Deflate(uint[] pixels)
    {
        var packed = new MemoryStream();
        using (var z = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return packed.ToArray();
    }
}

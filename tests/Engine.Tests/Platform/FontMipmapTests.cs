using Raylib_cs;

namespace Tolvek.Engine.Tests.Platform;

/// <summary>The font atlas's smaller sizes, made on a worker: each level half the one above (never
/// below one pixel), each pixel the rounded average of the four above it, an edge row or column
/// counted twice.</summary>
public class FontMipmapTests
{
    [Fact]
    public unsafe void EachLevelAveragesFourPixelsOfTheOneAbove()
    {
        // 4x2 grey-and-alpha pixels: (grey, alpha) pairs, rows top first.
        byte[] top = [0, 255, 100, 255, 10, 0, 30, 0, 200, 255, 50, 255, 10, 0, 50, 0];
        var data = (byte*)Raylib.MemAlloc((uint)top.Length);
        top.AsSpan().CopyTo(new Span<byte>(data, top.Length));
        var atlas = new Raylib_cs.Image { Data = data, Width = 4, Height = 2, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };

        var mipmapped = RaylibFont.WithMipmaps(atlas);
        try
        {
            Assert.Equal(3, mipmapped.Mipmaps); // 4x2, 2x1, 1x1
            var all = new ReadOnlySpan<byte>(mipmapped.Data, 16 + 4 + 2).ToArray();
            Assert.Equal(top, all[..16]);
            // (0+100+200+50)/4 = 87.5 -> 88; alpha 255; (10+30+10+50)/4 = 25; alpha 0.
            Assert.Equal(new byte[] { 88, 255, 25, 0 }, all[16..20]);
            // The last level: a 2x1 row, its one row counted twice: (88+25)*2/4 = 56.5 -> 57; alpha 128.
            Assert.Equal(new byte[] { 57, 128 }, all[20..22]);
        }
        finally
        {
            Raylib.UnloadImage(mipmapped);
        }
    }

    [Fact]
    public unsafe void AnAtlasOfAnotherFormatIsLeftToTheWindow()
    {
        var data = (byte*)Raylib.MemAlloc(16);
        var atlas = new Raylib_cs.Image { Data = data, Width = 2, Height = 2, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var same = RaylibFont.WithMipmaps(atlas);
        Assert.Equal(1, same.Mipmaps);
        Assert.True(same.Data == data);
        Raylib.UnloadImage(same);
    }
}

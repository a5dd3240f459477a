using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tolvek.Engine.Tests;

public class PngFileTests
{
    [Fact]
    public void APictureReadsBackPixelForPixelWithEveryChunkChecked()
    {
        // Not square and with see-through pixels, so a swapped width and height or a lost alpha shows.
        var sprite = new Sprite(3, 2);
        sprite[0, 0] = new Color(1, 0, 0).ToRgba32();
        sprite[2, 0] = new Color(0, 1, 0, 0.5f).ToRgba32();
        sprite[1, 1] = new Color(0, 0, 1).ToRgba32();

        var (width, height, chunks, pixels) = Decode(PngFile.Encode(sprite));

        Assert.Equal((3, 2), (width, height));
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks);
        Assert.Equal(sprite.Pixels, pixels);
    }

    [Fact]
    public void TheChunkChecksumIsTheStandardOne()
    {
        // Every valid file ends with this IEND chunk and its well-known checksum.
        Assert.Equal(0xAE426082u, PngFile.Crc("IEND"u8, []));
    }

    private static (int Width, int Height, List<string> Chunks, uint[] Pixels) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = new List<string>();
        var idat = new MemoryStream();
        int width = 0, height = 0;
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = png.AsSpan(at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)), PngFile.Crc(type, data));
            var name = Encoding.ASCII.GetString(type);
            chunks.Add(name);
            if (name == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, data[8..].ToArray());
            }
            if (name == "IDAT") idat.Write(data);
            at += 12 + length;
        }

        idat.Position = 0;
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(idat, CompressionMode.Decompress)) zlib.CopyTo(rows);
        var raw = rows.ToArray();
        Assert.Equal((width * 4 + 1) * height, raw.Length);
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = y * (width * 4 + 1);
            Assert.Equal(0, raw[row]);
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = BinaryPrimitives.ReadUInt32LittleEndian(raw.AsSpan(row + 1 + x * 4));
        }
        return (width, height, chunks, pixels);
    }
}

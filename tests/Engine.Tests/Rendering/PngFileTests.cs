/*
 * Checks PngFile from both sides with a small PNG writer and reader kept in the tests. Decode
 * unpacks what PngFile.Encode produced and checks the format on the way, while Png builds RGB
 * files from already filtered rows for PngFile.Read. Both helpers use PngFile.Crc for chunk
 * checksums, so a mistake in Crc alone could agree with itself; the separate IEND test pins it to
 * a known value.
 */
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
    public void ReadingUndoesEveryRowFilterAndGivesRgbRowsFullAlpha()
    {
        // Five RGB rows, each with another of the five filters, as other writers (a screenshot) make them.
        const int width = 3, height = 5;
        // The cast keeps the low eight bits, so large sums wrap: x=2, y=1, c=2 gives 297, stored
        // as 41. Wrapped samples make the filters cross the byte boundary as well.
        var pixel = (int x, int y, int c) => (byte)(x * 70 + y * 31 + c * 50 + (x * y * 13));
        var raw = new List<byte>();
        for (var y = 0; y < height; y++)
        {
            // Each row starts with its filter number, so using y covers 0 to 4: none, left, up,
            // average and Paeth.
            raw.Add((byte)y);
            for (var i = 0; i < width * 3; i++)
            {
                int x = i / 3, c = i % 3;
                // Neighbours outside the picture count as 0, which is what the reader must assume
                // for the first column and the first row.
                int value = pixel(x, y, c), left = x > 0 ? pixel(x - 1, y, c) : 0, up = y > 0 ? pixel(x, y - 1, c) : 0, corner = x > 0 && y > 0 ? pixel(x - 1, y - 1, c) : 0;
                var p = left + up - corner;
                // Paeth takes the neighbour nearest to left + up - corner; ties go to left first,
                // then up. Another tie order would decode to different bytes.
                var paeth = Math.Abs(p - left) <= Math.Abs(p - up) && Math.Abs(p - left) <= Math.Abs(p - corner) ? left : Math.Abs(p - up) <= Math.Abs(p - corner) ? up : corner;
                // The difference wraps modulo 256. At x=2, y=1, c=2 the value is 41 and left is
                // 214, so -173 is stored as 83; reading back, 83 + 214 = 297 wraps to 41.
                raw.Add((byte)(value - y switch { 0 => 0, 1 => left, 2 => up, 3 => (left + up) / 2, _ => paeth }));
            }
        }
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, Png(width, height, colourType: 2, raw.ToArray()));
            var read = PngFile.Read(file);
            Assert.Equal((width, height), (read.Width, read.Height));
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                    Assert.Equal((uint)(pixel(x, y, 0) | pixel(x, y, 1) << 8 | pixel(x, y, 2) << 16 | 0xFF << 24), read[x, y]);

            // Writing over the same file must replace the RGB picture completely, and the
            // half-transparent pixel shows that alpha survives the disk.
            var sprite = new Sprite(2, 3);
            sprite[1, 2] = new Color(0, 1, 0, 0.5f).ToRgba32();
            PngFile.Write(sprite, file);
            Assert.Equal(sprite.Pixels, PngFile.Read(file).Pixels);

            File.WriteAllBytes(file, "not a picture"u8.ToArray());
            Assert.Throws<InvalidDataException>(() => PngFile.Read(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static byte[] Png(int width, int height, byte colourType, byte[] rows)
    {
        var png = new MemoryStream();
        png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        void Chunk(string type, byte[] data)
        {
            var head = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
            png.Write(head);
            var t = Encoding.ASCII.GetBytes(type);
            png.Write(t);
            png.Write(data);
            // The checksum covers type and data but not the length, and reuses the four-byte
            // buffer because the length is already written.
            BinaryPrimitives.WriteUInt32BigEndian(head, PngFile.Crc(t, data));
            png.Write(head);
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per sample; bytes 10 to 12 stay zero for the standard compression, the
        // standard filter set and no interlacing.
        header[8] = 8;
        header[9] = colourType;
        Chunk("IHDR", header);
        var packed = new MemoryStream();
        // The stream must be disposed before packed is read, since closing it writes the last
        // compressed block and the checksum.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(rows);
        Chunk("IDAT", packed.ToArray());
        Chunk("IEND", []);
        return png.ToArray();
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
                // Encode must write eight-bit RGBA (colour type 6) without interlacing; the row
                // arithmetic below relies on four bytes a pixel.
                Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, data[8..].ToArray());
            }
            if (name == "IDAT") idat.Write(data);
            // Twelve bytes surround the data: length, type and checksum, four each. An empty IEND
            // therefore still advances by 12.
            at += 12 + length;
        }

        idat.Position = 0;
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(idat, CompressionMode.Decompress)) zlib.CopyTo(rows);
        var raw = rows.ToArray();
        // Each row is one filter byte plus four bytes a pixel, so a 3 by 2 picture unpacks to (12
        // + 1) * 2 = 26 bytes.
        Assert.Equal((width * 4 + 1) * height, raw.Length);
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = y * (width * 4 + 1);
            // Only filter 0 is accepted, which lets the pixels be read directly with no filter to
            // undo.
            Assert.Equal(0, raw[row]);
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = BinaryPrimitives.ReadUInt32LittleEndian(raw.AsSpan(row + 1 + x * 4));
        }
        return (width, height, chunks, pixels);
    }
}

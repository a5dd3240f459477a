using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tolvek.Engine;

/// <summary>
/// Writes a sprite as a PNG file (8-bit RGBA, no filtering), for pictures the game hands to the
/// desktop: the icon of a packaged build. Screenshots of the window go through the platform, and
/// <see cref="Read"/> takes them back (8-bit RGB or RGBA, any row filter, not interlaced) to put
/// them side by side.
/// </summary>
public static class PngFile
{
    private static readonly byte[] s_signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] s_crcTable = MakeCrcTable();

    public static void Write(Sprite sprite, string path) => File.WriteAllBytes(path, Encode(sprite));

    public static byte[] Encode(Sprite sprite)
    {
        using var png = new MemoryStream();
        png.Write(s_signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, sprite.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), sprite.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(png, "IHDR", header);

        WriteChunk(png, "IDAT", CompressedRows(sprite));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Each row is a filter byte (0: none) and the row's RGBA bytes, top row first, as
    /// the sprite keeps them; the whole is one zlib stream.</summary>
    private static byte[] CompressedRows(Sprite sprite)
    {
        var rowBytes = sprite.Width * 4;
        var raw = new byte[(rowBytes + 1) * sprite.Height];
        for (var y = 0; y < sprite.Height; y++)
        {
            var row = raw.AsSpan(y * (rowBytes + 1) + 1, rowBytes);
            for (var x = 0; x < sprite.Width; x++)
                BinaryPrimitives.WriteUInt32LittleEndian(row[(x * 4)..], sprite[x, y]); // 0xAABBGGRR is R, G, B, A in memory order
        }
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(raw);
        return packed.ToArray();
    }

    /// <summary>The picture of a PNG file as a sprite, top row first; throws <see cref="InvalidDataException"/>
    /// for a file that is not a PNG of 8-bit RGB or RGBA rows without interlacing.</summary>
    public static Sprite Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(s_signature)) throw new InvalidDataException($"{path} is not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            if (length < 0 || at + 12 + length > bytes.Length) throw new InvalidDataException($"{path} is cut short");
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch { 6 => 4, 2 => 3, _ => 0 };
                if (data[8] != 8 || channels == 0 || data[12] != 0 || width <= 0 || height <= 0)
                    throw new InvalidDataException($"{path} is not an 8-bit RGB or RGBA picture without interlacing");
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        if (channels == 0) throw new InvalidDataException($"{path} has no picture header");

        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        compressed.Position = 0;
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.ReadExactly(raw);
        var sprite = new Sprite(width, height);
        var previous = new byte[stride];
        var row = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            raw.AsSpan(y * (stride + 1) + 1, stride).CopyTo(row);
            for (var i = 0; i < stride; i++)
            {
                int left = i >= channels ? row[i - channels] : 0, up = previous[i], corner = i >= channels ? previous[i - channels] : 0;
                row[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    4 => (byte)Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"{path} has a row filter {filter}"),
                };
            }
            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                var a = channels == 4 ? row[p + 3] : (byte)255;
                sprite[x, y] = (uint)(row[p] | row[p + 1] << 8 | row[p + 2] << 16 | a << 24);
            }
            (previous, row) = (row, previous);
        }
        return sprite;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typeBytes, data));
        png.Write(number);
    }

    /// <summary>The CRC-32 of a chunk's type and data, as the file format asks.</summary>
    internal static uint Crc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in type) crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (var b in data) crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}

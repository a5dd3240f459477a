using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tolvek.Engine;

/// <summary>
/// Writes a sprite as a PNG file (8-bit RGBA, no filtering), for pictures the game hands to the
/// desktop: the icon of a packaged build. Screenshots of the window go through the platform.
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

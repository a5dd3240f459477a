using System.IO.Compression;

namespace Tolvek.Game.Art;

/// <summary>Tools for looking at the painted art: a PNG writer and a contact sheet.</summary>
public static class ArtSheet
{
    private static readonly uint[] s_crcTable = MakeCrcTable();

    public static void SavePng(Sprite sprite, string path) => File.WriteAllBytes(path, EncodePng(sprite));

    public static byte[] EncodePng(Sprite sprite)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)sprite.Width);
        WriteBigEndian(header, 4, (uint)sprite.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(png, "IHDR", header);

        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[1 + sprite.Width * 4];
            for (var y = 0; y < sprite.Height; y++)
            {
                row[0] = 0; // no filter
                for (var x = 0; x < sprite.Width; x++)
                {
                    var p = sprite[x, y];
                    row[1 + x * 4] = (byte)p;
                    row[2 + x * 4] = (byte)(p >> 8);
                    row[3 + x * 4] = (byte)(p >> 16);
                    row[4 + x * 4] = (byte)(p >> 24);
                }
                z.Write(row);
            }
        }
        WriteChunk(png, "IDAT", raw.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Lays sprites out in a grid on a checker background, so transparency shows.</summary>
    public static Sprite ContactSheet(IEnumerable<Sprite> sprites, int columns)
    {
        const int gap = 8;
        var list = sprites.ToList();
        if (list.Count == 0) return new Sprite(1, 1);
        var cell = new Vector2(list.Max(s => s.Width), list.Max(s => s.Height));
        var rows = (list.Count + columns - 1) / columns;
        var w = columns * ((int)cell.X + gap) + gap;
        var h = rows * ((int)cell.Y + gap) + gap;
        var sheet = new Sprite(w, h, name: "contact sheet");
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                sheet[x, y] = ((x / 8 + y / 8) % 2 == 0) ? 0xFFE8E8E8u : 0xFFC8C8C8u;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            var ox = gap + (i % columns) * ((int)cell.X + gap);
            var oy = gap + (i / columns) * ((int)cell.Y + gap);
            for (var y = 0; y < s.Height; y++)
                for (var x = 0; x < s.Width; x++)
                    sheet[ox + x, oy + y] = BlendOver(s[x, y], sheet[ox + x, oy + y]);
        }
        return sheet;
    }

    private static uint BlendOver(uint src, uint dst)
    {
        var a = (src >> 24) / 255f;
        uint Channel(int shift) => (uint)MathF.Round(((src >> shift) & 0xFF) * a + ((dst >> shift) & 0xFF) * (1 - a));
        return Channel(0) | (Channel(8) << 8) | (Channel(16) << 16) | 0xFF000000u;
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (var i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        var crc = 0xFFFFFFFFu;
        crc = Crc(crc, head.AsSpan(4, 4));
        crc = Crc(crc, data) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        WriteBigEndian(tail, 0, crc);
        s.Write(tail);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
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

    private static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }
}

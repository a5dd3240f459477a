/*
 * Pastes a list of sprites into one large sprite, each alpha-blended by BlendOver over a
 * checkerboard painted first, in equal cells sized to the widest and the tallest sprite.
 */
namespace Tolvek.Game.Art;

/// <summary>A tool for looking at the painted art: a contact sheet (save it with <see cref="PngFile"/>).</summary>
public static class ArtSheet
{
    /// <summary>Lays sprites out in a grid on a checker background, so transparency shows.</summary>
    public static Sprite ContactSheet(IEnumerable<Sprite> sprites, int columns)
    {
        const int gap = 8;
        var list = sprites.ToList();
        if (list.Count == 0) return new Sprite(1, 1);
        var cell = new Vector2(list.Max(s => s.Width), list.Max(s => s.Height));
        // Rounds up, so 5 sprites in 2 columns take (5 + 1) / 2 = 3 rows; columns must be at least
        // 1.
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

    /// <summary>
    /// Mixes each colour channel by the source's alpha and forces the result opaque, so a source
    /// alpha of 0 leaves the checker colour as it was.
    /// </summary>
    private static uint BlendOver(uint src, uint dst)
    {
        var a = (src >> 24) / 255f;
        uint Channel(int shift) => (uint)MathF.Round(((src >> shift) & 0xFF) * a + ((dst >> shift) & 0xFF) * (1 - a));
        return Channel(0) | (Channel(8) << 8) | (Channel(16) << 16) | 0xFF000000u;
    }
}

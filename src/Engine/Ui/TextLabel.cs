/*
 * Lays out and draws a block of text inside the element's rectangle. Drawing, the fit check and
 * the caret all scale the rectangle and font to screen pixels, then go through Arrange, so they
 * agree on line breaks and final font size. Arrange wraps the text and, if allowed, shrinks the
 * font until Fits accepts it; LinePositions then turns the lines into screen points, with y
 * pointing up. Nothing is cached, so each call measures again.
 */
using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// The order matters: LinePositions reads the column as value % 3 and the row as value / 3, so
/// Right (5) is column 2, row 1.
/// </summary>
public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Text in the element's rectangle, wrapped at word boundaries to its width.</summary>
public sealed class TextLabel : UiElement
{
    /// <summary>
    /// Hit tests skip the label, so a click on a button's caption reaches the button beneath.
    /// </summary>
    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>The height of a line in layout units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;

    /// <summary>A soft dark copy under the text keeps it legible on busy pictures.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>Shrinks the font (down to half) until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    internal override void Draw(DrawList list, UiDrawContext ctx)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var r = ctx.ToScreen(Layout.Rect);
        var px = FontSize * ctx.Scale;
        var lines = Arrange(Text, r, ref px, ctx);
        DrawLines(list, lines, r, px, ctx);
    }

    /// <summary>Whether the text, wrapped and shrunk as far as it may be, fits its rectangle in a
    /// window of this size, measured by <paramref name="platform"/> as drawing measures it.</summary>
    public bool FitsIn(Size window, IPlatform platform)
    {
        // Empty text, or a label with no canvas to give a scale, counts as fitting.
        if (string.IsNullOrEmpty(Text) || Layout.Canvas is not { } canvas) return true;
        var ctx = new UiDrawContext(platform, canvas, window, canvas.ScaleFor(window), 0);
        var r = ctx.ToScreen(Layout.Rect);
        var px = FontSize * ctx.Scale;
        var lines = Arrange(Text, r, ref px, ctx);
        return Fits(lines, r, px, ctx);
    }

    /// <summary>The end of the last line on screen, where an input field puts its caret.</summary>
    internal Vector2 CaretPosition(UiDrawContext ctx, string text)
    {
        var r = ctx.ToScreen(Layout.Rect);
        var px = FontSize * ctx.Scale;
        // A space stands in for empty text, and its width is left out below, so the caret starts
        // where that line starts.
        var lines = Arrange(text.Length == 0 ? " " : text, r, ref px, ctx);
        var pos = LinePositions(lines, r, px, ctx);
        var last = lines.Count - 1;
        var width = text.Length == 0 ? 0 : ctx.Measure(lines[last], px).X;
        return pos[last] + new Vector2(width, 0);
    }

    /// <summary>
    /// Lowers px in place; callers must measure and draw with the changed value, or the line breaks
    /// no longer match.
    /// </summary>
    private List<string> Arrange(string text, Rect r, ref float px, UiDrawContext ctx)
    {
        var lines = WrapLines(text, r.Width, px, ctx);
        if (!ShrinkToFit) return lines;
        var min = px * 0.5f;
        // The size is tested before each step, so the last one can land just under half: 0.92^8 is
        // about 0.51, and a ninth step gives 0.47.
        while (px > min && !Fits(lines, r, px, ctx))
        {
            px *= 0.92f;
            lines = WrapLines(text, r.Width, px, ctx);
        }
        return lines;
    }

    private static bool Fits(List<string> lines, Rect r, float px, UiDrawContext ctx)
    {
        // Half a pixel of slack absorbs rounding.
        if (lines.Count * px * LineSpacing > r.Height + 0.5f) return false;
        foreach (var l in lines)
            if (ctx.Measure(l, px).X > r.Width + 0.5f) return false;
        return true;
    }

    private const float LineSpacing = 1.15f;

    private List<string> WrapLines(string text, float width, float px, UiDrawContext ctx)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!Wrap || ctx.Measure(paragraph, px).X <= width)
            {
                result.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var attempt = line.Length == 0 ? word : line + " " + word;
                // A word wider than the rectangle stays whole on its own line; the length check
                // avoids an empty line before it.
                if (line.Length > 0 && ctx.Measure(attempt, px).X > width)
                {
                    result.Add(line);
                    line = word;
                }
                else line = attempt;
            }
            result.Add(line);
        }
        return result;
    }

    private List<Vector2> LinePositions(List<string> lines, Rect r, float px, UiDrawContext ctx)
    {
        var lineHeight = px * LineSpacing;
        var total = lines.Count * lineHeight;
        var col = (int)Align % 3;
        var row = (int)Align / 3;
        var top = row switch
        {
            0 => r.YMax,
            1 => r.Y + (r.Height + total) / 2,
            _ => r.Y + total,
        };
        var result = new List<Vector2>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var w = ctx.Measure(lines[i], px).X;
            var x = col switch { 0 => r.X, 1 => r.X + (r.Width - w) / 2, _ => r.XMax - w };
            // The bottom of the glyph box, centred in its line: px 20 gives top - 23 + 1.5 for the
            // first line.
            var y = top - (i + 1) * lineHeight + (lineHeight - px) / 2;
            result.Add(new Vector2(x, y));
        }
        return result;
    }

    private void DrawLines(DrawList list, List<string> lines, Rect r, float px, UiDrawContext ctx)
    {
        var positions = LinePositions(lines, r, px, ctx);
        for (var i = 0; i < lines.Count; i++)
        {
            if (ShadowColor is { } shadow)
            {
                var off = MathF.Max(1f, px * 0.06f);
                // Drawn before the text so it lies beneath, and faded with the text's alpha.
                list.Text(lines[i], positions[i] + new Vector2(off, -off), px, shadow.WithAlpha(shadow.A * DrawColor.A));
            }
            list.Text(lines[i], positions[i], px, DrawColor);
        }
    }
}

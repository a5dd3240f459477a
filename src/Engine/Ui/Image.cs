using System.Numerics;

namespace Tolvek.Engine;

/// <summary>A sprite filling the element's rectangle, or a plain colour without one.</summary>
public sealed class Image : UiElement
{
    public Sprite? Sprite { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Pixels of the sprite's edge that keep their size when the image stretches (nine-slice); 0 stretches it whole.</summary>
    public int SliceBorder { get; set; }

    /// <summary>The width of the slice border on screen, in layout units.</summary>
    public float SliceScale { get; set; } = 1f;

    internal override void Draw(DrawList list, UiDrawContext ctx)
    {
        var r = ctx.ToScreen(Layout.Rect);
        var flipX = Transform.LocalScale.X < 0;
        if (Sprite is null)
        {
            list.Rect(r, null, DrawColor);
            return;
        }
        if (PreserveAspect) r = Fit(r, Sprite.Width / (float)Sprite.Height);
        if (SliceBorder > 0)
        {
            DrawSliced(list, r, ctx.Scale * SliceScale);
            return;
        }
        var uv = flipX ? new Vector4(1, 0, 0, 1) : new Vector4(0, 0, 1, 1);
        list.Quad(Sprite, r.Min, new Vector2(r.XMax, r.Y), r.Max, new Vector2(r.X, r.YMax), uv, DrawColor);
    }

    private static Rect Fit(Rect r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    private void DrawSliced(DrawList list, Rect r, float scale)
    {
        var s = Sprite!;
        var b = SliceBorder * scale;
        b = MathF.Min(b, MathF.Min(r.Width, r.Height) / 2);
        float[] xs = { r.X, r.X + b, r.XMax - b, r.XMax };
        float[] ys = { r.Y, r.Y + b, r.YMax - b, r.YMax };
        var bu = SliceBorder / (float)s.Width;
        var bv = SliceBorder / (float)s.Height;
        float[] us = { 0, bu, 1 - bu, 1 };
        float[] vs = { 1, 1 - bv, bv, 0 }; // v grows downwards in the texture
        for (var cellIndex = 0; cellIndex < 9; cellIndex++)
        {
            var (i, j) = (cellIndex % 3, cellIndex / 3);
            var cell = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
            if (cell.Width <= 0 || cell.Height <= 0) continue;
            list.Quad(s, cell.Min, new Vector2(cell.XMax, cell.Y), cell.Max, new Vector2(cell.X, cell.YMax),
                new Vector4(us[i], vs[j + 1], us[i + 1], vs[j]), DrawColor);
        }
    }
}

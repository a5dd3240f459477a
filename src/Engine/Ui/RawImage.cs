using System.Numerics;

namespace Tolvek.Engine;

/// <summary>Shows a texture as it is, such as the picture a video player draws into.</summary>
public sealed class RawImage : UiElement
{
    public Sprite? Texture { get; set; }

    /// <summary>The part of the texture shown, as fractions (x, y from the top-left, width, height).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    internal override void Draw(DrawList list, UiDrawContext ctx)
    {
        var r = ctx.ToScreen(Layout.Rect);
        var uv = new Vector4(UvRect.X, UvRect.Y, UvRect.XMax, UvRect.YMax);
        list.Quad(Texture, r.Min, new Vector2(r.XMax, r.Y), r.Max, new Vector2(r.X, r.YMax), uv, Texture is null ? DrawColor.WithAlpha(0) : DrawColor);
    }
}

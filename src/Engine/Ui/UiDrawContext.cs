using System.Numerics;

namespace Tolvek.Engine;

/// <summary>What an element needs to draw itself: the window, the canvas's scale, text measuring, the clock.</summary>
internal readonly record struct UiDrawContext(IPlatform Platform, Canvas Canvas, Size Window, float Scale, double Time)
{
    public Rect ToScreen(Rect layout)
    {
        var o = Canvas.OriginFor(Window);
        return new Rect(o.X + layout.X * Scale, o.Y + layout.Y * Scale, layout.Width * Scale, layout.Height * Scale);
    }

    public Vector2 Measure(string text, float fontPixels) => Platform.MeasureText(text, fontPixels);
}

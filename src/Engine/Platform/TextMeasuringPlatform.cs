using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// Another platform that measures text with the window's own typeface, loaded without a window,
/// so that whether texts fit can be checked headless exactly as the window draws them.
/// </summary>
public sealed class TextMeasuringPlatform : PlatformWrapper
{
    private readonly RaylibFont _font;

    private TextMeasuringPlatform(IPlatform inner, RaylibFont font) : base(inner) => _font = font;

    /// <summary>Null when the font file cannot be read.</summary>
    public static TextMeasuringPlatform? Open(IPlatform inner, string fontPath) =>
        RaylibFont.MeasureOnly(fontPath) is { } font ? new TextMeasuringPlatform(inner, font) : null;

    public override Vector2 MeasureText(string text, float fontSize) => _font.Measure(text, fontSize);

    protected override void DisposeOwn() => _font.Dispose();
}

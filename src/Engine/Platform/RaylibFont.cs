using System.Numerics;
using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>The one typeface of the window. Glyphs are rasterised once at a large size and scaled
/// down with mipmaps, so text stays smooth at every window size.</summary>
internal sealed class RaylibFont : IDisposable
{
    public const int LoadSize = 96;

    private readonly Font _font;
    private readonly bool _owned;

    public RaylibFont(string path, GameLog log)
    {
        var codepoints = Codepoints();
        var font = File.Exists(path) ? Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length) : default;
        if (Raylib.IsFontValid(font))
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            _font = font;
            _owned = true;
        }
        else
        {
            log.Note($"font \"{path}\" could not be loaded: using Raylib's built-in font");
            _font = Raylib.GetFontDefault();
        }
    }

    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(_font, text, topLeft, size, Spacing(size), color);

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(_font, text, size, Spacing(size));

    // The bundled font's advances already space its glyphs; the built-in pixel font's glyphs
    // touch unless spaced by a tenth of the size, as Raylib spaces them itself.
    private float Spacing(float size) => _owned ? 0f : size / 10f;

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }

    /// <summary>The characters the game writes: ASCII, the Latin-1 letters and a few marks of
    /// punctuation and the rating star.</summary>
    public static int[] Codepoints()
    {
        var points = new List<int>();
        for (var c = 32; c <= 126; c++) points.Add(c);
        for (var c = 160; c <= 255; c++) points.Add(c);
        points.AddRange("…–—’“”★".Select(c => (int)c));
        return points.ToArray();
    }
}

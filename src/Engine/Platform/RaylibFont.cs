using System.Numerics;
using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>The one typeface of the window. Glyphs are rasterised once at a large size and scaled
/// down with mipmaps, so text stays smooth at every window size. The rasterising is the slow part
/// and needs no window: <see cref="Rasterise"/> does it on a worker while the window opens.</summary>
internal sealed unsafe class RaylibFont : IDisposable
{
    public const int LoadSize = 96;
    private const int Padding = 4;

    private readonly Font _font;
    private readonly bool _owned;

    /// <summary>The glyphs and their atlas, painted in memory; only the texture is left to make.</summary>
    public sealed class Glyphs
    {
        public GlyphInfo* Info;
        public Rectangle* Recs;
        public int Count;
        public Raylib_cs.Image Atlas;
    }

    /// <summary>Rasterises the font's glyphs and packs their atlas (plain memory, no window).</summary>
    public static Task<Glyphs?> Rasterise(string path) => Task.Run(() =>
    {
        if (!File.Exists(path)) return null;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        var codepoints = Codepoints();
        var glyphs = new Glyphs { Count = codepoints.Length };
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs.Info = Raylib.LoadFontData(bytes, data.Length, LoadSize, points, codepoints.Length, FontType.Default);
        if (glyphs.Info == null) return null;
        Rectangle* recs = null;
        glyphs.Atlas = WithMipmaps(Raylib.GenImageFontAtlas(glyphs.Info, &recs, glyphs.Count, LoadSize, Padding, 0));
        glyphs.Recs = recs;
        return glyphs;
    });

    /// <summary>The atlas with its smaller sizes below it, each the average of four pixels of the
    /// one above. Made here on the worker: a software renderer took over a tenth of a second of
    /// the window's opening to make them from the texture.</summary>
    internal static Raylib_cs.Image WithMipmaps(Raylib_cs.Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1 || atlas.Data == null) return atlas;
        const int channels = 2;
        var levels = 1;
        long total = 0;
        for (int w = atlas.Width, h = atlas.Height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * channels;
            if (w == 1 && h == 1) break;
            levels++;
        }
        var data = (byte*)Raylib.MemAlloc((uint)total);
        if (data == null) return atlas;
        var level0 = (long)atlas.Width * atlas.Height * channels;
        Buffer.MemoryCopy(atlas.Data, data, total, level0);
        var above = data;
        var below = data + level0;
        for (int w = atlas.Width, h = atlas.Height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (var y = 0; y < nh; y++)
            {
                var y0 = Math.Min(2 * y, h - 1) * w;
                var y1 = Math.Min(2 * y + 1, h - 1) * w;
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(2 * x, w - 1);
                    var x1 = Math.Min(2 * x + 1, w - 1);
                    for (var c = 0; c < channels; c++)
                    {
                        var sum = above[(y0 + x0) * channels + c] + above[(y0 + x1) * channels + c]
                            + above[(y1 + x0) * channels + c] + above[(y1 + x1) * channels + c];
                        below[(y * nw + x) * channels + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            above = below;
            below += (long)nw * nh * channels;
            (w, h) = (nw, nh);
        }
        Raylib.UnloadImage(atlas);
        atlas.Data = data;
        atlas.Mipmaps = levels;
        return atlas;
    }

    public RaylibFont(Task<Glyphs?> rasterised, string path, GameLog log)
    {
        var font = default(Font);
        if (rasterised.Result is { } g)
        {
            font.BaseSize = LoadSize;
            font.GlyphCount = g.Count;
            font.GlyphPadding = Padding;
            font.Glyphs = g.Info;
            font.Recs = g.Recs;
            font.Texture = Raylib.LoadTextureFromImage(g.Atlas);
            Raylib.UnloadImage(g.Atlas);
        }
        if (Raylib.IsFontValid(font))
        {
            if (font.Texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref font.Texture);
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

    /// <summary>The typeface for measuring only: its glyphs without a texture, so no window is needed.</summary>
    private RaylibFont(Glyphs g)
    {
        var font = default(Font);
        font.BaseSize = LoadSize;
        font.GlyphCount = g.Count;
        font.GlyphPadding = Padding;
        font.Glyphs = g.Info;
        font.Recs = g.Recs;
        Raylib.UnloadImage(g.Atlas);
        _font = font;
        _owned = true;
        _measureOnly = true;
    }

    private readonly bool _measureOnly;

    /// <summary>Null when the font file cannot be read.</summary>
    public static RaylibFont? MeasureOnly(string path) => Rasterise(path).Result is { } g ? new RaylibFont(g) : null;

    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(_font, text, topLeft, size, Spacing(size), color);

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(_font, text, size, Spacing(size));

    // The bundled font's advances already space its glyphs; the built-in pixel font's glyphs
    // touch unless spaced by a tenth of the size, as Raylib spaces them itself.
    private float Spacing(float size) => _owned ? 0f : size / 10f;

    public void Dispose()
    {
        if (_measureOnly) Raylib.UnloadFontData(_font.Glyphs, _font.GlyphCount);
        else if (_owned) Raylib.UnloadFont(_font);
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

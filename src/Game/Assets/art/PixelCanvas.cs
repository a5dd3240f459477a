namespace Tolvek.Game.Art;

/// <summary>
/// A painter over a pixel buffer in straight-alpha floats; coordinates are pixels from the top-left.
/// Shapes are filled by coverage, so every edge is anti-aliased; an outline is the shape grown by
/// its width and painted first, so the fill sits inset within it. A big picture can be painted a
/// band of rows at a time (<see cref="PaintInBands"/>), with the same pixels in a fraction of the memory.
/// </summary>
public sealed class PixelCanvas
{
    /// <summary>The most pixels a band holds: a megabyte of float pixels.</summary>
    private const int BandPixels = 1 << 16;

    // Rented, and given back once the picture is made (ToSprite); it may run on past the last row.
    private Vector4[] _pixels;

    // The rows held: all of them, or one band of a picture painted in bands.
    private readonly int _top;
    private readonly int _rows;

    public PixelCanvas(int width, int height) : this(width, height, 0, height)
    {
    }

    private PixelCanvas(int width, int height, int top, int rows)
    {
        Width = width;
        Height = height;
        _top = top;
        _rows = rows;
        _pixels = Scratch<Vector4>.Rent(width * rows);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Paints a big picture a band of rows at a time: <paramref name="paint"/> runs once for each
    /// band, on a canvas of the whole picture's size that keeps only that band's rows, and every
    /// shape is rasterised only where the band needs it. Each pixel meets the same shapes in the
    /// same order as on a whole canvas, so the picture is the same, bit for bit, while painting it
    /// needs a band's buffers instead of the whole picture's (a 1024x640 canvas of float pixels
    /// is 10 MB, and each shape's coverage as much again). The painting must do the same every
    /// time it runs, and cannot outline everything painted (<see cref="OutlineAll"/>).
    /// </summary>
    public static Sprite PaintInBands(int width, int height, Action<PixelCanvas> paint, Vector2 pivot, float pixelsPerUnit, string name) =>
        PaintInBands(width, height, Math.Max(1, BandPixels / Math.Max(1, width)), paint, pivot, pixelsPerUnit, name);

    /// <summary><see cref="PaintInBands(int, int, Action{PixelCanvas}, Vector2, float, string)"/> with bands
    /// of the given number of rows (for the tests).</summary>
    internal static Sprite PaintInBands(int width, int height, int bandRows, Action<PixelCanvas> paint, Vector2 pivot, float pixelsPerUnit, string name)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bandRows, 1);
        var data = new uint[width * height];
        for (var top = 0; top < height; top += bandRows)
        {
            var band = new PixelCanvas(width, height, top, Math.Min(bandRows, height - top));
            paint(band);
            band.WriteRows(data.AsSpan(top * width, band._rows * width));
        }
        return new Sprite(width, height, data, pivot, pixelsPerUnit, name);
    }

    public Color this[int x, int y]
    {
        get
        {
            if (y < _top || y >= _top + _rows) throw new ArgumentOutOfRangeException(nameof(y), y, "the row is not in this band of the picture");
            var p = _pixels[(y - _top) * Width + x];
            return new(p.X, p.Y, p.Z, p.W);
        }
    }

    public void Fill(Shape shape, Color fill, Color? outline = null, float outlineWidth = 2f)
    {
        if (outline is not { } o)
        {
            Paint(MaskOf(shape), fill);
            return;
        }
        // The outline of a row reaches as far as the grown radius: a band's mask takes in that many rows round it.
        var mask = MaskOf(shape, Mask.DilateReach(outlineWidth));
        Paint(mask.Dilate(outlineWidth, Width, _top, _top + _rows), o);
        Paint(mask, fill);
    }

    /// <summary>Paints only where the clip shape is, such as a belly patch that must stay inside the body.</summary>
    public void FillClipped(Shape shape, Shape clip, Color color)
    {
        var mask = MaskOf(shape);
        var clipMask = MaskOf(clip);
        for (var y = 0; y < mask.Height; y++)
            for (var x = 0; x < mask.Width; x++)
                mask.Values[y * mask.Width + x] *= clipMask.At(mask.X0 + x, mask.Y0 + y);
        clipMask.Release();
        Paint(mask, color);
    }

    /// <summary>
    /// The soft shading band of the house style: the part of the shape left uncovered when a copy of it
    /// is moved by the offset, i.e. a crescent on the side opposite the offset.
    /// </summary>
    public void Band(Shape shape, Vector2 offset, Color color) =>
        FillCut(shape, shape.Translate(offset.X, offset.Y), color);

    /// <summary>Paints the shape minus the cut shape.</summary>
    public void FillCut(Shape shape, Shape cut, Color color)
    {
        var mask = MaskOf(shape);
        var cutMask = MaskOf(cut);
        for (var y = 0; y < mask.Height; y++)
            for (var x = 0; x < mask.Width; x++)
                mask.Values[y * mask.Width + x] *= 1f - cutMask.At(mask.X0 + x, mask.Y0 + y);
        cutMask.Release();
        Paint(mask, color);
    }

    /// <summary>Makes the shape's area transparent again, such as a window cut through a body.</summary>
    public void Erase(Shape shape)
    {
        var mask = MaskOf(shape);
        for (var y = 0; y < mask.Height; y++)
            for (var x = 0; x < mask.Width; x++)
            {
                var i = (mask.Y0 + y - _top) * Width + mask.X0 + x;
                _pixels[i].W *= 1f - mask.Values[y * mask.Width + x];
            }
        mask.Release();
    }

    public void FillRect(float x, float y, float w, float h, Color color, Color? outline = null) =>
        Fill(Shape.Rect(x, y, w, h), color, outline);

    public void FillRoundedRect(float x, float y, float w, float h, float r, Color color, Color? outline = null, float outlineWidth = 2f) =>
        Fill(Shape.RoundedRect(x, y, w, h, r), color, outline, outlineWidth);

    public void FillCircle(float cx, float cy, float r, Color color, Color? outline = null, float outlineWidth = 2f) =>
        Fill(Shape.Circle(cx, cy, r), color, outline, outlineWidth);

    public void FillEllipse(float cx, float cy, float rx, float ry, Color color, Color? outline = null, float outlineWidth = 2f) =>
        Fill(Shape.Ellipse(cx, cy, rx, ry), color, outline, outlineWidth);

    public void FillPolygon(Color color, params Vector2[] points) => Fill(Shape.Polygon(points), color);

    public void Line(Vector2 a, Vector2 b, float width, Color color) => Fill(Shape.Capsule(a, b, width / 2), color);

    /// <summary>A vertical gradient inside the shape's bounds, from top colour to bottom colour.</summary>
    public void Gradient(Shape shape, Color top, Color bottom)
    {
        var mask = MaskOf(shape);
        // From the shape's top to its bottom on the whole picture, whichever rows this canvas holds.
        var (first, end) = Mask.RowsOf(shape, Height);
        var rows = end - first;
        for (var y = 0; y < mask.Height; y++)
        {
            var t = rows <= 1 ? 0 : (mask.Y0 + y - first) / (float)(rows - 1);
            var c = Color.Lerp(top, bottom, t);
            for (var x = 0; x < mask.Width; x++) Blend(mask.X0 + x, mask.Y0 + y, c, mask.Values[y * mask.Width + x]);
        }
        mask.Release();
    }

    public void VerticalGradient(float x, float y, float w, float h, Color top, Color bottom) =>
        Gradient(Shape.Rect(x, y, w, h), top, bottom);

    /// <summary>Draws an outline of the given colour around everything painted so far, behind it.</summary>
    public void OutlineAll(Color color, float width = 2f)
    {
        if (_rows < Height) throw new InvalidOperationException("an outline round everything painted needs the whole picture: paint it whole, not in bands");
        var alpha = new Mask(0, 0, Width, Height);
        for (var i = 0; i < Width * Height; i++) alpha.Values[i] = _pixels[i].W;
        var grown = alpha.Dilate(width, Width, 0, Height);
        alpha.Release();
        var under = new Vector4(color.R, color.G, color.B, color.A);
        for (var i = 0; i < Width * Height; i++)
        {
            var below = under with { W = under.W * grown.Values[i] };
            _pixels[i] = Over(_pixels[i], below);
        }
        grown.Release();
    }

    /// <summary>Scatters small dots inside a shape: wood grain, stone speckles, grass flecks.</summary>
    public void Speckle(Shape area, Color color, int count, float minRadius, float maxRadius, int seed)
    {
        var (x0, y0, x1, y1) = area.Bounds();
        var rng = new Random(seed);
        var clip = MaskOf(area);
        for (var i = 0; i < count; i++)
        {
            var r = minRadius + (float)rng.NextDouble() * (maxRadius - minRadius);
            var x = x0 + (float)rng.NextDouble() * (x1 - x0);
            var y = y0 + (float)rng.NextDouble() * (y1 - y0);
            var dot = MaskOf(Shape.Circle(x, y, r));
            for (var dy = 0; dy < dot.Height; dy++)
                for (var dx = 0; dx < dot.Width; dx++)
                    dot.Values[dy * dot.Width + dx] *= clip.At(dot.X0 + dx, dot.Y0 + dy);
            Paint(dot, color);
        }
        clip.Release();
    }

    /// <summary>Copies another canvas on top of this one at an offset, blending by alpha.</summary>
    public void Draw(PixelCanvas other, int dx, int dy, float opacity = 1f)
    {
        for (var y = other._top; y < other._top + other._rows; y++)
            for (var x = 0; x < other.Width; x++)
            {
                var p = other._pixels[(y - other._top) * other.Width + x];
                if (p.W > 0) Blend(x + dx, y + dy, new Color(p.X, p.Y, p.Z, p.W), opacity);
            }
    }

    /// <summary>Mirrors the picture left to right, so a figure drawn facing left can face right.</summary>
    public void FlipHorizontally()
    {
        for (var y = 0; y < _rows; y++) Array.Reverse(_pixels, y * Width, Width);
    }

    /// <summary>The finished picture. The canvas gives its buffer back for the next painting, so it
    /// is not painted or read again afterwards.</summary>
    public Sprite ToSprite(Vector2 pivot, float pixelsPerUnit, string name)
    {
        if (_rows < Height) throw new InvalidOperationException("a band of a picture is made into the picture by PaintInBands");
        var data = new uint[Width * Height];
        WriteRows(data);
        return new Sprite(Width, Height, data, pivot, pixelsPerUnit, name);
    }

    /// <summary>The held rows as the picture's bytes; the canvas gives its buffer back.</summary>
    private void WriteRows(Span<uint> data)
    {
        if (_pixels.Length == 0) throw new InvalidOperationException("this canvas has already been made into a picture");
        for (var i = 0; i < data.Length; i++)
        {
            var p = _pixels[i];
            data[i] = Byte(p.X) | (Byte(p.Y) << 8) | (Byte(p.Z) << 16) | (Byte(p.W) << 24);
        }
        Scratch<Vector4>.Return(_pixels);
        _pixels = [];
    }

    /// <summary>The shape's coverage over the rows this canvas holds and <paramref name="margin"/>
    /// rows round them.</summary>
    private Mask MaskOf(Shape shape, int margin = 0) =>
        Mask.Of(shape, Width, Height, Math.Max(0, _top - margin), Math.Min(Height, _top + _rows + margin));

    private static uint Byte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Paints the colour by the mask's coverage and gives the mask's buffer back.</summary>
    private void Paint(Mask mask, Color color)
    {
        for (var y = 0; y < mask.Height; y++)
            for (var x = 0; x < mask.Width; x++)
            {
                var cov = mask.Values[y * mask.Width + x];
                if (cov > 0) Blend(mask.X0 + x, mask.Y0 + y, color, cov);
            }
        mask.Release();
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        if (x < 0 || y < _top || x >= Width || y >= _top + _rows) return;
        var i = (y - _top) * Width + x;
        _pixels[i] = Over(new Vector4(c.R, c.G, c.B, c.A * coverage), _pixels[i]);
    }

    private static Vector4 Over(Vector4 src, Vector4 dst)
    {
        var a = src.W + dst.W * (1 - src.W);
        if (a <= 1e-6f) return Vector4.Zero;
        var rgb = (new Vector3(src.X, src.Y, src.Z) * src.W + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1 - src.W)) / a;
        return new(rgb, a);
    }
}

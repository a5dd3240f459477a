namespace Tolvek.Game.Art;

/// <summary>Coverage from 0 to 1 over a rectangle of canvas pixels; the anti-aliased footprint of a shape.</summary>
internal sealed class Mask
{
    // Four sample rows per pixel row, with exact coverage along each row: smooth edges at little cost.
    private const int SubRows = 4;

    public Mask(int x0, int y0, int width, int height)
    {
        X0 = x0;
        Y0 = y0;
        Width = Math.Max(width, 0);
        Height = Math.Max(height, 0);
        Values = Scratch<float>.Rent(Width * Height);
    }

    /// <summary>Gives the coverage buffer back for the next shape; the mask is not used again.</summary>
    public void Release() => Scratch<float>.Return(Values);

    public int X0 { get; }
    public int Y0 { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Coverage, row by row, <see cref="Width"/> to a row; the buffer may run on past
    /// its last row.</summary>
    public float[] Values { get; }

    public float At(int x, int y)
    {
        x -= X0;
        y -= Y0;
        return x < 0 || y < 0 || x >= Width || y >= Height ? 0 : Values[y * Width + x];
    }

    /// <summary>The shape's coverage over the canvas, only from row <paramref name="fromRow"/> up to
    /// <paramref name="toRow"/> (a band of the picture); each row's coverage is the same whichever
    /// rows are taken.</summary>
    public static Mask Of(Shape shape, int canvasWidth, int canvasHeight, int fromRow, int toRow)
    {
        var (bx0, _, bx1, _) = shape.Bounds();
        var x0 = Math.Clamp((int)MathF.Floor(bx0), 0, canvasWidth);
        var x1 = Math.Clamp((int)MathF.Ceiling(bx1) + 1, 0, canvasWidth);
        var (top, bottom) = RowsOf(shape, canvasHeight);
        var y0 = Math.Clamp(top, fromRow, toRow);
        var y1 = Math.Clamp(bottom, fromRow, toRow);
        var mask = new Mask(x0, y0, x1 - x0, y1 - y0);
        mask.Rasterise(shape);
        return mask;
    }

    /// <summary>The canvas rows the shape's coverage spans, the first and one past the last.</summary>
    public static (int Top, int Bottom) RowsOf(Shape shape, int canvasHeight)
    {
        var (_, by0, _, by1) = shape.Bounds();
        return (Math.Clamp((int)MathF.Floor(by0), 0, canvasHeight), Math.Clamp((int)MathF.Ceiling(by1) + 1, 0, canvasHeight));
    }

    private void Rasterise(Shape shape)
    {
        var crossings = new List<(float X, int Dir)>();
        const float weight = 1f / SubRows;
        for (var row = 0; row < Height; row++)
        {
            for (var sub = 0; sub < SubRows; sub++)
            {
                var sy = Y0 + row + (sub + 0.5f) / SubRows;
                crossings.Clear();
                foreach (var contour in shape.Contours)
                {
                    for (var i = 0; i < contour.Length; i++)
                    {
                        var a = contour[i];
                        var b = contour[(i + 1) % contour.Length];
                        if ((a.Y <= sy) == (b.Y <= sy)) continue;
                        var x = a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                        crossings.Add((x, b.Y > a.Y ? 1 : -1));
                    }
                }
                if (crossings.Count < 2) continue;
                crossings.Sort((p, q) => p.X.CompareTo(q.X));
                var winding = 0;
                for (var i = 0; i + 1 < crossings.Count; i++)
                {
                    winding += shape.EvenOdd ? 1 : crossings[i].Dir;
                    var inside = shape.EvenOdd ? winding % 2 != 0 : winding != 0;
                    if (inside) AddSpan(row, crossings[i].X - X0, crossings[i + 1].X - X0, weight);
                }
            }
        }
        for (var i = 0; i < Width * Height; i++) Values[i] = MathF.Min(Values[i], 1f);
    }

    private void AddSpan(int row, float xa, float xb, float weight)
    {
        xa = Math.Clamp(xa, 0, Width);
        xb = Math.Clamp(xb, 0, Width);
        if (xb <= xa) return;
        var o = row * Width;
        var ia = (int)xa;
        var ib = (int)xb;
        if (ia == ib)
        {
            if (ia < Width) Values[o + ia] += (xb - xa) * weight;
            return;
        }
        Values[o + ia] += (ia + 1 - xa) * weight;
        for (var i = ia + 1; i < ib; i++) Values[o + i] += weight;
        if (ib < Width) Values[o + ib] += (xb - ib) * weight;
    }

    /// <summary>The mask grown by a radius, with a soft edge, for outlines drawn behind a fill.</summary>
    // Each pixel takes the best coverage times weight over a disc of offsets. Painting the menu's
    // pictures spent most of the game's start-up here, so: offsets are tried heaviest first and the
    // search stops once no lighter one can win (coverage is at most 1), and a pixel with no
    // coverage anywhere in its square is skipped through a table of running counts. The result is
    // the same maximum, bit for bit.
    // Only rows fromRow to toRow are grown (a band of the picture); the mask must hold
    // DilateReach rows round them for those to be right.
    public Mask Dilate(float radius, int canvasWidth, int fromRow, int toRow)
    {
        var r = DilateReach(radius);
        var x0 = Math.Max(X0 - r, 0);
        var y0 = Math.Max(Y0 - r, fromRow);
        var x1 = Math.Min(X0 + Width + r, canvasWidth);
        var y1 = Math.Max(Math.Min(Y0 + Height + r, toRow), y0);
        var grown = new Mask(x0, y0, x1 - x0, y1 - y0);
        var offsets = new List<(int Dx, int Dy, float W)>();
        for (var dy = -r; dy <= r; dy++)
            for (var dx = -r; dx <= r; dx++)
            {
                var w = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (w > 0) offsets.Add((dx, dy, w));
            }
        // A stable sort keeps equal weights in their old order.
        var ordered = offsets.OrderByDescending(o => o.W).ToArray();
        var covered = CoveredCounts();
        for (var y = 0; y < grown.Height; y++)
            for (var x = 0; x < grown.Width; x++)
            {
                var cx = x0 + x;
                var cy = y0 + y;
                if (CoveredIn(covered, cx - r, cy - r, cx + r, cy + r) == 0) continue;
                var best = 0f;
                foreach (var (dx, dy, w) in ordered)
                {
                    if (w <= best) break;
                    var v = At(cx + dx, cy + dy) * w;
                    if (v > best) best = v;
                }
                grown.Values[y * grown.Width + x] = best;
            }
        Scratch<int>.Return(covered);
        return grown;
    }

    /// <summary>How far, in whole pixels, growing by the radius reaches.</summary>
    public static int DilateReach(float radius) => (int)MathF.Ceiling(radius) + 1;

    /// <summary>Running counts of covered pixels: entry (x, y) counts those left of x and below y.</summary>
    private int[] CoveredCounts()
    {
        var stride = Width + 1;
        var counts = Scratch<int>.Rent(stride * (Height + 1));
        for (var y = 0; y < Height; y++)
        {
            var row = 0;
            for (var x = 0; x < Width; x++)
            {
                if (Values[y * Width + x] > 0) row++;
                counts[(y + 1) * stride + x + 1] = counts[y * stride + x + 1] + row;
            }
        }
        return counts;
    }

    /// <summary>How many covered pixels lie in the canvas square from (ax, ay) to (bx, by), inclusive.</summary>
    private int CoveredIn(int[] counts, int ax, int ay, int bx, int by)
    {
        var stride = Width + 1;
        var l = Math.Clamp(ax - X0, 0, Width);
        var b = Math.Clamp(ay - Y0, 0, Height);
        var rr = Math.Clamp(bx - X0 + 1, 0, Width);
        var t = Math.Clamp(by - Y0 + 1, 0, Height);
        if (rr <= l || t <= b) return 0;
        return counts[t * stride + rr] - counts[b * stride + rr] - counts[t * stride + l] + counts[b * stride + l];
    }
}

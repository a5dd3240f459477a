/*
 * Turns plain descriptions, such as a rectangle, a radius or a few curve points, into vertex lists
 * ready for filling. The builders gather points, some of them through Arc or CatmullRom, and pass
 * them to Polygon, where Normalised settles the winding. Ring, Stroke and Union join finished
 * contours into one shape. Transform builds new arrays and normalises again, because a mirroring
 * matrix flips the winding; the source shape stays as it was.
 */
namespace Tolvek.Game.Art;

/// <summary>
/// A closed outline in canvas pixels (y grows downwards), made of one or more contours.
/// Contours from the builders all wind the same way, so a union is simply their concatenation
/// filled with the nonzero rule; even-odd is kept for shapes with holes (rings, frames).
/// </summary>
public sealed class Shape
{
    private const int CurveSteps = 10;

    /// <summary>
    /// Contours are taken as they are: only Polygon and Transform run Normalised, so a nonzero
    /// shape built by hand must bring contours of positive signed area, or overlaps can cancel.
    /// </summary>
    public Shape(IReadOnlyList<Vector2[]> contours, bool evenOdd = false)
    {
        Contours = contours;
        EvenOdd = evenOdd;
    }

    public IReadOnlyList<Vector2[]> Contours { get; }
    public bool EvenOdd { get; }

    /// <summary>
    /// Normalised may reverse the array in place, so an array passed in directly can come back in
    /// the opposite order.
    /// </summary>
    public static Shape Polygon(params Vector2[] points) => new([Normalised(points)]);

    public static Shape Rect(float x, float y, float w, float h) =>
        Polygon(new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h));

    public static Shape RoundedRect(float x, float y, float w, float h, float r)
    {
        // Half the shorter side is the largest radius that fits: 40 by 20 with r 15 becomes 10, a
        // pill. Zero or less gives plain corners.
        r = MathF.Min(r, MathF.Min(w, h) / 2);
        if (r <= 0) return Rect(x, y, w, h);
        var pts = new List<Vector2>();
        Arc(pts, new(x + w - r, y + r), r, r, -MathF.PI / 2, 0);
        Arc(pts, new(x + w - r, y + h - r), r, r, 0, MathF.PI / 2);
        Arc(pts, new(x + r, y + h - r), r, r, MathF.PI / 2, MathF.PI);
        Arc(pts, new(x + r, y + r), r, r, MathF.PI, MathF.PI * 1.5f);
        return Polygon([.. pts]);
    }

    public static Shape Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry, float angle = 0)
    {
        // About 1.5 vertices per pixel of the larger radius: 88 gives 132, while 4 would give 6
        // and is raised to 16 so that small dots stay round.
        var n = Math.Clamp((int)(MathF.Max(rx, ry) * 1.5f), 16, 256);
        var pts = new Vector2[n];
        var (s, c) = MathF.SinCos(angle);
        for (var i = 0; i < n; i++)
        {
            var (sy, sx) = MathF.SinCos(i * MathF.Tau / n);
            var p = new Vector2(sx * rx, sy * ry);
            pts[i] = new(cx + p.X * c - p.Y * s, cy + p.X * s + p.Y * c);
        }
        return Polygon(pts);
    }

    /// <summary>A ring between two radii; the hole stays transparent.</summary>
    public static Shape Ring(float cx, float cy, float outer, float inner) =>
        new([Circle(cx, cy, outer).Contours[0], Circle(cx, cy, inner).Contours[0]], evenOdd: true);

    /// <summary>A thick line with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius)
    {
        var d = b - a;
        // Coinciding ends have no direction; with angle 0 the two half circles close into a full
        // circle.
        var angle = d.LengthSquared() < 1e-6f ? 0 : MathF.Atan2(d.Y, d.X);
        var pts = new List<Vector2>();
        Arc(pts, b, radius, radius, angle - MathF.PI / 2, angle + MathF.PI / 2);
        Arc(pts, a, radius, radius, angle + MathF.PI / 2, angle + MathF.PI * 1.5f);
        return Polygon([.. pts]);
    }

    /// <summary>A closed smooth outline through the given points (a Catmull-Rom loop), for organic shapes.</summary>
    public static Shape Smooth(params Vector2[] points)
    {
        var pts = new List<Vector2>();
        var n = points.Length;
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            // t stops at 0.9, because t = 1 is the next span's first point and would be added
            // twice.
            for (var k = 0; k < CurveSteps; k++) pts.Add(CatmullRom(p0, p1, p2, p3, k / (float)CurveSteps));
        }
        return Polygon([.. pts]);
    }

    /// <summary>A smooth open stroke through the points, as a polygon of the given width.</summary>
    public static Shape Stroke(float width, params Vector2[] points)
    {
        var line = SmoothOpen(points);
        var parts = new List<Vector2[]>();
        // Each short segment becomes its own capsule, whose round ends fill the joints. A single
        // point gives no segment, and so a shape without contours.
        for (var i = 0; i + 1 < line.Count; i++) parts.Add(Capsule(line[i], line[i + 1], width / 2).Contours[0]);
        return new(parts);
    }

    /// <summary>A star with the given number of points, for UI stars and sparkles.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points, float angle = -MathF.PI / 2)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var (s, c) = MathF.SinCos(angle + i * MathF.PI / points);
            pts[i] = new(cx + c * r, cy + s * r);
        }
        return Polygon(pts);
    }

    /// <summary>
    /// The result uses the nonzero rule whatever the parts' own EvenOdd, and shares their vertex
    /// arrays.
    /// </summary>
    public static Shape Union(params Shape[] shapes) => new([.. shapes.SelectMany(s => s.Contours)]);

    public Shape Transform(Matrix3x2 m) =>
        new([.. Contours.Select(c => Normalised([.. c.Select(p => Vector2.Transform(p, m))]))], EvenOdd);

    public Shape Translate(float dx, float dy) => Transform(Matrix3x2.CreateTranslation(dx, dy));

    public Shape Scale(float sx, float sy, Vector2 about) => Transform(Matrix3x2.CreateScale(sx, sy, about));

    public Shape Rotate(float radians, Vector2 about) => Transform(Matrix3x2.CreateRotation(radians, about));

    public (float X0, float Y0, float X1, float Y1) Bounds()
    {
        // The first vertex replaces these start values; with no vertices they are returned as they
        // are, minimum above maximum. Outline width is not counted.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in Contours)
            foreach (var p in c)
            {
                x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
            }
        return (x0, y0, x1, y1);
    }

    private static List<Vector2> SmoothOpen(Vector2[] points)
    {
        if (points.Length < 3) return [.. points];
        var pts = new List<Vector2>();
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p3 = points[Math.Min(i + 2, points.Length - 1)];
            for (var k = 0; k < CurveSteps; k++) pts.Add(CatmullRom(p0, points[i], points[i + 1], p3, k / (float)CurveSteps));
        }
        pts.Add(points[^1]);
        return pts;
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        // Gives p1 at t = 0 and p2 at t = 1, so curves pass through the given points; p0 and p3
        // only bend them.
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    private static void Arc(List<Vector2> pts, Vector2 c, float rx, float ry, float a0, float a1)
    {
        // Roughly one step per pixel of arc: radius 20 over a quarter turn is 31.4, so 31 steps
        // and 32 points, as both ends are included.
        var n = Math.Clamp((int)(MathF.Max(rx, ry) * MathF.Abs(a1 - a0)), 4, 64);
        for (var i = 0; i <= n; i++)
        {
            var (s, co) = MathF.SinCos(a0 + (a1 - a0) * i / n);
            pts.Add(new(c.X + co * rx, c.Y + s * ry));
        }
    }

    // All contours wind the same way so that overlapping parts of a union add up instead of cancelling.
    private static Vector2[] Normalised(Vector2[] pts)
    {
        var area = 0f;
        for (var i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        // The sum is twice the signed area. Rect's corner order makes it positive, which is
        // clockwise on screen as y grows downwards.
        if (area < 0) Array.Reverse(pts);
        return pts;
    }
}

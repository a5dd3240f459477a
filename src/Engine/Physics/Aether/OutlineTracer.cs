using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.PolygonManipulation;
using nkast.Aether.Physics2D.Common.TextureTools;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tolvek.Engine;

/// <summary>The outlines of a sprite's opaque pixels, in the sprite's local units.</summary>
internal static class OutlineTracer
{
    private const uint OpaqueAlpha = 128;
    private const float SimplifyPixels = 0.5f;

    public static IReadOnlyList<System.Numerics.Vector2[]> Trace(Sprite sprite)
    {
        int w = sprite.Width, h = sprite.Height;
        // One pixel of empty padding all round, so outlines close at the sprite's edges;
        // negative values are inside.
        var field = new sbyte[w + 2, h + 2];
        for (var x = 0; x < w + 2; x++)
            for (var y = 0; y < h + 2; y++)
                field[x, y] = 1;
        var pixels = sprite.Peek();
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                if (pixels[y * w + x] >> 24 >= OpaqueAlpha) field[x + 1, y + 1] = -1;

        // No interpolation steps: with them the library's bisection shifts the whole outline by a
        // fraction of a pixel; without, edges fall midway between samples, on the pixels' edges.
        var traced = MarchingSquares.DetectSquares(new AABB(new AVector2(0, 0), new AVector2(w + 1, h + 1)), 1, 1, field, 0, true);
        var outlines = new List<Vertices>();
        foreach (var poly in traced)
        {
            var simple = SimplifyTools.DouglasPeuckerSimplify(poly, SimplifyPixels);
            if (simple.Count >= 3 && MathF.Abs(simple.GetSignedArea()) > 0.5f) outlines.Add(simple);
        }

        var result = new List<System.Numerics.Vector2[]>();
        for (var i = 0; i < outlines.Count; i++)
        {
            if (IsHole(outlines, i)) continue;
            result.Add(ToLocal(outlines[i], sprite));
        }
        return result;
    }

    // An outline that lies inside another is a hole in it; holes are not cut out of the shape.
    private static bool IsHole(List<Vertices> outlines, int i)
    {
        var probe = outlines[i][0];
        for (var j = 0; j < outlines.Count; j++)
            if (j != i && outlines[j].PointInPolygon(ref probe) > 0) return true;
        return false;
    }

    // Field sample (x, y) is the centre of pixel (x - 1, y - 1), row 0 at the top; local units
    // have y up and the origin at the pivot.
    private static System.Numerics.Vector2[] ToLocal(Vertices v, Sprite sprite)
    {
        var pivot = new System.Numerics.Vector2(sprite.Pivot.X * sprite.Width, sprite.Pivot.Y * sprite.Height);
        var points = new System.Numerics.Vector2[v.Count];
        for (var k = 0; k < v.Count; k++)
        {
            var px = v[k].X - 0.5f;
            var pyUp = sprite.Height - (v[k].Y - 0.5f);
            points[k] = (new System.Numerics.Vector2(px, pyUp) - pivot) / sprite.PixelsPerUnit;
        }
        var vertices = new Vertices(points.Length);
        foreach (var p in points) vertices.Add(p.ToAether());
        if (!vertices.IsCounterClockWise()) Array.Reverse(points);
        return points;
    }
}

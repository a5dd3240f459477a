/*
 * Builds the physics fixtures for one collider and adds them to the body that hosts it. Build
 * places the collider's shape with the given pose, adds boxes and polygon parts through AddPolygon
 * and circles directly, then hands over to ApplyMaterial, which can also run alone when just the
 * material changed. Polygon paths are first cut into convex parts, which are cached on the record.
 * Build only appends to the record's fixtures, so the caller must remove the old ones first.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Tolvek.Engine;

/// <summary>Turns a collider into fixtures on its host body.</summary>
internal static class ShapeBuilder
{
    private const float MinExtent = 1e-4f;

    public static void Build(ColliderRecord rec, ColliderPose pose)
    {
        var c = rec.Collider;
        var body = rec.Host.Body;
        switch (c)
        {
            case BoxCollider box:
                var half = box.Size / 2;
                // A side scaled to almost nothing, such as width 1 at scale 0, yields no fixture;
                // the collider then stays registered with an empty fixture list.
                if (MathF.Abs(box.Size.X * pose.Scale.X) < MinExtent || MathF.Abs(box.Size.Y * pose.Scale.Y) < MinExtent) break;
                var corners = new Vertices(4)
                {
                    pose.Apply(box.Offset + new Vector2(-half.X, -half.Y)).ToAether(),
                    pose.Apply(box.Offset + new Vector2(half.X, -half.Y)).ToAether(),
                    pose.Apply(box.Offset + new Vector2(half.X, half.Y)).ToAether(),
                    pose.Apply(box.Offset + new Vector2(-half.X, half.Y)).ToAether(),
                };
                AddPolygon(rec, corners);
                break;
            case CircleCollider circle:
                // A circle fixture cannot become an ellipse, so the larger axis wins: radius 0.5
                // at scale (2, -3) gives 1.5.
                var radius = circle.Radius * MathF.Max(MathF.Abs(pose.Scale.X), MathF.Abs(pose.Scale.Y));
                if (radius < MinExtent) break;
                rec.Fixtures.Add(body.CreateCircle(radius, c.Density, pose.Apply(c.Offset).ToAether()));
                break;
            case PolygonCollider polygon:
                // The cached parts hold neither pose nor offset, so a moved or rescaled collider
                // reuses them and only a new ShapeVersion repeats the costly cut.
                if (rec.LocalPartsVersion != c.ShapeVersion)
                {
                    rec.LocalParts = ConvexParts(polygon.Paths);
                    rec.LocalPartsVersion = c.ShapeVersion;
                }
                foreach (var part in rec.LocalParts!)
                {
                    var placed = new Vertices(part.Count);
                    // The offset is added before the pose, so it scales and turns with the shape.
                    foreach (var v in part) placed.Add(pose.Apply(v.ToNumerics() + c.Offset).ToAether());
                    AddPolygon(rec, placed);
                }
                break;
        }
        ApplyMaterial(rec);
        body.Awake = true;
    }

    public static void ApplyMaterial(ColliderRecord rec)
    {
        var c = rec.Collider;
        foreach (var f in rec.Fixtures)
        {
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = c.Friction;
            f.Restitution = c.Bounciness;
            f.Shape.Density = c.Density;
        }
        // New densities reach the body's mass only through this recalculation.
        rec.Host.Body.ResetMassData();
        rec.BuiltMaterialVersion = c.MaterialVersion;
    }

    private static void AddPolygon(ColliderRecord rec, Vertices v)
    {
        // A mirroring scale, such as (-1, 1), reverses the winding, which must be
        // counter-clockwise for the check below.
        v.ForceCounterClockWise();
        // Slivers that the solver would reject (a thin cut of a traced outline) are left out.
        if (v.CheckPolygon() != PolygonError.NoError) return;
        rec.Fixtures.Add(rec.Host.Body.CreatePolygon(v, rec.Collider.Density));
    }

    /// <summary>The library replaces a concave outline by its hull, so outlines are cut into
    /// convex parts of at most the library's vertex count first.</summary>
    private static List<Vertices> ConvexParts(IReadOnlyList<IReadOnlyList<Vector2>> paths)
    {
        var parts = new List<Vertices>();
        foreach (var path in paths)
        {
            var v = new Vertices(path.Count);
            // Drops points within 1e-6 units of the last one kept (the limit is squared), as
            // zero-length edges upset the cutting.
            foreach (var p in path)
                if (v.Count == 0 || Vector2.DistanceSquared(v[^1].ToNumerics(), p) > 1e-12f) v.Add(p.ToAether());
            // A path that repeats its first point at the end loses the repeat, since the polygon
            // closes itself.
            if (v.Count > 1 && Vector2.DistanceSquared(v[0].ToNumerics(), v[^1].ToNumerics()) <= 1e-12f) v.RemoveAt(v.Count - 1);
            if (v.Count < 3 || MathF.Abs(v.GetSignedArea()) < 1e-8f) continue;
            v.ForceCounterClockWise();
            if (v.IsConvex() && v.Count <= Settings.MaxPolygonVertices)
            {
                parts.Add(v);
                continue;
            }
            parts.AddRange(Partition(v));
        }
        return parts;
    }

    private static List<Vertices> Partition(Vertices v)
    {
        try
        {
            return Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit, true, 0.001f);
        }
        catch (Exception)
        {
            // Bayazit refuses some outlines (touching edges of a traced sprite); ear clipping is
            // cruder but takes any simple polygon.
            try
            {
                return Triangulate.ConvexPartition(v, TriangulationAlgorithm.Earclip, true, 0.001f);
            }
            catch (Exception)
            {
                // When both algorithms throw, this path adds no parts and the collider's other
                // paths are still built.
                return new List<Vertices>();
            }
        }
    }
}

using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// One or more outlines in local units, concave ones included (the world cuts them into convex
/// parts). Without points set it is a 1x1 square. <see cref="FitToSprite"/> traces a sprite's
/// opaque pixels.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private static readonly Vector2[] s_unitSquare = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Sprite, TracedOutline> s_traced = new();

    private Vector2[][] _paths = { s_unitSquare };

    /// <summary>The first outline; setting it makes it the only one.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _paths.Length > 0 ? _paths[0] : Array.Empty<Vector2>();
        set => SetPaths(new[] { value });
    }

    /// <summary>Every outline; each is a separate solid (holes are not cut out).</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Paths => _paths;

    public void SetPaths(IEnumerable<IReadOnlyList<Vector2>> paths)
    {
        _paths = paths.Select(p => p.ToArray()).ToArray();
        ShapeChanged();
    }

    /// <summary>Takes the outline of the sprite's opaque pixels (alpha at least half), placed the
    /// way the sprite is drawn: about its pivot, at its pixels per unit.</summary>
    public void FitToSprite(Sprite sprite) => SetPaths(OutlineOf(sprite));

    /// <summary>The outlines of a sprite's opaque pixels in its local units, simplified to within
    /// half a pixel; one per separate island of pixels.</summary>
    public static IReadOnlyList<Vector2[]> OutlineOf(Sprite sprite)
    {
        // Games spawn the same few pictures again and again; trace each once per change of its pixels.
        if (s_traced.TryGetValue(sprite, out var known) && known.Version == sprite.Version) return known.Paths;
        var paths = OutlineTracer.Trace(sprite);
        s_traced.AddOrUpdate(sprite, new TracedOutline(sprite.Version, paths));
        return paths;
    }

    private sealed record TracedOutline(int Version, IReadOnlyList<Vector2[]> Paths);
}

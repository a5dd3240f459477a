using System.Numerics;

namespace Tolvek.Engine;

/// <summary>Draws a sprite at its object's transform in the world.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    private int _sortingOrder;

    /// <summary>Higher draws later, on top.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            if (IsLive) Scene.DrawOrderChanged();
        }
    }

    /// <summary>When set, the sprite repeats to fill this size in world units instead of being drawn once.</summary>
    public Vector2? TiledSize { get; set; }

    /// <summary>Whether some active camera sees the renderer, as of the last frame.</summary>
    public bool IsVisible { get; internal set; }

    internal long Order { get; set; }

    /// <summary>The local rectangle (before the transform) that the sprite covers, in world units.</summary>
    public Rect LocalRect
    {
        get
        {
            if (Sprite is null) return default;
            var size = TiledSize ?? Sprite.WorldSize;
            return new Rect(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The four corners in world space: bottom-left, bottom-right, top-right, top-left.</summary>
    public void WorldCorners(Span<Vector3> corners)
    {
        var r = LocalRect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
    }

    // The corners and depth the draw list took last, kept while the transform (and every parent),
    // the sprite and the tiling stay as they were: drawing a frame then reads this renderer and
    // its transform's version, not the matrices, which on a busy screen are out of the cache.
    private Transform? _transform;
    private bool _drawnKept;
    private int _drawnVersion;
    private Sprite? _drawnSprite;
    private Vector2? _drawnTiled;
    private Vector3 _drawn0, _drawn1, _drawn2, _drawn3;
    private float _drawnDepth;

    /// <summary>What <see cref="WorldCorners"/> and the transform's world depth give now.</summary>
    internal float DrawnCorners(Span<Vector3> corners)
    {
        var t = _transform ??= Transform;
        if (!_drawnKept || _drawnVersion != t.Version || _drawnSprite != Sprite || _drawnTiled != TiledSize)
        {
            WorldCorners(corners);
            (_drawn0, _drawn1, _drawn2, _drawn3) = (corners[0], corners[1], corners[2], corners[3]);
            _drawnDepth = t.Position.Z;
            _drawnVersion = t.Version;
            _drawnSprite = Sprite;
            _drawnTiled = TiledSize;
            _drawnKept = true;
            return _drawnDepth;
        }
        corners[0] = _drawn0;
        corners[1] = _drawn1;
        corners[2] = _drawn2;
        corners[3] = _drawn3;
        return _drawnDepth;
    }

    /// <summary>The world-space box around the sprite, in x and y.</summary>
    public Rect Bounds
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            WorldCorners(c);
            return BoundsOf(c);
        }
    }

    /// <summary>The box, in x and y, around the four corners <see cref="WorldCorners"/> gives.</summary>
    internal static Rect BoundsOf(ReadOnlySpan<Vector3> c)
    {
        var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
        var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
        return Rect.FromMinMax(min, max);
    }

    private static long _nextOrder;

    internal override void BecameLive()
    {
        Order = Interlocked.Increment(ref _nextOrder);
        Scene.Renderers.Add(this);
        Scene.DrawOrderChanged();
    }

    internal override void BecameDead()
    {
        Scene.Renderers.Remove(this);
        Scene.DrawOrderChanged();
        if (IsVisible)
        {
            IsVisible = false;
            Visibility.Notify(this, visible: false);
        }
    }
}

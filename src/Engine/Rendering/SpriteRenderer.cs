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

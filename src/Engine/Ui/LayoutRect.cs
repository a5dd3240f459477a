using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// The rectangle of a UI element in its parent's rectangle. The anchors are fractions of the
/// parent's rectangle; with equal anchors the element has <see cref="SizeDelta"/> as its size and
/// its pivot sits <see cref="AnchoredPosition"/> layout units from the anchor point. Apart anchors
/// stretch the element, <see cref="SizeDelta"/> then adding to the stretched size.
/// </summary>
public sealed class LayoutRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Sets a fixed-size element anchored at one point of its parent.</summary>
    public LayoutRect Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return this;
    }

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public LayoutRect Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * margin, -2 * margin);
        Pivot = new Vector2(0.5f, 0.5f);
        return this;
    }

    public Canvas? Canvas => Object.GetComponentInParent<Canvas>();

    /// <summary>The parent's rectangle in layout units: the canvas's own, or a parent element's.</summary>
    public Rect ParentRect
    {
        get
        {
            var parent = Object.Parent;
            if (parent?.GetComponent<LayoutRect>() is { } p) return p.Rect;
            var canvas = Canvas;
            return canvas is null ? new Rect(0, 0, 0, 0) : new Rect(0, 0, canvas.ReferenceSize.X, canvas.ReferenceSize.Y);
        }
    }

    /// <summary>The element's rectangle in the canvas's layout units.</summary>
    public Rect Rect
    {
        get
        {
            var p = ParentRect;
            var aMin = new Vector2(p.X + p.Width * AnchorMin.X, p.Y + p.Height * AnchorMin.Y);
            var aMax = new Vector2(p.X + p.Width * AnchorMax.X, p.Y + p.Height * AnchorMax.Y);
            var size = aMax - aMin + SizeDelta;
            var pivotPoint = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
            var scale = Transform.LocalScale;
            size = new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y));
            return new Rect(pivotPoint.X - size.X * Pivot.X, pivotPoint.Y - size.Y * Pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's place in layout units.</summary>
    public Vector2 LayoutPosition
    {
        get
        {
            var r = Rect;
            return new Vector2(r.X + r.Width * Pivot.X, r.Y + r.Height * Pivot.Y);
        }
    }

    /// <summary>The pivot's place on screen in pixels (y up), the space pointer positions are in.
    /// Setting it moves the element there.</summary>
    public Vector2 Position
    {
        get => Canvas is { } c ? c.LayoutToScreen(LayoutPosition, Display.WindowSize) : LayoutPosition;
        set
        {
            var target = Canvas is { } c ? c.ScreenToLayout(value, Display.WindowSize) : value;
            AnchoredPosition += target - LayoutPosition;
        }
    }

    /// <summary>The element's rectangle on screen in pixels.</summary>
    public Rect ScreenRect(Size window)
    {
        var r = Rect;
        if (Canvas is not { } c) return r;
        var s = c.ScaleFor(window);
        var o = c.OriginFor(window);
        return new Rect(o.X + r.X * s, o.Y + r.Y * s, r.Width * s, r.Height * s);
    }
}

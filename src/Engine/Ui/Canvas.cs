using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// The root of a UI: a layout space of <see cref="ReferenceSize"/> units, origin bottom-left,
/// scaled uniformly to fit the window and centred, so a layout position is the same place at any
/// window size.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize { get; set; } = new(1920, 1080);

    /// <summary>Canvases draw in this order, and a higher one takes the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Pixels per layout unit for a window of the given size.</summary>
    public float ScaleFor(Size window) => MathF.Min(window.Width / ReferenceSize.X, window.Height / ReferenceSize.Y);

    /// <summary>Where the layout space's bottom-left corner lands in the window, in pixels.</summary>
    public Vector2 OriginFor(Size window)
    {
        var s = ScaleFor(window);
        return new Vector2((window.Width - ReferenceSize.X * s) / 2f, (window.Height - ReferenceSize.Y * s) / 2f);
    }

    public Vector2 LayoutToScreen(Vector2 layout, Size window) => OriginFor(window) + layout * ScaleFor(window);

    public Vector2 ScreenToLayout(Vector2 screen, Size window)
    {
        var s = ScaleFor(window);
        return s <= 0 ? Vector2.Zero : (screen - OriginFor(window)) / s;
    }

    internal override void BecameLive() => Scene.Canvases.Add(this);

    internal override void BecameDead() => Scene.Canvases.Remove(this);
}

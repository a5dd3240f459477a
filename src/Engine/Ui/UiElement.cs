namespace Tolvek.Engine;

/// <summary>Something a canvas draws in its object's layout rectangle: an image, a raw image, a text.</summary>
public abstract class UiElement : Component
{
    private LayoutRect? _layout;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element takes the pointer (and so hides what lies under it from clicks).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a button or toggle on the element to show hover, press and disabled states.</summary>
    internal Color Tint { get; set; } = Color.White;

    public LayoutRect Layout => _layout ??= Object.GetComponent<LayoutRect>() ?? Object.AddComponent<LayoutRect>();

    internal Color DrawColor => Color * Tint;

    internal abstract void Draw(DrawList list, UiDrawContext context);
}

namespace Tolvek.Engine;

/// <summary>A UI control that takes the pointer: shows hover, press and disabled states on its
/// graphic, and hears the clicks that the UI's event pass finds for it.</summary>
public abstract class Selectable : Behaviour
{
    private bool _interactable = true;

    /// <summary>Whether it takes clicks; one that does not shows its disabled tint.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (IsAttached) RefreshTint();
        }
    }

    /// <summary>The graphic tinted by the control's state; the element on its own object unless set.</summary>
    public UiElement? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f);
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.82f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>Whether the keys and pads can move the focus ring onto it; the in-play controls of a
    /// game (a jump or pull button that the keys already drive) are left out.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Back: Escape (or a pad's east button) presses it while it can be reached.</summary>
    public bool IsCancel { get; set; }

    /// <summary>The focus ring is on it.</summary>
    public bool HasFocusRing { get; internal set; }

    internal override void OnAttached() => TargetGraphic ??= Object.GetComponent<UiElement>();

    /// <summary>Told of every click the control takes while it is interactable, before the control acts on it (a press sound listens here).</summary>
    public event Action? Clicked;

    /// <summary>A release over the control that took the press.</summary>
    internal abstract void Click();

    internal void TakeClick()
    {
        if (Interactable) Clicked?.Invoke();
        Click();
    }

    internal void RefreshTint()
    {
        var graphic = TargetGraphic ?? Object.GetComponent<UiElement>();
        if (graphic is null) return;
        graphic.Tint = !Interactable ? DisabledTint : IsPressed && IsHovered ? PressedTint : IsHovered || IsPressed || HasFocusRing ? HoverTint : NormalTint;
    }

    /// <summary>The focus ring's press (Return, a pad's south button): what a click does.</summary>
    internal virtual void Press() => TakeClick();

    /// <summary>Presses it as the focus ring does, for a key or pad button that stands for it.</summary>
    public void Activate() => Press();

    protected override void OnDisabled()
    {
        IsHovered = false;
        IsPressed = false;
        HasFocusRing = false;
        RefreshTint();
    }
}

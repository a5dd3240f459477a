namespace Tolvek.Game;

/// <summary>
/// For a control drawn as a bare picture (a rating star): it grows a little under the pointer and
/// shrinks a little while pressed, easing between sizes, so it answers hover and press like the
/// painted buttons do.
/// </summary>
public sealed class HoverGrow : Behaviour
{
    public float hoverScale = 1.14f;
    public float pressedScale = 0.94f;
    /// <summary>How quickly the size follows, per second.</summary>
    public float rate = 14f;

    private Selectable? _control;
    private Vector3 _rest = Vector3.One;

    protected override void OnStart()
    {
        _control = GetComponent<Selectable>();
        _rest = Transform.LocalScale;
    }

    protected override void OnFrame()
    {
        if (_control is null) return;
        var live = _control.Interactable;
        var target = !live ? 1f : _control.IsPressed && _control.IsHovered ? pressedScale : _control.IsHovered ? hoverScale : 1f;
        var now = Transform.LocalScale.X / _rest.X;
        var next = now + (target - now) * Math.Min(1f, rate * Time.UnscaledDeltaTime);
        Transform.LocalScale = _rest * next;
    }

    protected override void OnDisabled() => Transform.LocalScale = _rest;
}

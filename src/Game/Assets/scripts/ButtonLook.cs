namespace Tolvek.Game;

/// <summary>
/// Gives a painted button its three faces: the hover and pressed pictures follow the pointer, the
/// caption sinks with a press, and a button that takes no clicks shows its disabled face.
/// </summary>
public sealed class ButtonLook : Behaviour
{
    public Sprite? normal;
    public Sprite? hover;
    public Sprite? pressed;
    public Sprite? disabled;

    /// <summary>How far the caption sinks while pressed, in layout units.</summary>
    public float sink = 4f;

    private Selectable? _selectable;
    private Image? _image;
    private LayoutRect? _caption;
    private Color _color;
    private Vector2 _captionAt;
    private bool _known;

    protected override void OnStart()
    {
        _selectable = GetComponent<Selectable>();
        _image = GetComponent<Image>();
        _caption = Object.Transform.Find("Text")?.Object.GetComponent<LayoutRect>();
        _color = _image?.Color ?? Color.White;
        _captionAt = _caption?.AnchoredPosition ?? Vector2.Zero;
        _known = true;
        Apply();
    }

    protected override void OnFrame() => Apply();

    protected override void OnDisabled()
    {
        if (!_known) return;
        if (_image is not null) _image.Sprite = normal ?? _image.Sprite;
        if (_caption is not null) _caption.AnchoredPosition = _captionAt;
    }

    private void Apply()
    {
        if (_selectable is null || _image is null) return;
        var down = _selectable.Interactable && _selectable.IsPressed && _selectable.IsHovered;
        var over = _selectable.Interactable && (_selectable.IsHovered || _selectable.IsPressed);
        _image.Sprite = !_selectable.Interactable ? disabled ?? normal : down ? pressed ?? normal : over ? hover ?? normal : normal;
        _image.Color = _selectable.Interactable || disabled is not null ? _color : _color * new Color(0.6f, 0.6f, 0.6f, 0.8f);
        if (_caption is not null) _caption.AnchoredPosition = _captionAt + (down ? new Vector2(0, -sink) : Vector2.Zero);
    }
}

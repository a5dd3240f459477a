namespace Tolvek.Engine;

/// <summary>A one-line text field: a click focuses it, typed characters are added, Backspace
/// removes the last, Return ends the edit; a caret blinks at the end while it has focus.</summary>
public sealed class InputField : Selectable
{
    private string _text = "";

    public TextLabel? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public TextLabel? Placeholder { get; set; }

    /// <summary>At most this many characters; 0 for no limit.</summary>
    public int CharacterLimit { get; set; } = 64;

    public bool IsFocused { get; private set; }

    public List<Action<string>> ChangedListeners { get; } = new();
    public List<Action<string>> EndEditListeners { get; } = new();

    public string Text
    {
        get => _text;
        set
        {
            var v = value ?? "";
            if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
            if (v == _text) return;
            _text = v;
            Show();
            foreach (var l in ChangedListeners.ToArray()) l(_text);
        }
    }

    public void Focus() => IsFocused = true;

    public void Unfocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        foreach (var l in EndEditListeners.ToArray()) l(_text);
    }

    protected override void OnStart() => Show();

    protected override void OnFrame()
    {
        if (!IsFocused || !Interactable) return;
        var typed = Input.TypedText;
        if (typed.Length > 0)
        {
            var printable = new string(typed.Where(c => !char.IsControl(c)).ToArray());
            if (printable.Length > 0) Text = _text + printable;
        }
        if (Input.WasPressed(Key.Backspace) && _text.Length > 0) Text = _text[..^1];
        if (Input.WasPressed(Key.Return)) Unfocus();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsFocused = false;
    }

    // The ring on a field gives it the typing already; Return ends the edit, as the field's own key.
    internal override void Press()
    {
        if (!IsFocused) TakeClick();
    }

    internal override void Click()
    {
        if (Interactable) Focus();
    }

    private void Show()
    {
        if (TextComponent is not null) TextComponent.Text = _text;
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }
}

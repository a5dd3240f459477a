namespace Tolvek.Engine;

/// <summary>An on/off switch; a click flips it, and its check mark shows while it is on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    /// <summary>The mark shown while the toggle is on.</summary>
    public UiElement? Checkmark { get; set; }

    public List<Action<bool>> Listeners { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            if (Checkmark is not null) Checkmark.Enabled = value;
            foreach (var l in Listeners.ToArray()) l(value);
        }
    }

    protected override void OnStart()
    {
        if (Checkmark is not null) Checkmark.Enabled = _isOn;
    }

    internal override void Click()
    {
        if (Interactable) IsOn = !IsOn;
    }
}

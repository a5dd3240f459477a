namespace Tolvek.Engine;

/// <summary>A button: a click runs every listener, in the order they were added.</summary>
public sealed class Button : Selectable
{
    /// <summary>The click handlers, plain delegates; behaviours add theirs when they start.</summary>
    public List<Action> Listeners { get; } = new();

    internal override void Click()
    {
        if (!Interactable) return;
        foreach (var listener in Listeners.ToArray()) listener();
    }
}

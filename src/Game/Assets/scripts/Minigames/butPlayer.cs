namespace Tolvek.Game;

/// <summary>A pressed flag for an on-screen button; nothing in the game reads it yet.</summary>
public sealed class butPlayer : Behaviour
{
    public bool press;

    protected override void OnEnabled() => press = false;
    protected override void OnPointerDown(PointerEvent e) => press = true;
    protected override void OnPointerUp(PointerEvent e) => press = false;
}

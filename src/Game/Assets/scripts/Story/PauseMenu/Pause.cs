namespace Tolvek.Game;

/// <summary>
/// The pause button: a click flips the pause; every frame the menu shows the pause and the time
/// scale follows it (0 paused, 1 otherwise).
/// </summary>
public sealed class Pause : Behaviour
{
    public bool pause;
    public SceneObject? menu;

    protected override void OnStart() => this.ListenOnOwnButton(Click);

    public void Click() => pause = !pause;

    protected override void OnFrame()
    {
        menu!.SetActive(pause);
        Time.TimeScale = pause ? 0f : 1f;
    }

    // Leaving a paused chapter (E, the menu button) discards this behaviour: time runs again, so
    // the menu and the minigames, which have no pause of their own, never open frozen.
    protected override void OnDisabled() => Time.TimeScale = 1f;
}

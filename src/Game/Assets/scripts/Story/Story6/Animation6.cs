namespace Tolvek.Game;

/// <summary>
/// Chapter 6's opening: when the animation signals through <see cref="enableCon"/>, the controls and
/// the hero come on. The flag is cleared, not the behaviour, so a second signal brings them on again.
/// </summary>
public sealed class Animation6 : Behaviour
{
    public SceneObject? controls;
    public SceneObject? player;
    public bool enableCon;

    protected override void OnFrame()
    {
        if (!enableCon) return;
        enableCon = false;
        controls!.SetActive(true);
        player!.SetActive(true);
    }
}

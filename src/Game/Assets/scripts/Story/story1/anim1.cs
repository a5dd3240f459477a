namespace Tolvek.Game;

/// <summary>Chapter 1's opening: once the animation reports its end through <see cref="stop"/>, it hides itself and brings in the hero and the controls.</summary>
public sealed class anim1 : Behaviour
{
    public SceneObject? controls;
    public SceneObject? player;
    public bool stop;

    protected override void OnFrame()
    {
        if (!stop) return;
        Object.SetActive(false);
        controls!.SetActive(true);
        player!.SetActive(true);
    }
}

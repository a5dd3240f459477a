namespace Tolvek.Game;

/// <summary>The old man of chapter 4: coming into view starts his talk with the hero.</summary>
public sealed class OldMan4 : Behaviour
{
    public SceneObject? player;

    protected override void OnVisible() => player!.GetComponent<Dialougue4>()!.startDial = true;
}

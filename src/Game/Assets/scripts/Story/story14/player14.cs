namespace Tolvek.Game;

/// <summary>
/// Chapter 14's way on, on the hero: touching the helicopter after the duck's exchange has ended
/// takes him to chapter 15. Before that the helicopter does nothing; he has to touch it anew.
/// </summary>
public sealed class player14 : Behaviour
{
    public SceneObject? helicoper;
    public dialogue14? dial;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other != helicoper || !dial!.ending) return;
        Scenes.Load(SceneNames.Story15);
        Prefs.SetInt(player.STORY_PROG, 15);
        Sounds.ExitReached.Play(this);
    }
}

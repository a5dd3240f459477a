namespace Tolvek.Game;

/// <summary>
/// Chapter 12's figurine on the theatre stage: the first time it touches the object named "trash"
/// its hint goes away, its animation object comes on and it speaks for 3 s. Once per scene.
/// </summary>
public sealed class figurine : Behaviour
{
    public SceneObject? hint;
    public SceneObject? figAnim;
    public SceneObject? bubble;
    public bool pulled;

    protected override void OnContactStay(Contact contact)
    {
        if (contact.Other.Name != "trash" || pulled) return;
        pulled = true;
        hint!.SetActive(false);
        figAnim!.SetActive(true);
        StartSequence(Talk());
    }

    private IEnumerable<Wait> Talk()
    {
        bubble!.SetActive(true);
        yield return Wait.For(3);
        bubble.SetActive(false);
    }
}

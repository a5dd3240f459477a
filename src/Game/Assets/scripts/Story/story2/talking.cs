namespace Tolvek.Game;

/// <summary>
/// Chapter 2's speech: two opening lines in the bubble, and a one-time reply when the hero first
/// touches the speaker "talker". The two sequences share the bubble and do not wait for each other.
/// </summary>
public sealed class talking : Behaviour
{
    public SceneObject? bubble;
    public SceneObject? text1;
    public SceneObject? text2;
    public SceneObject? text3;
    public bool talker = true;

    protected override void OnStart() => StartSequence(Talking());

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name == "talker" && talker) StartSequence(OfCourse());
    }

    private IEnumerable<Wait> Talking()
    {
        yield return Wait.For(4);
        text1!.SetActive(false);
        text2!.SetActive(true);
        yield return Wait.For(4);
        bubble!.SetActive(false);
        text2.SetActive(false);
    }

    // The flag is cleared only at the end of the reply, so touching again within 4 s replies again.
    private IEnumerable<Wait> OfCourse()
    {
        bubble!.SetActive(true);
        text3!.SetActive(true);
        yield return Wait.For(4);
        bubble.SetActive(false);
        text3.SetActive(false);
        talker = false;
    }
}

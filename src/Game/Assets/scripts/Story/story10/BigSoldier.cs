namespace Tolvek.Game;

/// <summary>
/// Chapter 10's commander: his first line, his second when he reaches the post "talker", then the
/// hand-over to the hero; touching the hero afterwards ends the chapter.
/// </summary>
public sealed class BigSoldier : Behaviour
{
    public const string TALKER = "talker";

    public SceneObject? text1;
    public SceneObject? text2;
    public SceneObject? bubble;
    public SceneObject? player;
    public SceneObject? playBub;
    public SceneObject? camer;
    public SceneObject? GameOverUI;
    public SceneObject? controls;
    public Button? skip;

    protected override void OnStart() => StartSequence(dia1());

    protected override void OnContactBegin(Contact contact)
    {
        // Every contact with the post starts the second line and the hand-over again.
        if (contact.Other.Name == TALKER) StartSequence(dia2());
        if (contact.Other == player)
        {
            player.SetActive(false);
            camer!.SetActive(true);
            GameOverUI!.SetActive(true);
        }
    }

    private IEnumerable<Wait> dia1()
    {
        yield return Wait.For(3f);
        text1!.SetActive(false);
        bubble!.SetActive(false);
    }

    private IEnumerable<Wait> dia2()
    {
        skip!.GetComponent<Skip>()!.skipped = true;
        text2!.SetActive(true);
        bubble!.SetActive(true);
        yield return Wait.For(3f);
        text2.SetActive(false);
        bubble.SetActive(false);
        yield return Wait.For(5f);
        controls!.SetActive(true);
        player!.SetActive(true);
        camer!.SetActive(false);
        yield return Wait.For(2f);
        playBub!.SetActive(false);
    }
}

namespace Tolvek.Game;

/// <summary>
/// Chapter 14's duck at the pond: each time it comes into view it starts the exchange with the
/// hero (9 s), or, once that has ended, only says its line again for 3 s. A sighting while the
/// exchange runs starts a second one beside it; each keeps its own schedule.
/// </summary>
public sealed class dialogue14 : Behaviour
{
    public SceneObject? playerBub;
    public SceneObject? playTxt1;
    public SceneObject? playTxt2;
    public SceneObject? duckBub;
    public SceneObject? arrow;
    public bool ending;

    protected override void OnVisible() => StartSequence(ending ? thisIsOurPond() : dialogue());

    private IEnumerable<Wait> dialogue()
    {
        playerBub!.SetActive(true);
        yield return Wait.For(1);
        playTxt1!.SetActive(false);
        playerBub.SetActive(false);
        yield return Wait.For(1);
        duckBub!.SetActive(true);
        yield return Wait.For(2);
        arrow!.SetActive(true);
        playerBub.SetActive(true);
        playTxt2!.SetActive(true);
        yield return Wait.For(5);
        playerBub.SetActive(false);
        duckBub.SetActive(false);
        ending = true;
    }

    private IEnumerable<Wait> thisIsOurPond()
    {
        duckBub!.SetActive(true);
        yield return Wait.For(3);
        duckBub.SetActive(false);
    }
}

namespace Tolvek.Game;

/// <summary>Readies a round that came from the hub: the buttons for one or two players, and the pair released after 3 seconds.</summary>
public sealed class MinigamePrepareG3 : Behaviour
{
    public const string TWO_PLAYERS = ProgressKeys.TwoPlayers;

    public Button? p1But;
    public Button? p2But1;
    public Button? p2But2;
    public pullG3? pullScript;

    protected override void OnStart()
    {
        StartSequence(Countdown());
        if (Prefs.GetInt(TWO_PLAYERS) == 1)
        {
            pullScript!.twoPlayMode = true;
            p2But1!.Object.SetActive(true);
            p2But2!.Object.SetActive(true);
            Log.Write("two players");
        }
        else
        {
            p1But!.Object.SetActive(true);
            Log.Write("one player");
        }
    }

    private IEnumerable<Wait> Countdown()
    {
        yield return Wait.For(3f);
        pullScript!.freeze = false;
    }
}

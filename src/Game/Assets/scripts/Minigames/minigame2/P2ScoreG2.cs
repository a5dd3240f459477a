namespace Tolvek.Game;

/// <summary>Minigame 2's round point: on its first enabling in a two-player round, the better flyer gets it, both on a tie.</summary>
public sealed class P2ScoreG2 : Behaviour
{
    public ScoreCounterG2? script;

    protected override void OnStart()
    {
        if (Prefs.GetInt(playerG2.TWO_PLAYERS) == 1) RoundPoints.Award(Prefs, script!.score1, script.score2);
    }
}

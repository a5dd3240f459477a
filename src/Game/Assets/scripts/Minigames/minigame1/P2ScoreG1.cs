namespace Tolvek.Game;

/// <summary>Minigame 1's round point: when switched on in a two-player round, the better runner gets it, both on a tie.</summary>
public sealed class P2ScoreG1 : Behaviour
{
    public boxG1? boxScript;

    protected override void OnEnabled()
    {
        if (Prefs.GetInt(playerG1.TWO_PLAYERS) == 1) RoundPoints.Award(Prefs, boxScript!.score1, boxScript.score2);
    }
}

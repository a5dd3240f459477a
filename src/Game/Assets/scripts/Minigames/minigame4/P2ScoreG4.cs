namespace Tolvek.Game;

/// <summary>Minigame 4's round point: when switched on in a two-player round, the longer survivor gets it, both on a tie.</summary>
public sealed class P2ScoreG4 : Behaviour
{
    public spawnObsticlesG4? scoreScript;

    protected override void OnEnabled()
    {
        if (Prefs.GetInt(PlayerG4.TWO_PLAYERS) == 1) RoundPoints.Award(Prefs, scoreScript!.score1, scoreScript.score2);
    }
}

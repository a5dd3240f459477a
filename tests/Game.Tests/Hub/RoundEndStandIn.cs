namespace Tolvek.Game.Tests;

/// <summary>A minigame's two-player round end in one frame: the round's points, then the progress screen.
/// Minigame 4 is won by player 2, every other by player 1.</summary>
internal sealed class RoundEndStandIn : Behaviour
{
    public int game;

    protected override void OnStart()
    {
        if (game == 4) RoundPoints.Award(Prefs, 1.5, 2.5);
        else RoundPoints.Award(Prefs, 7, 3);
        Scenes.Load("MinigameProgScene");
    }
}

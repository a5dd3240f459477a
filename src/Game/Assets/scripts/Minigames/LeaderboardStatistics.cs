namespace Tolvek.Game;

/// <summary>The best scores of minigames 1 and 2, refreshed every frame; minigames 3 and 4 keep none.</summary>
public sealed class LeaderboardStatistics : Behaviour
{
    public const string HI_SCORE_G1 = ProgressKeys.HiScoreG1;
    public const string HI_SCORE_G2 = ProgressKeys.HiScoreG2;

    public TextLabel? game1, game2;

    protected override void OnFrame()
    {
        game1!.Text = "Hi score of game 1 is: " + Prefs.GetInt(HI_SCORE_G1);
        game2!.Text = "Hi score of game 2 is: " + Prefs.GetInt(HI_SCORE_G2);
    }
}

namespace Tolvek.Game;

/// <summary>The tug of war's round end: the pair dragged 7.8 units to a side decides the round for that side's player.</summary>
public sealed class ScoreG3 : Behaviour
{
    public const string MINIGAME_MODE = ProgressKeys.MinigameMode;
    public const string TWO_PLAYERS = ProgressKeys.TwoPlayers;
    public const float WinLine = 7.8f;

    public SceneObject? players;
    public LoadNextMinigame? loadScript;

    private bool _ended;

    // Runs again every frame while the pair stays beyond a line, until the scene changes.
    protected override void OnFrame()
    {
        var x = players!.Transform.Position.X;
        if (x <= -WinLine)
        {
            CountScore(1);
            Log.Write("player1if");
        }
        else if (x >= WinLine)
        {
            CountScore(2);
            Log.Write("player2if");
        }
    }

    public void CountScore(int player)
    {
        Log.Write("inScor");
        // The count runs every frame past the line; the round's end sounds once.
        if (!_ended) Sounds.RoundEnd.Play(this);
        _ended = true;
        if (Prefs.GetInt(MINIGAME_MODE) != 1)
        {
            Scenes.Load(SceneNames.Menu);
        }
        else if (Prefs.GetInt(TWO_PLAYERS) != 1)
        {
            loadScript!.Enabled = true;
        }
        else
        {
            var key = player == 1 ? RoundPoints.SCORE1 : RoundPoints.SCORE2;
            Prefs.SetInt(key, Prefs.GetInt(key) + 1);
            Scenes.Load(SceneNames.MinigameResults);
        }
    }
}

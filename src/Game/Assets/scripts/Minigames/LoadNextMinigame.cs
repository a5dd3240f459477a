namespace Tolvek.Game;

/// <summary>
/// Moves a tournament on: after a pause of 3 seconds (or at once with <see cref="noWait"/>) it
/// loads the next round's minigame, or the main menu after the last round. It does its work when
/// it starts, so a minigame keeps it disabled until its round end switches it on.
/// </summary>
public sealed class LoadNextMinigame : Behaviour
{
    public const string TWO_PLAYERS = ProgressKeys.TwoPlayers;
    public const string MINIGAME_PROG = ProgressKeys.MinigameProgress;
    public const string MINIGAME_ROUNDS = ProgressKeys.MinigameRounds;
    public const string MINIGAME_ORDER = ProgressKeys.MinigameOrder;
    public const string MINIGAME_SCENE = "Minigame";

    public const float Pause = 3f;

    public bool noWait;

    protected override void OnStart()
    {
        if (noWait) Load();
        // Started in every case: when the load above is already asked for, the new scene
        // discards this sequence before its wait ends.
        StartSequence(LoadLater());
    }

    private IEnumerable<Wait> LoadLater()
    {
        yield return Wait.For(Pause);
        Load();
    }

    public void Load()
    {
        var rounds = Prefs.GetInt(MINIGAME_ROUNDS);
        var prog = Prefs.GetInt(MINIGAME_PROG);
        if (prog + 1 >= rounds)
        {
            Scenes.Load(SceneNames.Menu);
            return;
        }
        Prefs.SetInt(MINIGAME_PROG, prog + 1);
        var next = Prefs.GetInt(MINIGAME_ORDER + (prog + 2));
        // A stored order outside the four minigames ends the tournament instead of asking for a scene that is not there.
        Scenes.Load(SceneNames.Minigame(next) ?? SceneNames.Menu);
    }
}

namespace Tolvek.Engine;

/// <summary>What the running game offers every scene: clocks, input, the store, the log, random
/// numbers, the scene loader, the application and the display. One set per running game.</summary>
public sealed class GameServices
{
    public GameServices(IPlatform platform, SceneCatalogue catalogue, PreferenceStore prefs, GameLog log, int seed, PreferenceStore? options = null)
    {
        Platform = platform;
        Prefs = prefs;
        Options = options ?? PreferenceStore.InMemory();
        Log = log;
        Random = new GameRandom(seed);
        Scenes = new SceneLoader(catalogue, this);
        App = new AppServices(platform, log);
        Display = new Display(platform);
    }

    public IPlatform Platform { get; }
    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public PreferenceStore Prefs { get; }

    /// <summary>The player's options (volumes, full screen): a store of their own, beside the
    /// progress and as durable, that clearing the progress leaves alone.</summary>
    public PreferenceStore Options { get; }
    public GameLog Log { get; }
    public GameRandom Random { get; }
    public SceneLoader Scenes { get; }
    public AppServices App { get; }
    public Display Display { get; }

    /// <summary>What the player is told while progress is not reaching the disk.</summary>
    public SaveNotice SaveNotice { get; } = new();
}

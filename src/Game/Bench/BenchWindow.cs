using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game;

/// <summary>What the windowed benchmark children start from: the scene checked, the real window
/// at the benchmark's size with the frame limiter off, a returning player's store in memory, and
/// a frame loop that reads the window (so it stays responsive) but gives the game only what
/// <see cref="Input"/> adds, the script or nothing.</summary>
internal sealed class BenchWindow : IDisposable
{
    private BenchWindow(TimedPlatform platform, GameServices services, FrameLoop loop)
    {
        Platform = platform;
        Services = services;
        Loop = loop;
    }

    public TimedPlatform Platform { get; }
    public GameServices Services { get; }
    public FrameLoop Loop { get; }

    /// <summary>Adds the frame's input for the game; none unless set.</summary>
    public Action<long, List<InputEvent>>? Input { get; set; }

    /// <summary>The window, or null with the exit status after saying why there is none. The scene
    /// the child opens first is readied as the game readies it at launch, while the window opens.</summary>
    public static BenchWindow? Open(string name, string first, out int status)
    {
        var catalogue = GameScenes.Catalogue();
        status = 0;
        if (!catalogue.IsBuilt(name))
        {
            Console.Error.WriteLine($"tolvek: the scene \"{name}\" is not built yet");
            status = 2;
            return null;
        }
        if (RaylibPlatform.WindowUnavailableReason() is { } why)
        {
            Console.Error.WriteLine($"tolvek: {why}");
            status = 3;
            return null;
        }
        // The window game's pictures rest packed.
        ArtCache.Packs = true;
        var log = GameLog.InMemory();
        var prefs = PreferenceStore.InMemory();
        BenchSetup.AsReturningPlayer(prefs);
        var warmUp = new SceneWarmUp(catalogue) { PaintedAhead = PaintingMemory.GiveBack };
        var firstArt = FirstSceneArt.Begin(warmUp, first, prefs, BenchSetup.Window);
        var platform = new TimedPlatform(new RaylibPlatform(GameApp.Title, BenchSetup.Window, false, GameFonts.MainFontPath, log));
        RaylibBareLoop.SetFrameLimit(0);
        var services = new GameServices(platform, catalogue, prefs, log, BenchSetup.Seed);
        var window = new BenchWindow(platform, services, new FrameLoop(services, warmUp));
        var discard = new List<InputEvent>();
        window.Loop.ReadInput = events =>
        {
            discard.Clear();
            platform.PollInput(discard);
            window.Input?.Invoke(services.Time.FrameCount, events);
        };
        FirstSceneArt.Wait(firstArt, warmUp);
        return window;
    }

    public void Dispose() => Platform.Dispose();
}

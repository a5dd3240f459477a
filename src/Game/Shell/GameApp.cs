using System.Reflection;
using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game;

/// <summary>Starts the game from its options: the data folder, the store, the log, the window
/// (or none), a recording or a replay, and the loop until the window closes.</summary>
public static class GameApp
{
    public const string Title = "Tolvek's Adventure";
    public const string FirstScene = SceneNames.Menu;
    /// <summary>The data folder's name: "Tolvek" in the local application data, "tolvek" under the XDG data home.</summary>
    public const string DataFolderName = "Tolvek";

    /// <summary>The game's version, set once in the build's properties.</summary>
    public static string Version { get; } =
        typeof(GameApp).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static int Run(GameOptions options)
    {
        var phases = options.BenchStartup ? Console.Out : null;
        phases?.WriteLine(StartupTime.PhaseMarker + "main");
        // The shipped settings are read on a worker while the window opens; their problem, if
        // any, reaches the log once the window is open.
        var settingsRead = Task.Run(() => GameSettings.CurrentProblem);
        var stress = options.StoreStress;
        if (stress) options = options with { Headless = true };
        var catalogue = stress ? StoreStress.Catalogue() : GameScenes.Catalogue();
        var sceneName = stress ? StoreStress.SceneName : options.Scene ?? FirstScene;
        if (!catalogue.IsBuilt(sceneName))
        {
            var why = catalogue.Contains(sceneName) ? "is not built yet" : "is not a scene of this game";
            Console.Error.WriteLine($"tolvek: the scene \"{sceneName}\" {why}; scenes: {string.Join(", ", catalogue.Names.Where(catalogue.IsBuilt))}");
            return 2;
        }

        Replay? replay = null;
        if (options.Replay is { } replayPath)
        {
            try
            {
                replay = Replay.Parse(File.ReadAllText(replayPath));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"tolvek: cannot play the replay \"{replayPath}\": {e.Message}");
                return 2;
            }
        }

        // The recording's file is made before anything else starts, so a path that cannot be
        // written is refused like any other bad option.
        ReplayRecorder? recorder = null;
        if (options.Record is { } recordPath)
        {
            try
            {
                recorder = new ReplayRecorder(recordPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"tolvek: cannot record to \"{recordPath}\": {e.Message}");
                return 2;
            }
        }
        using var recorderLifetime = recorder;

        var (prefs, log, playerOptions, dataFolder) = OpenSavedData(options);
        // The window game keeps its painted art in the data folder, so a returning player's is
        // read back instead of painted, and packed in memory; the headless runs stay as the tests
        // know them.
        var artDisk = options.Headless ? null : ArtDiskCache.InDataFolder(dataFolder);
        ArtCache.Packs = !options.Headless;
        if (artDisk is not null)
        {
            ArtCache.Disk = artDisk;
            _ = artDisk.CleanStaleAsync();
        }
        phases?.WriteLine(StartupTime.PhaseMarker + "store");
        var seed = replay?.Seed ?? options.Seed ?? Environment.TickCount;
        // Recording and replaying run at the fixed frame time, so the replay is the same game.
        var fixedStep = options.Headless || replay is not null || options.Record is not null;

        var smallest = RaylibPlatform.MinimumWindowSize;
        if (!options.Headless && (options.WindowWidth < smallest.Width || options.WindowHeight < smallest.Height))
        {
            var enlarged = new Size(Math.Max(options.WindowWidth, smallest.Width), Math.Max(options.WindowHeight, smallest.Height));
            Console.Error.WriteLine($"tolvek: a {options.WindowWidth}x{options.WindowHeight} window is smaller than the game's smallest, {smallest}; it opens at {enlarged}");
            options = options with { WindowWidth = enlarged.Width, WindowHeight = enlarged.Height };
        }

        // The window's icon is painted (or read back) on a worker too: on the game's thread it
        // held the window's opening up by a tenth of a second.
        var icon = options.Headless ? null : Task.Run(HeroArt.Icon);
        // The first scene's art is painted on other cores while the window opens, so the first
        // frame needs little.
        var warmUp = new SceneWarmUp(catalogue) { PaintedAhead = PaintingMemory.GiveBack };
        var menuArt = options.Headless
            ? Task.CompletedTask
            : FirstSceneArt.Begin(warmUp, sceneName, prefs, new Size(options.WindowWidth, options.WindowHeight));
        IPlatform platform;
        try
        {
            platform = options.Headless
                ? new HeadlessPlatform { WindowSize = new Size(options.WindowWidth, options.WindowHeight) }
                : OpenWindow(options with { Fullscreen = options.Fullscreen || (replay is null && playerOptions.GetInt(PlayerOptions.FullScreen) == 1) }, log, icon!);
            // A replay shows the game the window and display sizes it was recorded with.
            if (replay is not null) platform = Replayed(platform, replay);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"tolvek: {e.Message}; --headless runs the game without one");
            return 1;
        }
        using var platformLifetime = platform;
        phases?.WriteLine(StartupTime.PhaseMarker + "window");
        if (settingsRead.Result is { } settingsProblem) log.Write(settingsProblem);

        var services = new GameServices(platform, catalogue, prefs, log, seed, playerOptions);
        // A recording or a replay counts frames: a scene held for its art for as many frames as
        // the machine needs would replay differently, so there every load happens in its frame.
        var loop = new FrameLoop(services, warmUp) { LogFlushSeconds = 0.25 };
        if (fixedStep) loop.PaintsAhead = false;
        if (recorder is not null)
        {
            recorder.Begin(seed, platform.WindowSize, platform.DisplaySize);
            loop.InputRead += (frame, events) => recorder.Record(frame, events, platform.WindowSize);
        }
        if (replay is not null)
        {
            var replayed = (ReplayedWindow)platform;
            loop.ReadInput = events =>
            {
                // The window still has to be read to stay responsive; what the player does now is ignored.
                if (!platform.IsHeadless) platform.PollInput(new List<InputEvent>());
                var frame = services.Time.FrameCount;
                if (replay.WindowAt(frame) is { } size) replayed.PinWindow(size);
                events.AddRange(replay.EventsAt(frame));
            };
        }
        loop.FrameEnded += () => ShellKeys(services);
        if (stress) loop.FrameEnded += () => StoreStress.ReportFrame(services);

        FirstSceneArt.Wait(menuArt, warmUp);
        loop.Start(sceneName);
        phases?.WriteLine(StartupTime.PhaseMarker + "scene");
        if (stress) StoreStress.ReportStart(services);
        var lastFrame = options.Frames ?? (replay is not null ? replay.EndFrame + 1 : long.MaxValue);
        var last = platform.Now;
        string? shown = null;
        while (!platform.CloseRequested && services.Time.FrameCount < lastFrame)
        {
            var now = platform.Now;
            loop.RunFrame(fixedStep ? GameTime.FixedDeltaTime : (float)(now - last));
            last = now;
            // The benchmark's start-up figures end here, when a scene's first frame has been drawn
            // (a new player's menu opens the tutorial at once: that is the picture they wait for).
            if (options.BenchStartup && loop.WaitingFor is null && services.Scenes.Current?.Name is { } name && name != shown)
            {
                Console.WriteLine($"{StartupTime.Marker} {name}");
                shown = name;
            }
        }

        var status = 0;
        if (options.Screenshot is { } shot && !platform.SaveScreenshot(shot))
        {
            Console.Error.WriteLine($"tolvek: could not save the screenshot \"{shot}\"");
            status = 1;
        }
        prefs.SaveNow();
        playerOptions.SaveNow();
        // Pictures painted just before the end reach the disk if that is quick; any left are
        // painted again next time.
        artDisk?.Flush(TimeSpan.FromSeconds(1));
        if (artDisk?.Problem is { } artProblem) log.Write(artProblem);
        log.Finish();
        return status;
    }

    private static ReplayedWindow Replayed(IPlatform platform, Replay replay)
    {
        var replayed = new ReplayedWindow(platform);
        if (replay.Display is { } display) replayed.PinDisplay(display);
        if (replay.StartWindow is { } window) replayed.PinWindow(window);
        return replayed;
    }

    private static IPlatform OpenWindow(GameOptions options, GameLog log, Task<Sprite> icon) =>
        new RaylibPlatform(Title, new Size(options.WindowWidth, options.WindowHeight), options.Fullscreen, GameFonts.MainFontPath, log, () => icon.Result);

    // A folder that cannot be written still gives the progress saved in it: the game plays on from
    // it in memory and saves as soon as a write works.
    private static (PreferenceStore, GameLog, PreferenceStore, string) OpenSavedData(GameOptions options)
    {
        var echo = options.LogConsole ? Console.Out : null;
        var folder = DataFolder.Resolve(options.DataDir, DataFolderName);
        // The log may not reach that folder either, so the reason goes to the console as well.
        if (!DataFolder.TryEnsure(folder, out var error))
            Console.Error.WriteLine($"tolvek: progress cannot be saved in \"{folder}\" ({error}); playing on from what is saved there");
        var log = GameLog.Open(folder, echo);
        return (PreferenceStore.Open(folder, log), log, PreferenceStore.Open(folder, log, fileName: PlayerOptions.FileName), folder);
    }

    /// <summary>The shell's own keys: F11 and Alt+Enter switch full screen.</summary>
    private static void ShellKeys(GameServices services)
    {
        var input = services.Input;
        var alt = input.IsHeld(Key.LeftAlt) || input.IsHeld(Key.RightAlt);
        if (input.WasPressed(Key.F11) || (alt && input.WasPressed(Key.Return)))
        {
            services.Platform.ToggleFullscreen();
            services.Options.SetInt(PlayerOptions.FullScreen, services.Platform.IsFullscreen ? 1 : 0);
        }
    }
}

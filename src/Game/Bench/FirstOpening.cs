using System.Diagnostics;
using System.Globalization;
using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game;

/// <summary>
/// The child process of one scene's first opening, as a player meets it: a fresh process opens
/// the main menu in the real window (a returning player), stays there a second as a player would,
/// then opens the scene. Every frame is timed whole, from the first frame of the menu through the
/// frame that asked for the scene, the frames behind the loading card, the frame the scene opened
/// in and the 60 after it. The frame limiter is off, so a frame's time is its cost.
/// </summary>
internal static class FirstOpening
{
    public const string Tag = "bench-open";
    public const double MenuSeconds = 1.0;
    public const int FramesAfter = 60;

    /// <summary>With a data folder, the art is kept in that folder's cache as the game keeps it.</summary>
    public static int Run(string name, string? dataFolder)
    {
        if (dataFolder is not null) ArtCache.Disk = ArtDiskCache.InDataFolder(dataFolder);
        using var window = BenchWindow.Open(name, GameApp.FirstScene, out var status);
        if (window is null) return status;
        var (services, loop) = (window.Services, window.Loop);

        var watch = Stopwatch.StartNew();
        loop.Start(GameApp.FirstScene);
        var menuWorst = 0.0;
        var frame = new Stopwatch();
        var started = Stopwatch.StartNew();
        // The menu as a player sees it first: its frames count as well.
        while (started.Elapsed.TotalSeconds < MenuSeconds)
        {
            frame.Restart();
            loop.RunFrame(GameTime.FixedDeltaTime);
            menuWorst = Math.Max(menuWorst, frame.Elapsed.TotalMilliseconds);
        }

        var opened = name == GameApp.FirstScene;
        if (!opened) services.Scenes.Load(name);
        var waited = 0;
        var openFrame = 0.0;
        var times = new List<double>();
        for (var after = -1; after < FramesAfter;)
        {
            frame.Restart();
            loop.RunFrame(GameTime.FixedDeltaTime);
            var ms = frame.Elapsed.TotalMilliseconds;
            times.Add(ms);
            if (!opened && loop.WaitingFor is not null) waited++;
            if (!opened && loop.WaitingFor is null && services.Scenes.Current?.Name == name)
            {
                opened = true;
                openFrame = ms;
            }
            if (opened) after++;
            if (times.Count > 60 * 60) break; // a scene that never opens is reported below
        }
        var worst = Math.Max(menuWorst, times.Max());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Tag} name={name} opened={(opened ? 1 : 0)} open={openFrame:0.00} worst={worst:0.00} menuWorst={menuWorst:0.00} cardFrames={waited} p99={BenchSetup.Percentile(times, 99):0.00} peakMb={PeakMemory.Megabytes():0.0}"));
        return 0;
    }
}

using System.Diagnostics;
using System.Globalization;
using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game;

/// <summary>
/// The child process of one scene's windowed measurement: the real window at 1280x720, the
/// scripted input, and the time of each whole frame (input, logic, physics, the draw list and
/// presenting it) with the frame limiter off, so a frame's time is its cost and not the wait for
/// the next sixtieth of a second. With a data folder, the art is kept in that folder's cache as the
/// game keeps it (an empty one: the art is painted and stored as it is needed).
/// </summary>
internal static class WindowedFrames
{
    public const string Tag = "bench-window";

    public static int Run(string name, string? dataFolder)
    {
        if (dataFolder is not null) ArtCache.Disk = ArtDiskCache.InDataFolder(dataFolder);
        using var window = BenchWindow.Open(name, name, out var status);
        if (window is null) return status;
        var (platform, services, loop) = (window.Platform, window.Services, window.Loop);
        // The script is what the game gets.
        window.Input = (frame, events) => ScriptedInput.EventsAt(frame, platform.WindowSize, events);
        loop.Start(name);

        var times = new List<double>(BenchSetup.WindowFrames);
        var presents = new List<double>();
        var builds = new List<double>();
        var scratch = new DrawList();
        var watch = new Stopwatch();
        var left = 0;
        for (var f = 0; f < 120 + BenchSetup.WindowFrames; f++)
        {
            watch.Restart();
            loop.RunFrame(GameTime.FixedDeltaTime);
            if (f >= 120)
            {
                times.Add(watch.Elapsed.TotalMilliseconds);
                presents.Add(platform.LastPresentMs);
                // The draw list once more, outside the timed frame, to weigh it on its own.
                watch.Restart();
                if (services.Scenes.Current is { } shown) SceneRenderer.Build(shown, platform, scratch);
                builds.Add(watch.Elapsed.TotalMilliseconds);
            }
            if (services.Scenes.Current?.Name != name)
            {
                left++;
                services.Scenes.Load(name);
            }
        }
        var size = platform.WindowSize;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Tag} name={name} median={BenchSetup.Percentile(times, 50):0.00} p99={BenchSetup.Percentile(times, 99):0.00} max={times.Max():0.00} present={BenchSetup.Percentile(presents, 50):0.00} presentP99={BenchSetup.Percentile(presents, 99):0.00} build={BenchSetup.Percentile(builds, 50):0.00} buildP99={BenchSetup.Percentile(builds, 99):0.00} quads={scratch.Count} window={size.Width}x{size.Height} left={left} peakMb={PeakMemory.Megabytes():0.0}"));
        return 0;
    }
}

using System.Diagnostics;
using System.Globalization;

namespace Tolvek.Game;

/// <summary>
/// The child process of the window's own cost: the window opened the game's way (its size, font,
/// sound device), no scene, an empty picture presented frame after frame with the limiter off.
/// Its peak memory is what the windowed rows' memory is weighed against.
/// </summary>
internal static class EmptyWindow
{
    public const string Tag = "bench-empty";
    private const int Frames = 300;

    public static int Run()
    {
        if (RaylibPlatform.WindowUnavailableReason() is { } why)
        {
            Console.Error.WriteLine($"tolvek: {why}");
            return 3;
        }
        using var platform = new RaylibPlatform(GameApp.Title, BenchSetup.Window, false, GameFonts.MainFontPath, GameLog.InMemory());
        RaylibBareLoop.SetFrameLimit(0);
        var list = new DrawList();
        var times = new List<double>(Frames);
        var watch = new Stopwatch();
        var discard = new List<InputEvent>();
        for (var f = 0; f < Frames; f++)
        {
            watch.Restart();
            discard.Clear();
            platform.PollInput(discard);
            platform.Present(list);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Tag} median={BenchSetup.Percentile(times, 50):0.00} peakMb={PeakMemory.Megabytes():0.0}"));
        return 0;
    }
}

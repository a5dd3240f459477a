/*
 * Turns the command line into one run and returns its exit status: options are parsed first, then
 * the first one that matches picks the mode, and the game itself runs when none does.
 */
namespace Tolvek.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.KeepSmall();
        GameOptions options;
        try
        {
            options = GameOptions.Parse(args);
        }
        catch (UsageException e)
        {
            // Usage errors end with status 2, which a caller can tell from the 1 that the audio
            // export and the contact sheet return when they fail.
            Console.Error.WriteLine($"tolvek: {e.Message}");
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(GameOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"{GameApp.Title} {GameApp.Version}");
            return 0;
        }
        // Order matters from here on: with both Bench and Soak set, only the benchmark runs.
        if (options.Bench) return BenchCommand.Run(options);
        // Matches on non-null, so even an empty folder name selects the export.
        if (options.ExportAudio is { } folder) return AudioExport.Run(folder);
        if (options.BenchScene is { } scene) return SceneThroughput.Run(scene);
        // DataDir may be null here; the run then leaves ArtCache.Disk as it is.
        if (options.BenchWindow is { } windowed) return WindowedFrames.Run(windowed, options.DataDir);
        if (options.BenchOpen is { } opening) return FirstOpening.Run(opening, options.DataDir);
        if (options.BenchRender) return RenderCost.Run();
        if (options.BenchEmpty) return EmptyWindow.Run();
        if (options.BenchArt) return ArtCacheCost.Run(options.DataDir);
        if (options.Soak) return SoakCommand.Run(options);
        if (options.ContactSheet is { } sheet) return ContactSheet.Run(sheet);
        if (options.CrashRun) return CrashRunCommand.Run(options);
        return GameApp.Run(options);
    }
}

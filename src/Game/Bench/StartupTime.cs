using System.Diagnostics;

namespace Tolvek.Game;

/// <summary>Start-up as a player meets it: wall time from starting the game's process to its first
/// frame drawn (the child prints <see cref="Marker"/> then), on a fresh data folder, a few times.</summary>
internal static class StartupTime
{
    public const string Marker = "first-frame";

    /// <summary>Lines the child prints as it passes each step of its start, timed by the parent
    /// as they arrive: the breakdown that says where start-up goes.</summary>
    public const string PhaseMarker = "start-phase ";
    public const int Runs = 3;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>Also gives the median arrival time of each step, in order. <paramref name="start"/>
    /// makes the process from the game's arguments: the built game, ./play or a packaged build. A
    /// returning player's data folder holds a store that says the game was played; a new player's
    /// is empty, and their menu opens the tutorial: the time runs until <paramref name="shows"/>
    /// has its first frame drawn. With <paramref name="artOnDisk"/> the returning player has played
    /// before with this build: one untimed run fills the data folder's art cache, and every timed
    /// run starts from that folder; without it each run starts from a folder with no art on disk
    /// (a new player, or a returning one just after an update).</summary>
    public static (List<double> Seconds, string? Problem) Measure(string scene, string shows, bool returning, bool artOnDisk, bool window,
        Func<IEnumerable<string>, ProcessStartInfo> start, out List<(string Phase, double Seconds)> phases)
    {
        var times = new List<double>();
        var seen = new Dictionary<string, List<double>>();
        var order = new List<string>();
        phases = new List<(string, double)>();
        string? played = null;
        try
        {
            if (artOnDisk)
            {
                played = NewFolder(returning);
                if (PlayOnce(played, scene, window, start) is { } problem) return (times, problem);
            }
            for (var i = 0; i < Runs; i++)
            {
                var problem = TimeOnce(played ?? NewFolder(returning), played is null, scene, shows, window, start, times, seen, order);
                if (problem is not null) return (times, problem);
            }
        }
        finally
        {
            if (played is not null) BenchSetup.DeleteQuietly(played);
        }
        foreach (var phase in order) phases.Add((phase, BenchSetup.Percentile(seen[phase], 50)));
        return (times, null);
    }

    private static string NewFolder(bool returning)
    {
        var folder = BenchSetup.TempFolder("startup");
        if (returning) File.WriteAllText(Path.Combine(folder, "prefs.json"), $"{{\"{ProgressKeys.Played}\": 1}}\n");
        return folder;
    }

    private static List<string> Arguments(string folder, string scene, bool window, int frames)
    {
        var args = new List<string> { "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder, "--scene", scene };
        if (window) args.AddRange(["--window", $"{BenchSetup.Window.Width}x{BenchSetup.Window.Height}"]);
        else args.Add("--headless");
        return args;
    }

    /// <summary>Plays a few seconds to the end, as the player did last time, so the game stores
    /// its art in the folder.</summary>
    private static string? PlayOnce(string folder, string scene, bool window, Func<IEnumerable<string>, ProcessStartInfo> start)
    {
        using var p = Process.Start(start(Arguments(folder, scene, window, 180))) ?? throw new InvalidOperationException("could not start the game");
        p.StandardInput.Close();
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(Limit)) p.Kill(entireProcessTree: true);
        return p.ExitCode == 0 ? null : stderr.Result.Split('\n').FirstOrDefault() ?? $"exit status {p.ExitCode}";
    }

    private static string? TimeOnce(string folder, bool deleteAfter, string scene, string shows, bool window, Func<IEnumerable<string>, ProcessStartInfo> start,
        List<double> times, Dictionary<string, List<double>> seen, List<string> order)
    {
        try
        {
            var args = Arguments(folder, scene, window, 600);
            args.Insert(0, "--bench-startup");
            var info = start(args);
            var watch = Stopwatch.StartNew();
            using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
            p.StandardInput.Close();
            var stderr = p.StandardError.ReadToEndAsync();
            double? seconds = null;
            while (p.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(PhaseMarker, StringComparison.Ordinal))
                {
                    var phase = line[PhaseMarker.Length..];
                    if (!seen.TryGetValue(phase, out var list)) { seen[phase] = list = new List<double>(); order.Add(phase); }
                    list.Add(watch.Elapsed.TotalSeconds);
                }
                if (line != $"{Marker} {shows}") continue;
                seconds = watch.Elapsed.TotalSeconds;
                break;
            }
            // Timed: the rest of the run is not needed.
            if (seconds is not null) p.Kill(entireProcessTree: true);
            p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(Limit)) p.Kill(entireProcessTree: true);
            if (seconds is null) return stderr.Result.Split('\n').FirstOrDefault() ?? $"exit status {p.ExitCode}";
            times.Add(seconds.Value);
            return null;
        }
        finally
        {
            if (deleteAfter) BenchSetup.DeleteQuietly(folder);
        }
    }
}

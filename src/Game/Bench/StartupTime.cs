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
    /// has its first frame drawn.</summary>
    public static (List<double> Seconds, string? Problem) Measure(string scene, string shows, bool returning, bool window,
        Func<IEnumerable<string>, ProcessStartInfo> start, out List<(string Phase, double Seconds)> phases)
    {
        var times = new List<double>();
        var seen = new Dictionary<string, List<double>>();
        var order = new List<string>();
        phases = new List<(string, double)>();
        for (var i = 0; i < Runs; i++)
        {
            var folder = BenchSetup.TempFolder("startup");
            try
            {
                if (returning) File.WriteAllText(Path.Combine(folder, "prefs.json"), $"{{\"{ProgressKeys.Played}\": 1}}\n");
                var args = new List<string> { "--bench-startup", "--frames", "600", "--data-dir", folder, "--scene", scene };
                if (window) args.AddRange(["--window", $"{BenchSetup.Window.Width}x{BenchSetup.Window.Height}"]);
                else args.Add("--headless");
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
                if (seconds is null) return (times, stderr.Result.Split('\n').FirstOrDefault() ?? $"exit status {p.ExitCode}");
                times.Add(seconds.Value);
            }
            finally
            {
                BenchSetup.DeleteQuietly(folder);
            }
        }
        foreach (var phase in order) phases.Add((phase, BenchSetup.Percentile(seen[phase], 50)));
        return (times, null);
    }
}

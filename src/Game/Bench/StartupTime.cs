using System.Diagnostics;

namespace Tolvek.Game;

/// <summary>Start-up as a player meets it: wall time from starting the game's process to its first
/// frame drawn (the child prints <see cref="Marker"/> then), on a fresh data folder, a few times.</summary>
internal static class StartupTime
{
    public const string Marker = "first-frame";
    public const int Runs = 3;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static (List<double> Seconds, string? Problem) Measure(string scene, bool window)
    {
        var times = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            var folder = BenchSetup.TempFolder("startup");
            try
            {
                var args = new List<string> { "--bench-startup", "--frames", "1", "--data-dir", folder, "--scene", scene };
                if (window) args.AddRange(["--window", $"{BenchSetup.Window.Width}x{BenchSetup.Window.Height}"]);
                else args.Add("--headless");
                var info = GameProcess.StartInfo(args);
                var watch = Stopwatch.StartNew();
                using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
                p.StandardInput.Close();
                var stderr = p.StandardError.ReadToEndAsync();
                double? seconds = null;
                while (p.StandardOutput.ReadLine() is { } line)
                {
                    if (line != Marker) continue;
                    seconds = watch.Elapsed.TotalSeconds;
                    break;
                }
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
        return (times, null);
    }
}

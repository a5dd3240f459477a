using System.Diagnostics;
using System.Globalization;

namespace Tolvek.Game;

/// <summary>
/// Starts the game in its store-stress mode again and again on one data folder and kills it
/// with SIGKILL at a random moment each time. After every kill the store file must be a valid
/// store of one frame's writes holding at least the counter of the last frame the child reported
/// complete; every restart must read that back.
/// </summary>
internal static class CrashRun
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    public static CrashRunResult Run(int kills, int seed, TextWriter? progress = null, string? folder = null)
    {
        var dataDir = folder ?? BenchSetup.TempFolder("crash");
        var random = new Random(seed);
        var faults = new List<string>();
        var lastPrinted = 0;
        var framesSeen = 0L;
        try
        {
            for (var k = 1; k <= kills && faults.Count == 0; k++)
            {
                var delayMs = random.Next(0, 150);
                var (readBack, printed, frames, problem) = KillOnce(dataDir, delayMs);
                if (problem is not null)
                {
                    faults.Add($"kill {k}: {problem}");
                    break;
                }
                if (readBack < lastPrinted)
                    faults.Add($"kill {k}: the restart read counter {readBack}, but frame {lastPrinted} had completed before the last kill");
                framesSeen += frames;
                lastPrinted = Math.Max(lastPrinted, printed);

                var path = Path.Combine(dataDir, PreferencePathsFileName);
                if (File.Exists(path) || lastPrinted > 0)
                {
                    if (!StoreFileCheck.TryRead(path, out var values, out var why))
                        faults.Add($"kill {k}: the store file is unreadable after the kill: {why}");
                    else if (StoreStressWriter.Inconsistency(values) is { } mix)
                        faults.Add($"kill {k}: the store file mixes frames: {mix}");
                    else if (values.GetValueOrDefault(StoreStressWriter.CounterKey) < lastPrinted)
                        faults.Add($"kill {k}: the store holds counter {values.GetValueOrDefault(StoreStressWriter.CounterKey)}, but frame {lastPrinted} had completed");
                }
                progress?.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"kill {k,3}: after {delayMs,3} ms, restart read {readBack}, last completed frame {lastPrinted}{(faults.Count > 0 ? "  FAILED" : "")}"));
            }
            return new CrashRunResult(kills, lastPrinted, framesSeen, faults);
        }
        finally
        {
            if (folder is null) BenchSetup.DeleteQuietly(dataDir);
        }
    }

    // The store's file name is the engine's; spelled here as the data folder documents it.
    private const string PreferencePathsFileName = "prefs.json";

    /// <summary>One life of the child: what its start read, the last frame it reported, how many
    /// frames it reported, or a problem.</summary>
    private static (int ReadBack, int Printed, long Frames, string? Problem) KillOnce(string dataDir, int delayMs)
    {
        var info = GameProcess.StartInfo(["--store-stress", "--data-dir", dataDir]);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
        p.StandardInput.Close();
        var stderr = p.StandardError.ReadToEndAsync();
        var first = p.StandardOutput.ReadLineAsync();
        if (!first.Wait(StartLimit) || first.Result is null)
        {
            Kill(p);
            return (0, 0, 0, $"the child did not start: {FirstLine(stderr)}");
        }
        if (!first.Result.StartsWith("store counter=", StringComparison.Ordinal)
            || !int.TryParse(first.Result["store counter=".Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var readBack))
        {
            Kill(p);
            return (0, 0, 0, $"the child began with \"{first.Result}\"");
        }

        Thread.Sleep(delayMs);
        Kill(p);
        // Everything the child printed before it died is still in the pipe.
        var rest = p.StandardOutput.ReadToEnd();
        var printed = 0;
        long frames = 0;
        var lines = rest.Split('\n');
        // The piece after the last newline may be a line cut by the kill: only whole lines count.
        for (var i = 0; i < lines.Length - 1; i++)
        {
            var line = lines[i];
            if (line.StartsWith("frame ", StringComparison.Ordinal)
                && int.TryParse(line.AsSpan(6), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            {
                printed = Math.Max(printed, n);
                frames++;
            }
        }
        return (readBack, printed, frames, null);
    }

    private static void Kill(Process p)
    {
        // Process.Kill sends SIGKILL on Unix: no handler, no flush, no clean-up runs.
        try { p.Kill(); } catch (InvalidOperationException) { }
        p.WaitForExit();
    }

    private static string FirstLine(Task<string> stderr) =>
        stderr.Wait(TimeSpan.FromSeconds(2)) ? stderr.Result.Split('\n').FirstOrDefault() ?? "" : "";
}

internal sealed record CrashRunResult(int Kills, int LastCounter, long Frames, IReadOnlyList<string> Faults)
{
    public bool Passed => Faults.Count == 0;
}

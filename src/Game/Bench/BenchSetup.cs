namespace Tolvek.Game;

/// <summary>What every benchmark child starts from, so the figures of one run compare.</summary>
internal static class BenchSetup
{
    public const int Seed = 1;
    public const int WarmUpFrames = 600;
    public const double WarmUpSeconds = 5;
    public const int MeasuredFrames = 60 * 60;
    public const int WindowFrames = 600;
    public static readonly Size Window = new(1280, 720);

    // The first-run check of the main menu opens the tutorial on a fresh store ("played" is its
    // key); the benchmark measures the menu a returning player sees.
    private const string FirstRunKey = ProgressKeys.Played;

    public static void AsReturningPlayer(PreferenceStore prefs) => prefs.SetInt(FirstRunKey, 1);

    public static string TempFolder(string what)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"tolvek-{what}-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static void DeleteQuietly(string folder)
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.OrderBy(v => v).ToArray();
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}

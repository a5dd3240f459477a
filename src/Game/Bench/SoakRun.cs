/*
 * Runs the scenes one after another, each with its own host, temporary store and random input, and
 * turns what went wrong into a result per scene. Each frame feeds input, steps the host, checks
 * the store and then samples the object count, in that order. Exceptions from opening or stepping
 * a scene become fault texts, so play goes on after them until the frames or the fault allowance
 * run out.
 */
namespace Tolvek.Game;

/// <summary>
/// Plays every built scene for a stretch of game time with seeded random keys, pointer moves and
/// clicks on whatever is on screen, with the store on disk as in the real game. A scene fails on
/// any exception out of a frame, on an object count that keeps growing, and on a store file that
/// is unreadable after any frame that saved it.
/// </summary>
internal static class SoakRun
{
    // A scene left through its own buttons (or E) is opened again after this long elsewhere, so
    // each scene is mostly played itself while the way out is played too.
    private const int FramesAwayBeforeReturn = 300;
    /// <summary>
    /// Tested only between frames: one frame can add several faults and the closing checks can add
    /// more, so a result may hold more than this.
    /// </summary>
    private const int MaxFaultsPerScene = 5;

    public static IReadOnlyList<SoakSceneResult> Run(SceneCatalogue catalogue, double secondsPerScene, int seed, TextWriter? progress = null)
    {
        var results = new List<SoakSceneResult>();
        foreach (var name in catalogue.Names)
        {
            if (!catalogue.IsBuilt(name))
            {
                results.Add(SoakSceneResult.NotBuilt(name));
                continue;
            }
            var r = RunScene(catalogue, name, secondsPerScene, seed);
            progress?.WriteLine(r.Line);
            results.Add(r);
        }
        return results;
    }

    public static SoakSceneResult RunScene(SceneCatalogue catalogue, string name, double seconds, int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"tolvek-soak-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            return Play(catalogue, name, seconds, seed, folder);
        }
        finally
        {
            // Play has disposed its host by the time this runs. A folder that can't be deleted, or
            // was never created, must not replace the scene's result with an exception.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static SoakSceneResult Play(SceneCatalogue catalogue, string name, double seconds, int seed, string folder)
    {
        Directory.CreateDirectory(folder);
        var log = GameLog.Open(folder);
        var prefs = PreferenceStore.Open(folder, log);
        using var host = new GameHost(catalogue, prefs, log, seed);
        var monkey = new MonkeyInput(seed ^ name.GetHashCode(StringComparison.Ordinal));
        var faults = new List<string>();
        var visited = new SortedSet<string>(StringComparer.Ordinal);
        var growth = new GrowthWatch();
        var store = new StoreWatch(prefs.FilePath);
        // Sixty frames make a second of game time: 600 seconds give 36000 frames, and a fraction
        // of a frame rounds up to a whole one.
        var frames = (long)Math.Ceiling(seconds * 60);
        Scene? watched = null;
        var away = 0;
        long played = 0;

        Open(host, name, faults);
        for (long f = 0; f < frames && faults.Count < MaxFaultsPerScene; f++)
        {
            played++;
            monkey.Feed(host);
            try
            {
                host.Step();
            }
            catch (Exception e)
            {
                faults.Add($"frame {f} in \"{host.SceneName}\": {Describe(e)}");
                // Play restarts from a newly loaded scene, and a failure to load is recorded as a
                // further fault.
                Open(host, name, faults);
            }
            if (store.Check() is { } bad) faults.Add($"frame {f}: the store file is unreadable: {bad}");

            var current = host.Services.Scenes.Current;
            if (current is null) continue;
            visited.Add(current.Name);
            // Compared by reference, so another instance with the same name also starts a new
            // series. The old series is judged before the reset discards it; mixing two scenes'
            // counts would make a scene change look like growth.
            if (!ReferenceEquals(current, watched))
            {
                if (growth.Verdict() is { } grew) faults.Add($"in \"{watched?.Name}\": {grew}");
                growth.Reset();
                watched = current;
            }
            if (f % 60 == 0) growth.Add(SceneProbe.ObjectCount(current));
            // Checked each frame, not just at the once-a-second sample, so a runaway scene stops
            // early. The extra sample puts the high count last, where the verdict after the loop
            // reports it even with fewer than the minimum samples.
            if (growth.Count > 0 && SceneProbe.ObjectCount(current) >= GrowthWatch.RunawayCount)
            {
                growth.Add(SceneProbe.ObjectCount(current));
                break;
            }

            away = current.Name == name ? 0 : away + 1;
            // At 60 frames a second, 300 frames away is five seconds; returning sooner sets the
            // count back to zero.
            if (away >= FramesAwayBeforeReturn)
            {
                away = 0;
                Open(host, name, faults);
            }
        }
        if (growth.Verdict() is { } last) faults.Add($"in \"{watched?.Name}\": {last}");
        if (store.Final() is { } finalBad) faults.Add($"at the end: the store file is unreadable: {finalBad}");
        return new SoakSceneResult(name, true, played, monkey.Clicks, store.Checks, faults, visited.ToList());
    }

    private static void Open(GameHost host, string name, List<string> faults)
    {
        try
        {
            host.Load(name);
        }
        catch (Exception e)
        {
            faults.Add($"opening \"{name}\": {Describe(e)}");
        }
    }

    private static string Describe(Exception e)
    {
        // The first non-empty stack line is the innermost call, where the exception was thrown.
        var where = e.StackTrace?.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Length > 0) ?? "";
        return $"{e.GetType().Name}: {e.Message} ({where})";
    }
}

internal sealed record SoakSceneResult(string Scene, bool Built, long Frames, int Clicks, int StoreChecks, IReadOnlyList<string> Faults, IReadOnlyList<string> Visited)
{
    public static SoakSceneResult NotBuilt(string scene) => new(scene, false, 0, 0, 0, [], []);

    /// <summary>
    /// Also true for a scene that was not built, since its fault list is empty; check Built first.
    /// </summary>
    public bool Passed => Faults.Count == 0;

    public string Line => !Built
        ? $"{Scene}: not built yet"
        : $"{Scene}: {(Passed ? "ok" : "FAILED")}, {Frames / 60.0 / 60.0:0.#} min, {Clicks} clicks, {StoreChecks} store files checked, visited {string.Join(" ", Visited)}"
          + string.Concat(Faults.Select(f => "\n    " + f));
}

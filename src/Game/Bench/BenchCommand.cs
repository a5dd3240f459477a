/*
 * Runs the whole benchmark, one kind of measurement after another, and gathers the results in a
 * BenchReport. The work is done in child processes, whose printed figures the records at the end
 * look up by tag and field name. The order matters: the headless pass supplies the counts that
 * choose the busiest chapter, and the art pass fills the folder that the later warm runs read.
 * Progress goes to the error stream, so standard output carries just the finished table.
 */
using System.Globalization;
using Tolvek.Game.Scenes;

namespace Tolvek.Game;

/// <summary>
/// ./play --bench: every measurement in one run, each in a child process of its own, printed as
/// a table and written into docs/performance.md with the machine it came from. Scenes not built
/// yet and windowed rows without a display are said so in their rows.
/// </summary>
internal static class BenchCommand
{
    /// <summary>
    /// Applies to one child at a time, not to the whole run.
    /// </summary>
    private static readonly TimeSpan ChildLimit = TimeSpan.FromMinutes(4);

    public static int Run(GameOptions options)
    {
        var catalogue = GameScenes.Catalogue();
        // Whether a window can be opened is found out once, here. The windowed steps below test it
        // as NoDisplay, where null means that a window is available.
        var report = new BenchReport(MachineInfo.Current(), RaylibPlatform.WindowUnavailableReason(), GameProcess.CanPin);

        Console.Error.WriteLine("bench: headless throughput and peak memory, one child process per scene");
        foreach (var name in catalogue.Names)
        {
            if (!catalogue.IsBuilt(name))
            {
                // The scene keeps its row in the table, but without a result it doesn't count as
                // measured, so it can't be picked as the busiest chapter.
                report.Scenes.Add(new SceneFigures(name, null));
                continue;
            }
            // The headless children ask to be pinned to one core; the windowed ones further down
            // don't.
            var r = GameProcess.Run(["--bench-scene", name], ChildLimit, pinToOneCore: true);
            report.Scenes.Add(new SceneFigures(name, r));
            Console.Error.WriteLine($"  {name}: {(r.ExitCode == 0 ? r.Field(SceneThroughput.Tag, "fps") + " frames/s" : r.Problem)}");
        }

        Console.Error.WriteLine("bench: the art cache on disk: the whole game's art painted, stored and read back");
        var artFolder = BenchSetup.TempFolder("art");
        try
        {
            // Besides timing the cache, this child stores the game's art in the data folder it is
            // given. It has to run before the openings and windowed frames below, whose warm runs
            // start from that folder.
            report.Art = GameProcess.Run(["--bench-art", "--data-dir", artFolder], ChildLimit, pinToOneCore: true);
            Console.Error.WriteLine($"  {(report.Art.ExitCode == 0 ? "painting " + report.Art.Field(ArtCacheCost.Tag + "-paint", "paintMs") + " ms" : report.Art.Problem)}");

            Console.Error.WriteLine("bench: every scene's first opening in a fresh process, with no art on disk and with it");
            foreach (var name in catalogue.Names.Where(catalogue.IsBuilt))
            {
                // Without a display each built scene still gets a row that says why it has no
                // figures, and no child is started.
                if (report.NoDisplay is not null) { report.Openings.Add(new OpeningFigures(name, null, null, "no display")); continue; }
                var r = WithNoArtOnDisk("open", ["--bench-open", name]);
                var warm = GameProcess.Run(["--bench-open", name, "--data-dir", artFolder], ChildLimit);
                report.Openings.Add(new OpeningFigures(name, r, warm, r.ExitCode == 0 ? null : r.Problem));
                Console.Error.WriteLine($"  {name}: {(r.ExitCode == 0 ? "worst " + r.Field(FirstOpening.Tag, "worst") + " ms" : r.Problem)}, with its art on disk {(warm.ExitCode == 0 ? "worst " + warm.Field(FirstOpening.Tag, "worst") + " ms" : warm.Problem)}");
            }

            Console.Error.WriteLine("bench: an empty window opened the game's way");
            report.Empty = report.NoDisplay is null ? GameProcess.Run(["--bench-empty"], ChildLimit) : null;

            Console.Error.WriteLine("bench: windowed frame times, with no art on disk and with it");
            // Needs the headless figures gathered above. A chapter with 40 renderers and 10
            // objects beats one with 30 and 90, as objects only settle a tie. The result is null
            // when no chapter was measured, which Windowed turns into a "not built yet" row.
            var chapter = BusiestChapter(report.Scenes);
            foreach (var (label, name) in new[] { ("menu", GameApp.FirstScene), ("busiest minigame", SceneNames.Minigame4), ("busiest chapter", chapter) })
                report.Windowed.Add(Windowed(label, name, catalogue, report.NoDisplay, artFolder));
        }
        finally
        {
            // The warm runs are over by here; the start-up measurements below don't use this
            // folder.
            BenchSetup.DeleteQuietly(artFolder);
        }

        Console.Error.WriteLine("bench: the renderer against a bare Raylib loop");
        if (report.NoDisplay is null)
            for (var turn = 0; turn < RenderCost.Turns; turn++)
            {
                var r = GameProcess.Run(["--bench-render"], ChildLimit);
                report.Render.Add(r);
                // A failed turn is reported but stays in the list, and the remaining turns still
                // run.
                if (r.ExitCode != 0) Console.Error.WriteLine($"  {r.Problem}");
            }

        Console.Error.WriteLine("bench: start-up");
        // Falls back to the first built scene when the usual one isn't built. With nothing built
        // it is null, and start-up is skipped altogether.
        var first = catalogue.IsBuilt(GameApp.FirstScene) ? GameApp.FirstScene : catalogue.Names.FirstOrDefault(catalogue.IsBuilt);
        if (first is not null)
        {
            var unpacked = BenchSetup.TempFolder("packaged");
            try
            {
                // A returning player starts at the menu, with the art an earlier run stored on disk, or
                // with none just after an update; a new one's menu opens the tutorial at once.
                var players = new List<(string Player, bool Returning, bool ArtOnDisk, string Shows)>
                {
                    ("returning", true, true, first),
                    ("returning", true, false, first),
                };
                // Here the scene asked for and the scene waited for differ: the game starts at the
                // menu, but the tutorial is what shows. Both must be built, or there would be
                // nothing to wait for.
                if (first == SceneNames.Menu && catalogue.IsBuilt(SceneNames.Tutorial)) players.Add(("new", false, false, SceneNames.Tutorial));
                foreach (var way in StartupWay.All(unpacked))
                    foreach (var (player, returning, artOnDisk, shows) in players)
                    {
                        // A way that can't be started still gets a row for each player, with no
                        // times and the reason it is missing.
                        if (way.Start is null)
                        {
                            report.Startup.Add(new StartupFigures(way, player, artOnDisk, shows, report.NoDisplay is null, [], way.Missing, []));
                            continue;
                        }
                        var (times, problem) = StartupTime.Measure(first, shows, returning, artOnDisk, window: report.NoDisplay is null, way.Start, out var phases);
                        report.Startup.Add(new StartupFigures(way, player, artOnDisk, shows, report.NoDisplay is null, times, problem, phases));
                        Console.Error.WriteLine($"  {way.Label}, {player} player{(artOnDisk ? ", art on disk" : "")}: {(problem ?? StartupFigures.F(BenchSetup.Percentile(times, 50)) + " s")}");
                    }
            }
            finally
            {
                BenchSetup.DeleteQuietly(unpacked);
            }
        }

        var markdown = report.Markdown();
        Console.WriteLine(markdown);
        var doc = PerformanceDoc.Write(markdown);
        Console.Error.WriteLine(doc is null ? "bench: no docs/ folder of the source tree found; the table is printed only" : $"bench: written to {doc}");
        // The exit code tells a calling script whether any target was missed; the table has been
        // printed and written by then in both cases.
        return report.Missed.Count == 0 ? 0 : 1;
    }

    /// <summary>The built chapter with the most sprites on screen (then the most objects).</summary>
    private static string? BusiestChapter(IEnumerable<SceneFigures> scenes) =>
        scenes.Where(s => s.Name.StartsWith("Story", StringComparison.Ordinal) && s.Measured)
            .OrderByDescending(s => s.Renderers).ThenByDescending(s => s.Objects)
            .Select(s => s.Name).FirstOrDefault();

    /// <summary>A scene played in the window twice: with no art on disk (a new player, or the first
    /// run after an update: the art is painted as it is needed, ahead on a worker) and with the whole
    /// game's art on disk in <paramref name="artFolder"/> (a returning player).</summary>
    private static WindowedFigures Windowed(string label, string? name, SceneCatalogue catalogue, string? noDisplay, string artFolder)
    {
        // Tested before the display, so an unbuilt scene is described as such on a machine without
        // a display too.
        if (name is null || !catalogue.IsBuilt(name)) return new WindowedFigures(label, name, null, null, "not built yet");
        if (noDisplay is not null) return new WindowedFigures(label, name, null, null, "no display");
        var r = WithNoArtOnDisk("window", ["--bench-window", name]);
        var warm = GameProcess.Run(["--bench-window", name, "--data-dir", artFolder], ChildLimit);
        Console.Error.WriteLine($"  {name}: {(r.ExitCode == 0 ? "p99 " + r.Field(WindowedFrames.Tag, "p99") + " ms, peak " + r.Field(WindowedFrames.Tag, "peakMb") + " MB" : r.Problem)}, with its art on disk {(warm.ExitCode == 0 ? "p99 " + warm.Field(WindowedFrames.Tag, "p99") + " ms, peak " + warm.Field(WindowedFrames.Tag, "peakMb") + " MB" : warm.Problem)}");
        // The cold run's problem comes first; the warm run's is used only when the cold run has
        // none.
        return new WindowedFigures(label, name, r, warm, r.ExitCode == 0 && warm.ExitCode == 0 ? null : r.Problem ?? warm.Problem);
    }

    /// <summary>The child run on an empty data folder of its own (no art on disk), deleted after.</summary>
    private static ChildResult WithNoArtOnDisk(string folderName, string[] args)
    {
        // A new folder for each call, so art stored by one child can't be found by the next and
        // turn a cold run into a warm one.
        var empty = BenchSetup.TempFolder(folderName);
        try
        {
            return GameProcess.Run([.. args, "--data-dir", empty], ChildLimit);
        }
        finally
        {
            BenchSetup.DeleteQuietly(empty);
        }
    }
}

internal sealed record SceneFigures(string Name, ChildResult? Result)
{
    /// <summary>
    /// A clean exit isn't enough: a child that ends with code 0 but prints no fps figure counts as
    /// not measured.
    /// </summary>
    public bool Measured => Result is { ExitCode: 0 } && Fps is not null;
    public double? Fps => Result?.Number(SceneThroughput.Tag, "fps");
    public double? PeakMb => Result?.Number(SceneThroughput.Tag, "peakMb");
    /// <summary>
    /// A missing figure becomes 0 rather than null, which lets chapters be sorted by these counts
    /// without a special case.
    /// </summary>
    public int Objects => (int)(Result?.Number(SceneThroughput.Tag, "objects") ?? 0);
    public int Renderers => (int)(Result?.Number(SceneThroughput.Tag, "renderers") ?? 0);
    public int Left => (int)(Result?.Number(SceneThroughput.Tag, "left") ?? 0);
    public double? SlowestMs => Result?.Number(SceneThroughput.Tag, "slowest");
}

internal sealed record OpeningFigures(string Name, ChildResult? Result, ChildResult? Warm, string? Note);

/// <summary>
/// Result is the run with no art on disk and Warm the one with it. Both are null when no child was
/// started, and Note then gives the reason.
/// </summary>
internal sealed record WindowedFigures(string Label, string? Name, ChildResult? Result, ChildResult? Warm, string? Note)
{
    public double? Median => Result?.Number(WindowedFrames.Tag, "median");
    public double? P99 => Result?.Number(WindowedFrames.Tag, "p99");
    public double? Max => Result?.Number(WindowedFrames.Tag, "max");
    public double? PeakMb => Result?.Number(WindowedFrames.Tag, "peakMb");
    public double? WarmP99 => Warm?.Number(WindowedFrames.Tag, "p99");
    public double? WarmMax => Warm?.Number(WindowedFrames.Tag, "max");
    public double? WarmPeakMb => Warm?.Number(WindowedFrames.Tag, "peakMb");
}

internal sealed record StartupFigures(StartupWay Way, string Player, bool ArtOnDisk, string Scene, bool Window, List<double> Seconds, string? Problem, List<(string Phase, double Seconds)> Phases)
{
    /// <summary>
    /// The empty list of a way that never started gives null here and in Worst, where Max would
    /// otherwise throw.
    /// </summary>
    public double? Median => Seconds.Count == 0 ? null : BenchSetup.Percentile(Seconds, 50);
    public double? Worst => Seconds.Count == 0 ? null : Seconds.Max();

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's language: 1.5 gives
    /// "1.50", never "1,50".
    /// </summary>
    public static string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
}

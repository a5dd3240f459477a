/*
 * Turns the results of the benchmark's child processes into one Markdown report and judges them
 * against Budgets. The caller fills the lists and the single results, then calls Markdown, which
 * runs one table method after another on a shared StringBuilder. The table methods that judge a
 * figure also add a phrase to Missed for a figure over its budget, and the closing section reads
 * that list, so it has to come last. A result that is null or failed becomes a row saying so,
 * padded with empty cells, rather than an exception. Numbers formatted here go through Inv, so the
 * text is the same under every system culture.
 */
using System.Globalization;
using System.Text;
using Tolvek.Game.Art;

namespace Tolvek.Game;

/// <summary>The benchmark's figures and their budgets, as the Markdown table it prints and keeps.</summary>
internal sealed class BenchReport(MachineInfo machine, string? noDisplay, bool pinned)
{
    /// <summary>
    /// Null means a display was there; otherwise it holds the reason, which is printed in the
    /// opening lines and replaces the renderer table's rows.
    /// </summary>
    public string? NoDisplay { get; } = noDisplay;
    /// <summary>
    /// Rows are printed in list order. An entry whose Result is null stands for a scene that is not
    /// built, which is not a miss.
    /// </summary>
    public List<SceneFigures> Scenes { get; } = new();
    public List<WindowedFigures> Windowed { get; } = new();
    public List<OpeningFigures> Openings { get; } = new();
    /// <summary>The renderer's and the bare loop's children, in the turns they ran.</summary>
    public List<ChildResult> Render { get; } = [];
    /// <summary>
    /// Supplies the baseline for the windowed memory budget; while it is null, that budget is not
    /// judged.
    /// </summary>
    public ChildResult? Empty { get; set; }
    public ChildResult? Art { get; set; }

    /// <summary>The empty window's peak memory, when it was measured.</summary>
    private double? EmptyMb => Empty?.Number(EmptyWindow.Tag, "peakMb");
    /// <summary>
    /// Order matters here: the first entry is the one whose start is broken down step by step under
    /// the table.
    /// </summary>
    public List<StartupFigures> Startup { get; } = new();

    /// <summary>Every budget a figure missed, in words.</summary>
    public List<string> Missed { get; } = new();

    /// <summary>
    /// Reads the lists as they stand, so it can be called again after more results arrive. Missed
    /// is emptied first, or a second call would list each miss twice.
    /// </summary>
    public string Markdown()
    {
        Missed.Clear();
        var s = new StringBuilder();
        s.AppendLine(Inv($"Measured {machine.Date} by `./play --bench` on: {machine.Cpu}, {machine.Cores} logical cores, {machine.Memory} of memory, {machine.Os}, {machine.Dotnet}."));
        s.AppendLine(NoDisplay is null ? "Windowed rows ran in a real window (an X display)." : $"Windowed rows: no display ({NoDisplay}).");
        s.AppendLine();
        // The order of these calls is also the order of the phrases in Missed. OpeningTable's text
        // speaks of the art cache's row "below", so ArtTable has to stay after it.
        HeadlessTable(s);
        OpeningTable(s);
        ArtTable(s);
        WindowedTable(s);
        RenderTable(s);
        StartupTable(s);
        // Must follow every table, because the tables fill Missed while they write their rows.
        s.AppendLine("### Budgets");
        s.AppendLine();
        s.AppendLine(Missed.Count == 0 ? "Every budget measured here is met." : "Missed: " + string.Join("; ", Missed) + ".");
        return s.ToString();
    }

    private void HeadlessTable(StringBuilder s)
    {
        s.AppendLine("### Headless throughput and peak memory");
        s.AppendLine();
        // The warm-up time and the budgets come from constants, but the 60 simulated seconds are
        // plain text: a change to the measured length has to be made in this sentence by hand.
        s.AppendLine(Inv($"Each scene in a child process of its own{(pinned ? ", held to one core (taskset, no background collector)" : "")}, store on disk as in the game; {BenchSetup.WarmUpSeconds:0} s of warm-up play (the runtime's optimised code takes seconds to arrive on one core), then 60 simulated seconds of the scripted input (walking both ways, jumps, a grab, the pointer sweeping). Budgets: at least {Budgets.HeadlessFramesPerSecond:#,0} simulated frames per second of wall time; peak resident set at most {Budgets.HeadlessPeakMemoryMb:0} MB. The bytes allocated per frame are shown, not judged."));
        s.AppendLine();
        // Eight columns. The "not built yet" and "failed" rows below pad themselves with empty
        // cells to the same count, so a new column means changing all three row forms.
        s.AppendLine("| scene | frames/s | slowest frame (ms) | allocated per frame (bytes) | objects | sprites | peak memory (MB) | budgets |");
        s.AppendLine("|---|---:|---:|---:|---:|---:|---:|---|");
        foreach (var f in Scenes)
        {
            if (f.Result is null) { s.AppendLine($"| {f.Name} | not built yet | | | | | | |"); continue; }
            // Unlike a scene that is not built, one that was run and gave no figures counts as a
            // missed budget.
            if (!f.Measured) { s.AppendLine($"| {f.Name} | failed: {Cell(f.Result.Problem)} | | | | | | **missed** |"); Missed.Add($"{f.Name} did not run"); continue; }
            // Both limits are inclusive: exactly 12,000 frames/s or 100 MB is met. Speed and
            // memory are judged apart, so one scene can add two phrases to Missed.
            var fast = f.Fps >= Budgets.HeadlessFramesPerSecond;
            var small = f.PeakMb <= Budgets.HeadlessPeakMemoryMb;
            if (!fast) Missed.Add(Inv($"{f.Name} headless {f.Fps:#,0} frames/s"));
            if (!small) Missed.Add(Inv($"{f.Name} peak memory {f.PeakMb:0} MB"));
            // Formatted by its own Inv call, since the row's Inv receives it as finished text.
            var note = f.Left > 0 ? Inv($" (left and reopened {f.Left}x)") : "";
            s.AppendLine(Inv($"| {f.Name}{note} | {f.Fps:#,0} | {f.SlowestMs:0.00} | {f.Result.Number(SceneThroughput.Tag, "allocated"):#,0} | {f.Objects} | {f.Renderers} | {f.PeakMb:0.0} | speed {Budgets.Verdict(fast)}, memory {Budgets.Verdict(small)} |"));
        }
        s.AppendLine();
    }

    private void WindowedTable(StringBuilder s)
    {
        s.AppendLine("### Windowed frame time");
        s.AppendLine();
        // The window size, timed frames and budgets follow the constants; the 120 frames of
        // warm-up are plain text. The nested Inv keeps the empty window's figure in the invariant
        // culture too.
        s.AppendLine(Inv($"The real window at {BenchSetup.Window.Width}x{BenchSetup.Window.Height}, the scripted input, 120 frames of warm-up then {BenchSetup.WindowFrames} frames timed whole (input, logic, physics, drawing, presenting) with the frame limiter off, so a frame's time is its cost, not the wait for the next 1/60 s. Each scene twice: with no art on disk (a new player, or the first run after an update: the art is painted as it is needed and the scenes reachable next are painted ahead on a worker) and with the whole game's art on disk (a returning player). Budgets, both times: 99th percentile at most {Budgets.WindowedP99Ms} ms, worst frame at most {Budgets.WorstFrameMs} ms, peak memory at most {Budgets.WindowedMemoryAboveEmptyMb:0} MB above the empty window ({(EmptyMb is { } e ? Inv($"{e:0.0} MB") : "not measured")}: the window opened the game's way, nothing drawn)."));
        s.AppendLine();
        s.AppendLine("| what | scene | median (ms) | 99th percentile (ms) | worst (ms) | peak memory (MB) | art on disk: 99th percentile (ms) | art on disk: worst (ms) | art on disk: peak memory (MB) | budget |");
        s.AppendLine("|---|---|---:|---:|---:|---:|---:|---:|---:|---|");
        foreach (var w in Windowed)
        {
            // Both the run without art and the run with it must have a 99th percentile, or the row
            // shows only the note. Such a row adds nothing to Missed.
            if (w.Note is not null || w.P99 is null || w.WarmP99 is null) { s.AppendLine($"| {w.Label} | {w.Name ?? "none"} | {Cell(w.Note ?? "failed")} | | | | | | | |"); continue; }
            // Null when the empty window was not measured, as null plus a number is null. With an
            // empty window of 90 MB the limit is 130 MB, and a peak of 135 MB is reported as 45 MB
            // above it.
            var memoryLimit = EmptyMb + Budgets.WindowedMemoryAboveEmptyMb;
            var met = true;
            // The same budgets are applied to the run without art and then to the run with it; the
            // last item only words the phrase in Missed. The row has one verdict, so a miss in
            // either run marks it.
            foreach (var (p99, max, peak, how) in new[] { (w.P99, w.Max, w.PeakMb, ""), (w.WarmP99, w.WarmMax, w.WarmPeakMb, " with its art on disk") })
            {
                if (p99 > Budgets.WindowedP99Ms) Missed.Add(Inv($"{w.Name} windowed p99 {p99:0.00} ms{how}"));
                if (max > Budgets.WorstFrameMs) Missed.Add(Inv($"{w.Name} windowed worst frame {max:0.00} ms{how}"));
                // Comparing with a null limit gives false, so nothing is added when there is no
                // baseline.
                if (peak > memoryLimit) Missed.Add(Inv($"{w.Name} windowed peak memory {peak - EmptyMb:0} MB above the empty window{how}"));
                // The null check is needed because peak <= null is also false, which would mark
                // the row missed for want of a baseline.
                met &= p99 <= Budgets.WindowedP99Ms && max <= Budgets.WorstFrameMs && (memoryLimit is null || peak <= memoryLimit);
            }
            s.AppendLine(Inv($"| {w.Label} | {w.Name} | {w.Median:0.00} | {w.P99:0.00} | {w.Max:0.00} | {w.PeakMb:0.0} | {w.WarmP99:0.00} | {w.WarmMax:0.00} | {w.WarmPeakMb:0.0} | {Budgets.Verdict(met)} |"));
        }
        s.AppendLine();
    }

    private void RenderTable(StringBuilder s)
    {
        s.AppendLine("### The platform's own cost");
        s.AppendLine();
        s.AppendLine(Inv($"A list of sprites of the game's art (turned, flipped, tinted, five layers) drawn in the benchmark's window: by the game's renderer (scene to draw list, then the window platform's quads, textures and pages, the art resting packed as the window game holds it) and by a bare loop of one Raylib DrawTexturePro a sprite; at the art's full size and at a tenth of it. The bare loop draws every size first, before the window holds a page of small pictures (where pages were written the software renderer drew it two to three times slower, which would flatter the renderer), then the renderer; the child runs {RenderCost.Turns} times. The median over the runs of each one's median frame time (120 frames after 30 of warm-up). Budget: the renderer at most {Budgets.RendererRatio} times the bare loop at every size."));
        s.AppendLine();
        s.AppendLine("| sprites | size | game's renderer (ms) | bare Raylib loop (ms) | ratio | budget |");
        s.AppendLine("|---:|---|---:|---:|---:|---|");
        // Pools the lines of all the child's runs, so that each sprite count and size can be
        // grouped across them.
        var lines = Render.SelectMany(r => r.Lines(RenderCost.Tag)).ToList();
        // One run with a non-zero exit code replaces the whole table with a failure row, even if
        // the other runs gave figures.
        var failed = Render.FirstOrDefault(r => r.ExitCode != 0);
        // Tested before failure, so that a machine without a display reads as "no display" and not
        // as a failed run.
        if (NoDisplay is not null) s.AppendLine("| no display | | | | | |");
        else if (failed is not null || lines.Count == 0) s.AppendLine($"| failed: {Cell(failed?.Problem ?? "no figures")} | | | | | |");
        else
            foreach (var row in lines.GroupBy(l => (Sprites: l["sprites"], Size: l["size"])))
            {
                // Takes one part's times within this group and picks their median by nearest rank,
                // without averaging: 1.0, 1.2, 1.4 and 1.6 give 1.2. The times are parsed in the
                // invariant culture because they are text with a decimal point.
                double Median(string part) => BenchSetup.Percentile(row.Where(l => l["part"] == part)
                    .Select(l => double.Parse(l["ms"], CultureInfo.InvariantCulture)).ToList(), 50);
                var (engine, bare) = (Median("engine"), Median("bare"));
                // Above 1 the game's renderer is the slower one: 2.4 ms against 2.0 ms is 1.20,
                // over the limit of 1.1.
                var ratio = engine / bare;
                // The size is compared as the text the child printed. Anything but "1.0" is
                // labelled a tenth, so a third size would need a case here.
                var size = row.Key.Size == "1.0" ? "full" : "a tenth";
                if (ratio > Budgets.RendererRatio) Missed.Add(Inv($"renderer {ratio:0.00} times the bare loop at {row.Key.Sprites} sprites, {size} size"));
                s.AppendLine(Inv($"| {row.Key.Sprites} | {size} | {engine:0.000} | {bare:0.000} | {ratio:0.00} | {Budgets.Verdict(ratio <= Budgets.RendererRatio)} |"));
            }
        s.AppendLine();
    }

    private void StartupTable(StringBuilder s)
    {
        s.AppendLine("### Start-up");
        s.AppendLine();
        s.AppendLine(Inv($"Wall time from starting the game's process to the first picture of the scene the player meets, {StartupTime.Runs} runs each: a returning player's menu (a store that says the game was played), with the art an earlier run of the same build stored in the data folder's cache (one untimed run of a few seconds fills it) and with no art on disk (as just after an update, when the stored art is stale), and a new player's tutorial (an empty data folder; the menu opens it at once). For each way the game is started. Budget: at most {Budgets.StartupSeconds} s for what players and `./play` run; the plain build run by the tests (compiled at run time) and `./play` with its build check are shown, not judged."));
        s.AppendLine();
        s.AppendLine("| started as | player | art on disk | scene | to | median (s) | worst (s) | budget |");
        s.AppendLine("|---|---|---|---|---|---:|---:|---|");
        if (Startup.Count == 0) s.AppendLine("| not built yet | | | | | | | |");
        foreach (var st in Startup)
        {
            var to = st.Window ? "first frame drawn in the window" : "first frame, headless (no display)";
            // Without a median there is nothing to judge: the problem takes the place of the "to"
            // cell and the loop moves on, leaving Missed alone.
            if (st.Median is not { } median)
            {
                s.AppendLine($"| {st.Way.Label} | {st.Player} | {ArtOnDisk(st)} | {st.Scene} | {Cell(st.Problem ?? "")} | | | |");
                continue;
            }
            // Stays as it is for ways of starting that are shown only; those never reach Missed.
            var verdict = "not judged";
            if (st.Way.Judged)
            {
                // Judged on the slowest run, not the median: a median of 0.42 s with a worst of
                // 0.53 s misses the 0.5 s budget.
                var met = st.Worst <= Budgets.StartupSeconds;
                if (!met) Missed.Add(Inv($"start-up of {st.Way.Label}, {st.Player} player ({(st.ArtOnDisk ? "art on disk" : "no art on disk")}), {st.Worst:0.00} s"));
                verdict = Budgets.Verdict(met);
            }
            s.AppendLine(Inv($"| {st.Way.Label} | {st.Player} | {ArtOnDisk(st)} | {st.Scene} | {to} | {median:0.00} | {st.Worst:0.00} | {verdict} |"));
        }
        // Written only if the first entry has a median, because that median serves as the time of
        // the last step.
        if (Startup.FirstOrDefault() is { Median: { } builtMedian } built)
        {
            s.AppendLine();
            s.AppendLine(Inv($"Where the start of the first row goes, {built.Player} player{(built.ArtOnDisk ? " with an earlier run's art on disk" : ", no art on disk")} (median time at which the game passed each step of its start):"));
            s.AppendLine();
            var previous = 0.0;
            // Phase times count from the start of the process, so each step's own cost is the
            // difference from the one before. Steps at 0.080 and 0.095 print +0.080 and +0.015.
            // The phases must be in time order for the differences to make sense.
            foreach (var (phase, at) in built.Phases.Append(("first frame drawn", builtMedian)))
            {
                s.AppendLine(Inv($"- {PhaseName(phase)}: at {at:0.000} s (+{at - previous:0.000} s)"));
                previous = at;
            }
        }
        s.AppendLine();
    }

    private static string ArtOnDisk(StartupFigures st) => st.ArtOnDisk ? "an earlier run's" : "none";

    private void OpeningTable(StringBuilder s)
    {
        s.AppendLine("### First opening of every scene");
        s.AppendLine();
        s.AppendLine(Inv($"Each scene in a fresh process, as a player meets it: the real window at {BenchSetup.Window.Width}x{BenchSetup.Window.Height}, the main menu first (a returning player), {FirstOpening.MenuSeconds:0.0} s there, then the scene asked for. Every frame is timed whole with the frame limiter off: the menu's first frames, the frame that asked, the frames behind the loading card (its art still being painted), the frame the scene opened in and the {FirstOpening.FramesAfter} after it. Twice: with no art on disk (an empty cache, which the run fills as it paints) and with the whole game's art on disk (the cache filled by the art cache's row below). Budget: worst frame at most {Budgets.WorstFrameMs} ms, both times."));
        s.AppendLine();
        s.AppendLine("| scene | worst frame (ms) | the menu's worst (ms) | the opening frame (ms) | frames behind the card | 99th percentile (ms) | art on disk: worst frame (ms) | art on disk: frames behind the card | budget |");
        s.AppendLine("|---|---:|---:|---:|---:|---:|---:|---:|---|");
        foreach (var o in Openings)
        {
            // A note, or no result at all, gives a row that is not judged; a run that happened but
            // lacks its figure is handled below and does count as missed.
            if (o.Note is not null || o.Result is null) { s.AppendLine($"| {o.Name} | {Cell(o.Note ?? "failed")} | | | | | | | |"); continue; }
            // The child's "worst" already includes the menu's frames, so a slow menu frame fails
            // the scene's row as well.
            var worst = o.Result.Number(FirstOpening.Tag, "worst");
            var warm = o.Warm?.Number(FirstOpening.Tag, "worst");
            if (worst is null || warm is null)
            {
                // The run without art is reported first when both lack a figure; a run with art
                // that never took place reads "not run".
                var problem = worst is null ? o.Result.Problem : o.Warm?.Problem ?? "not run";
                s.AppendLine($"| {o.Name} | failed: {Cell(problem)} | | | | | | | **missed** |");
                Missed.Add($"{o.Name}'s first opening did not run");
                continue;
            }
            // Quick frames are not enough. The child gives up after about 3,600 frames and prints
            // opened=0 if the scene never came up, and that fails the budget too.
            var coldMet = worst <= Budgets.WorstFrameMs && o.Result.Number(FirstOpening.Tag, "opened") == 1;
            // A value in warm means o.Warm is not null, which is what the ! relies on here and in
            // the row below.
            var warmMet = warm <= Budgets.WorstFrameMs && o.Warm!.Number(FirstOpening.Tag, "opened") == 1;
            if (!coldMet) Missed.Add(Inv($"{o.Name}'s first opening, worst frame {worst:0.00} ms"));
            if (!warmMet) Missed.Add(Inv($"{o.Name}'s first opening with its art on disk, worst frame {warm:0.00} ms"));
            // The worst times were parsed to be judged and are formatted again; the other fields
            // are copied as the child printed them. For the first scene itself the child prints
            // open=0.00 and cardFrames=0, as it counts as open from the start.
            s.AppendLine(Inv($"| {o.Name} | {worst:0.00} | {o.Result.Field(FirstOpening.Tag, "menuWorst")} | {o.Result.Field(FirstOpening.Tag, "open")} | {o.Result.Field(FirstOpening.Tag, "cardFrames")} | {o.Result.Field(FirstOpening.Tag, "p99")} | {warm:0.00} | {o.Warm!.Field(FirstOpening.Tag, "cardFrames")} | {Budgets.Verdict(coldMet && warmMet)} |"));
        }
        s.AppendLine();
    }

    /// <summary>
    /// Nothing here has a budget, so this table never adds to Missed.
    /// </summary>
    private void ArtTable(StringBuilder s)
    {
        s.AppendLine("### The art cache on disk");
        s.AppendLine();
        // The child reports one summary line under the "-paint" tag and one line per file layout
        // under the plain tag. Each is checked separately, so the sentence can say "not measured"
        // while the table still has rows.
        var paint = Art?.Lines(ArtCacheCost.Tag + "-paint").FirstOrDefault();
        var rows = Art?.Lines(ArtCacheCost.Tag) ?? [];
        s.AppendLine(paint is null
            ? "The whole game's art (every built scene built once, headless): not measured."
            : Inv($"The whole game's art: every built scene ({paint["scenes"]}) built once, headless, gives {paint["files"]} pictures and sets of frames, {paint["pixelMb"]} MB of pixels; painting them takes {paint["paintMs"]} ms on one thread (the builds with an empty cache less the same builds with every picture in memory, {paint["buildMs"]} ms). Each file layout stores them all and reads them back (the files fresh in the system's file cache); the game uses {ArtDiskCache.DefaultLayout}. Shown, not judged."));
        s.AppendLine();
        s.AppendLine("| layout | on disk (MB) | writing it all (ms) | reading it all back (ms) | every scene built from it (ms) |");
        s.AppendLine("|---|---:|---:|---:|---:|");
        if (rows.Count == 0) s.AppendLine($"| failed: {Cell(Art?.Problem ?? "not run")} | | | | |");
        foreach (var row in rows)
            s.AppendLine($"| {row["layout"]}{(row["layout"] == ArtDiskCache.DefaultLayout.ToString() ? " (the game's)" : "")} | {row["mb"]} | {row["writeMs"]} | {row["readMs"]} | {row["buildReadMs"]} |");
        s.AppendLine();
    }

    /// <summary>
    /// Maps the short step names to sentences. An unknown name is returned unchanged, which is how
    /// the added "first frame drawn" step gets its text.
    /// </summary>
    private static string PhaseName(string phase) => phase switch
    {
        "main" => "the runtime started and reached the game's code",
        "store" => "the data folder, store and log opened",
        "window" => "the window opened (fonts, sound device; the first scene's art painted, or read back from the art cache, on other cores meanwhile)",
        "scene" => "the first scene built and started (its art waited for)",
        _ => phase,
    };

    /// <summary>
    /// Keeps free text inside one table cell: a pipe would start a new column and a newline would
    /// end the row. "a|b", a newline and "c" become "a/b c".
    /// </summary>
    private static string Cell(string text) => text.Replace("|", "/").Replace("\n", " ");

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given; a plain
    /// interpolated string would use the system's and could print 16,7 for 16.7. Strings placed
    /// inside are already formatted, so a nested number needs its own Inv.
    /// </summary>
    private static string Inv(FormattableString f) => f.ToString(CultureInfo.InvariantCulture);
}

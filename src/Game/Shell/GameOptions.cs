/*
 * Turns the command line into one immutable record, from which GameApp.Run starts the game. Parse
 * begins with the defaults, walks the arguments from left to right and swaps the record for a
 * changed copy at each option, while the small parsers below it check numbers and sizes. Rules
 * between options are checked after the walk, so they hold whatever order the options came in. A
 * mistake ends the parsing with a UsageException, so no half-filled record is returned. Options
 * left null were not given, and the code that uses them picks the default.
 */
using System.Globalization;

namespace Tolvek.Game;

/// <summary>The command line of the game.</summary>
public sealed record GameOptions
{
    /// <summary>
    /// Built anew on each read, since it contains the title and version. The closing quotes set the
    /// margin that is cut from every line, so text indented less than they are does not compile.
    /// </summary>
    public static string Usage => $"""
        {GameApp.Title} {GameApp.Version}
        Usage: ./play [options]

          --help, -h          show this text
          --version           show the game's version
          --scene NAME        start in the scene NAME instead of the main menu
          --data-dir DIR      keep saved progress and the log in DIR
          --window WxH        open the window at this size, e.g. 1280x720 (at least 640x360)
          --fullscreen        start in full screen (F11 or Alt+Enter toggles it)
          --seed N            seed the random numbers with N
          --frames N          end after N frames
          --screenshot FILE   with --frames: save a picture of the window after the last frame
          --headless          run without a window, at a fixed frame time of 1/60 s
          --record FILE       write this session's input to FILE
          --replay FILE       play the input of FILE back, with its seed and a fixed frame time
          --log-console       also print the log to the console
          --bench             measure speed, memory and start-up of every built scene and
                              write the table to docs/performance.md
          --soak              play every built scene with random input and report faults
                              (on temporary data folders, never the player's)
          --minutes N         with --soak: minutes of game time per scene (default 10)
          --crash-run         kill the game while it saves, N times, and check the store
                              (on a temporary data folder, never the player's)
          --kills N           with --crash-run: how many kills (default 50)
          --export-audio DIR  write every piece of music and every sound as a WAV file into DIR
        """;

    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>
    /// Null starts in GameApp.FirstScene. The name is not checked here: GameApp.Run looks it up in
    /// the catalogue and returns 2 for a scene that is unknown or not built.
    /// </summary>
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    /// <summary>
    /// A size below the platform's minimum gets through parsing; for a real window GameApp.Run then
    /// enlarges each side by itself, so with a minimum of 640x360 a wish for 800x200 opens at
    /// 800x360.
    /// </summary>
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    /// <summary>
    /// False does not force a window: GameApp.Run also opens full screen when the player's saved
    /// option says so and no replay is playing.
    /// </summary>
    public bool Fullscreen { get; init; }
    /// <summary>
    /// A replay's own seed wins over this one; with neither, GameApp.Run takes the system's tick
    /// count, so each start differs.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// Null lets a replay run to one frame past its last and any other game run until the window
    /// closes.
    /// </summary>
    public long? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    public string? Record { get; init; }
    public string? Replay { get; init; }
    public bool LogConsole { get; init; }

    public bool Bench { get; init; }
    public bool Soak { get; init; }
    /// <summary>
    /// Nullable so that Parse can tell "not given" from a given value: --minutes 10 without --soak
    /// is refused even though 10 is the default.
    /// </summary>
    public double? SoakMinutes { get; init; }
    public bool CrashRun { get; init; }
    public int? Kills { get; init; }
    public string? ExportAudio { get; init; }

    // Internal modes: the benchmark and the crash run start the game as a child process in one of
    // these, so each measurement has a process of its own. Not for players, so not in the usage.
    public string? BenchScene { get; init; }
    public string? BenchWindow { get; init; }
    public string? BenchOpen { get; init; }
    public bool BenchRender { get; init; }
    public bool BenchEmpty { get; init; }
    /// <summary>
    /// Makes GameApp.Run print a marker line as each start-up phase is passed, and another when a
    /// newly shown scene has had its first frame.
    /// </summary>
    public bool BenchStartup { get; init; }
    public bool BenchArt { get; init; }

    /// <summary>Headless, with a tiny scene of its own that writes a counter key every frame and
    /// prints each frame's number once that frame's store write is done.</summary>
    public bool StoreStress { get; init; }

    /// <summary>Makes docs/chapters.png (or the file named) from pictures of every chapter and memory in a real window.</summary>
    public string? ContactSheet { get; init; }

    /// <summary>Reads the arguments; a bad one throws <see cref="UsageException"/> naming it.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                // The next argument counts as missing when it starts with two dashes, so "--scene
                // --headless" is an error and not a scene called "--headless". One dash is let
                // through, which keeps "--seed -5" possible.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{arg} needs a value");
                // Moves the loop's own index on, so the value is not read as an option next. With
                // "--seed 7 --headless", i goes from 0 to 1 here and the loop goes on at 2.
                return args[++i];
            }

            // Each arm returns a changed copy, so an option given twice keeps its last value.
            // --help only sets a flag, and a bad argument after it still throws. --kills is capped
            // at 10,000 while still a long, because a larger number could wrap in the cast to int:
            // 5,000,000,000 becomes 10,000.
            o = arg switch
            {
                "--help" or "-h" => o with { Help = true },
                "--version" => o with { Version = true },
                "--scene" => o with { Scene = Value() },
                "--data-dir" => o with { DataDir = Value() },
                "--window" => ParseWindow(o, Value()),
                "--fullscreen" => o with { Fullscreen = true },
                "--seed" => o with { Seed = ParseInt(arg, Value()) },
                "--frames" => o with { Frames = ParsePositive(arg, Value()) },
                "--screenshot" => o with { Screenshot = Value() },
                "--headless" => o with { Headless = true },
                "--record" => o with { Record = Value() },
                "--replay" => o with { Replay = Value() },
                "--log-console" => o with { LogConsole = true },
                "--bench" => o with { Bench = true },
                "--soak" => o with { Soak = true },
                "--minutes" => o with { SoakMinutes = ParsePositiveReal(arg, Value()) },
                "--crash-run" => o with { CrashRun = true },
                "--export-audio" => o with { ExportAudio = Value() },
                "--kills" => o with { Kills = (int)Math.Min(ParsePositive(arg, Value()), 10_000) },
                "--bench-scene" => o with { BenchScene = Value() },
                "--bench-window" => o with { BenchWindow = Value() },
                "--bench-open" => o with { BenchOpen = Value() },
                "--bench-render" => o with { BenchRender = true },
                "--bench-empty" => o with { BenchEmpty = true },
                "--bench-startup" => o with { BenchStartup = true },
                "--bench-art" => o with { BenchArt = true },
                "--store-stress" => o with { StoreStress = true },
                "--contact-sheet" => o with { ContactSheet = Value() },
                _ => throw new UsageException($"unknown option \"{arg}\""),
            };
        }
        // The picture is saved after the game loop has ended, so the run needs a frame count to
        // end at. These checks wait until all arguments are read, so --screenshot may come before
        // --frames.
        if (o.Screenshot is not null && o.Frames is null) throw new UsageException("--screenshot needs --frames");
        if (o.Screenshot is not null && o.Headless) throw new UsageException("--screenshot needs a window; leave out --headless");
        if (o.Record is not null && o.Replay is not null) throw new UsageException("--record and --replay cannot be used together");
        if (o.SoakMinutes is not null && !o.Soak) throw new UsageException("--minutes goes with --soak");
        if (o.Kills is not null && !o.CrashRun) throw new UsageException("--kills goes with --crash-run");
        return o;
    }

    private static GameOptions ParseWindow(GameOptions o, string value)
    {
        // Lower-casing lets "1280X720" through as well. "1280x" splits into a number and an empty
        // part, which fails to parse, and "1x2x3" has three parts; both end in the exception
        // below.
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 1 and <= 16384 && h is >= 1 and <= 16384)
            return o with { WindowWidth = w, WindowHeight = h };
        throw new UsageException($"--window wants a size like 1280x720, not \"{value}\"");
    }

    /// <summary>
    /// Takes a leading minus sign. Text that is no number and numbers outside the range of an int
    /// are both refused. The invariant culture, here and in the other parsers, makes the same text
    /// read the same on every machine.
    /// </summary>
    private static int ParseInt(string option, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new UsageException($"{option} wants a whole number, not \"{value}\"");

    /// <summary>
    /// Accepts fractions such as 0.5, up to 24 * 60 = 1440 minutes, a full day. NaN fails the
    /// comparison with 0 and infinity the upper limit, so neither gets through.
    /// </summary>
    private static double ParsePositiveReal(string option, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n > 0 && n <= 24 * 60
            ? n
            : throw new UsageException($"{option} wants a number of minutes above 0, not \"{value}\"");

    /// <summary>
    /// Digits only: a sign, a space or a decimal point is refused, as are 0 and a number too large
    /// for a long.
    /// </summary>
    private static long ParsePositive(string option, string value) =>
        long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new UsageException($"{option} wants a number above 0, not \"{value}\"");
}

/// <summary>
/// The message names the option at fault, and often the value too. Parse throws at the first
/// mistake it meets, so a command line with two shows just one.
/// </summary>
public sealed class UsageException(string message) : Exception(message);

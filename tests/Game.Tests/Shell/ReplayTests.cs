/*
 * Checks that a replay is repeatable, that broken ones are refused with a useful message, and that
 * what ReplayRecorder writes Replay reads back. The playback tests write or pick a replay file,
 * run the game on it through PlayBack in a fresh data folder, and compare the store and log left
 * there. Most runs happen inside the test process through GameApp.Run; the windowed one is a child
 * process. Each test makes its own temporary files and deletes them in a finally block.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace Tolvek.Game.Tests;

public class ReplayTests(ITestOutputHelper output)
{
    private static readonly string Session = Path.Combine(AppContext.BaseDirectory, "Shell", "Fixtures", "menu-session.replay");

    /// <summary>Plays the session headless into a fresh data folder of a returning player.</summary>
    private static (string prefs, string log) PlayBack(string root, string name, string replay, params string[] more)
    {
        // A new folder for each run keeps one run's store from changing the start of the next. The
        // files are read only after Run has returned with status 0.
        var dir = ReturningPlayer(root, name);
        var status = GameApp.Run(GameOptions.Parse(["--headless", "--replay", replay, "--data-dir", dir, .. more]));
        Assert.Equal(0, status);
        return SavedData(dir);
    }

    private static string ReturningPlayer(string root, string name)
    {
        var dir = Path.Combine(root, name);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\n  \"played\": 1\n}\n");
        return dir;
    }

    /// <summary>
    /// A tuple compares by value, so a single Assert.Equal on two results covers both store and
    /// log.
    /// </summary>
    private static (string prefs, string log) SavedData(string dir) =>
        (File.ReadAllText(Path.Combine(dir, "prefs.json")), File.ReadAllText(Path.Combine(dir, "log.txt")));

    private static string TempRoot() => Directory.CreateTempSubdirectory("tolvek-replay").FullName;

    [Fact]
    public void ARecordedSessionPlayedBackTwiceEndsWithTheSameStoreAndLog()
    {
        var root = TempRoot();
        try
        {
            var first = PlayBack(root, "a", Session);
            // The folders differ in name, so a data path written to the log would break the
            // equality below.
            var second = PlayBack(root, "b", Session);

            Assert.Equal(first.prefs, second.prefs);
            Assert.Equal(first.log, second.log);
            // The recorded player typed the blue skin's code into the settings' field and pressed OK.
            Assert.Contains("\"BlueGuy55\": 1", first.prefs);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // The menu session as a player would have recorded it in a window that began small and was
    // dragged larger before the first click: every pointer position is in the size of its moment.
    private static string ResizedSession()
    {
        const long resizedAt = 50;
        var lines = new List<string>();
        var resized = false;
        foreach (var line in File.ReadAllLines(Session))
        {
            var parts = line.Split(' ');
            // The seed line carries no frame number and must be handled before the parse below.
            // The starting window and display sizes go directly after it.
            if (parts[0] == "seed")
            {
                lines.AddRange([line, "window 960 540", "display 1920 1080"]);
                continue;
            }
            var frame = long.Parse(parts[0], CultureInfo.InvariantCulture);
            // The resize goes in before the first line at or after frame 50, so that line's
            // pointer position already belongs to the larger window.
            if (frame >= resizedAt && !resized)
            {
                lines.Add($"{resizedAt} window 1600 900");
                resized = true;
            }
            if (parts[1] == "pointer")
            {
                // The factors are the widths over 1280: 960 / 1280 = 0.75 and 1600 / 1280 = 1.25.
                // A pointer at 640 360 becomes 480 270 before the resize and 800 450 after it.
                var scale = frame < resizedAt ? 0.75f : 1.25f;
                // The invariant culture keeps the decimal point a point, whatever the machine's
                // language.
                string At(int i) => (float.Parse(parts[i], CultureInfo.InvariantCulture) * scale).ToString("0.##", CultureInfo.InvariantCulture);
                lines.Add($"{frame} pointer {At(2)} {At(3)} {parts[4]}");
            }
            // The last click comes at frame 543; a shorter tail keeps the windowed run short.
            else lines.Add(parts[1] == "end" ? "600 end" : line);
        }
        return string.Join("\n", lines) + "\n";
    }

    [Fact]
    public async Task AResizedRecordingReplaysToTheSameGameHeadlessAndInAWindow()
    {
        var root = TempRoot();
        try
        {
            var replay = Path.Combine(root, "resized.replay");
            File.WriteAllText(replay, ResizedSession());

            // The headless window is told another size: the recording's own sizes win.
            var headless = PlayBack(root, "headless", replay, "--window", "1280x720");
            Assert.Contains("\"BlueGuy55\": 1", headless.prefs);
            // Run with yet another window size, this must still match the first result in both
            // store and log.
            Assert.Equal(headless, PlayBack(root, "again", replay, "--window", "800x450"));

            // Without a display the test ends here as passed, and the finally block still clears
            // the folder.
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                output.WriteLine("the windowed half is not run: no display");
                return;
            }
            var dir = ReturningPlayer(root, "windowed");
            var game = await ChildGame.RunAsync("--replay", replay, "--data-dir", dir);
            Assert.True(game.Status == 0, $"the game ended with {game.Status}: {game.Stderr}");

            var windowed = SavedData(dir);
            // The stores must match exactly, while the logs are compared only after GameLines has
            // dropped the audio line.
            Assert.Equal(headless.prefs, windowed.prefs);
            Assert.Equal(GameLines(headless.log), GameLines(windowed.log));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // A window also says what it found of the machine (its sound card); the game's lines are the same.
    private static string[] GameLines(string log) =>
        [.. log.Split('\n').Where(l => !l.StartsWith("no audio device", StringComparison.Ordinal))];

    // One player against the computer in the tug of war, on a pad alone: a press every fourth
    // frame out-pulls the computer, and the stick wanders for good measure.
    private static string PadSession()
    {
        var lines = new List<string> { "seed 7" };
        // 110 presses at frames 200, 204 and on to 636, each held for two frames. Every tenth also
        // moves the stick, to 0.8 at frame 201 and to -0.25 at 241. That line follows the release
        // of frame 202, so the replay is not sorted by frame and the reader has to accept this.
        for (var i = 0; i < 110; i++)
        {
            var frame = 200 + i * 4;
            lines.Add($"{frame} pad 1 South down");
            lines.Add($"{frame + 2} pad 1 South up");
            if (i % 10 == 0) lines.Add($"{frame + 1} pad 1 LeftX {(i % 20 == 0 ? "0.8" : "-0.25")}");
        }
        lines.Add("700 end");
        return string.Join("\n", lines) + "\n";
    }

    [Fact]
    public void AReplayWithPadLinesGivesTheSameGameTwice()
    {
        var root = TempRoot();
        try
        {
            var replay = Path.Combine(root, "pad.replay");
            File.WriteAllText(replay, PadSession());
            var first = PlayBack(root, "a", replay, "--scene", "Minigame3");
            var second = PlayBack(root, "b", replay, "--scene", "Minigame3");
            // Equality alone could also hold for two runs in which nothing happened, so the log is
            // checked for the round's outcome as well.
            Assert.Equal(first, second);
            // The pad's presses ended the round: alone, the computer needs half a minute to pull the
            // pair over its line, and the replay lasts twelve seconds. The quick game went back to the menu.
            Assert.Contains("inScor", first.log);
            Assert.Contains("scene SampleScene", first.log);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("seed 1\n12 down Nowhere\n", "line 2: \"12 down Nowhere\" names no key")]
    [InlineData("seed 1\n12 down 5\n", "names no key")]
    [InlineData("seed 1\n12 down Left,Right\n", "names no key")]
    [InlineData("seed 1\n12 up left\n", "names no key")]
    [InlineData("seed 1\n12 down None\n", "names no key")]
    [InlineData("seed 1\nabc down Left\n", "line 2: \"abc down Left\" does not start with a frame number")]
    [InlineData("seed 1\n3 pointer 1 2 sideways\n", "pointer action \"sideways\"")]
    [InlineData("seed 1\n3 window 0 720\n", "is not an input event")]
    [InlineData("seed 1\n5 end\n6 down Left\n", "line 3: \"6 down Left\" comes after the end (line 2)")]
    [InlineData("seed 1\n5 end\n5 end\n", "comes after the end")]
    [InlineData("seed 1\n9 down Left\n5 end\n", "line 3: \"5 end\" ends the replay before its events of frame 9")]
    [InlineData("seed 1\n3 pad 0 South down\n", "line 2: \"3 pad 0 South down\" names no pad")]
    [InlineData("seed 1\n3 pad 1 Jump down\n", "names no pad button or axis: \"Jump\"")]
    [InlineData("seed 1\n3 pad 1 South pressed\n", "pad button action \"pressed\"")]
    [InlineData("seed 1\n3 pad 1 LeftX 1.5\n", "not a number from -1 to 1")]
    [InlineData("seed 1\n3 pad 1 LeftX NaN\n", "not a number from -1 to 1")]
    [InlineData("seed 1\n3 focus away\n", "is not an input event")]
    public void ABrokenReplayIsRefusedWithStatusTwoAndTheLineThatBrokeIt(string text, string told)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, text);
        // Console.Error belongs to the whole process, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var stderr = Console.Error;
        var captured = new StringWriter();
        try
        {
            Console.SetError(captured);
            Assert.Equal(2, GameApp.Run(GameOptions.Parse(["--headless", "--replay", file, "--data-dir", Path.GetTempPath()])));
        }
        finally
        {
            Console.SetError(stderr);
            File.Delete(file);
        }
        // Each expected text is only a part of the message; those that begin with "line" also pin
        // the line number, counted from 1 with the seed line included.
        Assert.Contains(told, captured.ToString());
    }

    // A missing folder is made, as for a screenshot; a path that can never be a file is refused
    // before the game starts.
    [Theory]
    [InlineData("new/folders/session.replay", 0)]
    [InlineData("", 2)]
    [InlineData("a-file/session.replay", 2)]
    public void RecordingGoesToAFileWhoseFolderCanBeMadeOrIsRefusedWithStatusTwo(string under, int expected)
    {
        var root = TempRoot();
        var stderr = Console.Error;
        var captured = new StringWriter();
        try
        {
            // A plain file where the third case needs a folder, so that folder cannot be made. In
            // the empty case the target is the root folder itself, which cannot be opened as a
            // file.
            File.WriteAllText(Path.Combine(root, "a-file"), "");
            var target = Path.Combine(root, under);
            Console.SetError(captured);
            var status = GameApp.Run(GameOptions.Parse(["--headless", "--frames", "3", "--record", target, "--data-dir", ReturningPlayer(root, "data")]));

            Assert.Equal(expected, status);
            // The recording can be read at once, as Run has returned; its first line is the seed.
            if (expected == 0) Assert.StartsWith("seed ", File.ReadAllText(target));
            else Assert.Contains($"cannot record to \"{target}\"", captured.ToString());
        }
        finally
        {
            Console.SetError(stderr);
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void ALongBadLineIsQuotedShort()
    {
        var line = "12 down " + new string('Q', 500);
        var e = Assert.Throws<FormatException>(() => Replay.Parse("seed 1\n" + line + "\n"));
        // The message puts the line in quotation marks, so the piece after the first mark is the
        // quoted line. The ellipsis counts towards MaxQuotedLine.
        var quoted = e.Message.Split('"')[1];
        Assert.Equal(Replay.MaxQuotedLine, quoted.Length);
        Assert.StartsWith("12 down QQQ", quoted);
        Assert.EndsWith("…", quoted);
    }

    [Fact]
    public void RecordedLinesReadBackAsTheEventsAndWindowSizesThatWroteThem()
    {
        // Twelve events, one for each frame from 1 to 12. The pad move is the tenth, which is why
        // frame 10 is looked at below.
        var events = new[]
        {
            InputEvent.Down(Key.Space), InputEvent.Up(Key.Digit7), InputEvent.PointerMove(new Vector2(10.5f, 700)),
            InputEvent.PointerDown(new Vector2(3, 4)), InputEvent.PointerUp(new Vector2(3, 4)), InputEvent.Text('K'), InputEvent.Text(' '),
            InputEvent.PadDown(2, PadButton.South), InputEvent.PadUp(1, PadButton.Start), InputEvent.PadMove(3, PadAxis.LeftY, -0.456f),
            InputEvent.Focus(false), InputEvent.Focus(true),
        };
        var file = Path.GetTempFileName();
        try
        {
            using (var recorder = new ReplayRecorder(file))
            {
                recorder.Begin(9, new Size(1280, 720), new Size(2560, 1440));
                // The window size changes at the fourth event, so frames 1 to 3 have the starting
                // size and frames 4 to 12 have 1600 by 900.
                for (var i = 0; i < events.Length; i++)
                    recorder.Record(i + 1, [events[i]], i < 3 ? new Size(1280, 720) : new Size(1600, 900));
                // Two frames without events: 13 brings a new size and 14 repeats it, so only 13
                // should give a window line.
                recorder.Record(events.Length + 1, [], new Size(2560, 1440));
                recorder.Record(events.Length + 2, [], new Size(2560, 1440));
            }
            // Read after the using block, when the recorder has been disposed and has let go of
            // the file.
            var replay = Replay.Parse(File.ReadAllText(file));

            Assert.Equal(9, replay.Seed);
            Assert.Equal(events.Length + 2, replay.EndFrame);
            Assert.Equal(new Size(1280, 720), replay.StartWindow);
            Assert.Equal(new Size(2560, 1440), replay.Display);
            for (var i = 0; i < events.Length; i++) Assert.Equal(events[i], Assert.Single(replay.EventsAt(i + 1)));
            // The loop above also finds this event equal to the one passed in, so PadMove must
            // itself round -0.456 to two decimals.
            Assert.Equal(-0.46f, replay.EventsAt(10)[0].Value);
            // WindowAt gives a size only on the frame where it changes: three nulls, the size at
            // 4, eight nulls for 5 to 12, the size at 13 and null at 14.
            Assert.Equal([null, null, null, new Size(1600, 900), .. Enumerable.Repeat<Size?>(null, events.Length - 4), new Size(2560, 1440), null],
                Enumerable.Range(1, events.Length + 2).Select(f => replay.WindowAt(f)));
        }
        finally
        {
            File.Delete(file);
        }
    }
}

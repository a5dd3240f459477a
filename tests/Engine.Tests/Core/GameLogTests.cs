/*
 * Checks GameLog as a buffer with two outlets: lines enter the in-memory Recent list as they are
 * written, and reach log.txt only at Flush or Finish. Note writes the game's own lines flush left,
 * while Write adds chatter, which the file shows behind ChatterIndent. EndFrame marks the frame
 * boundaries by which repeated chatter is folded into a count. When the file would pass its cap,
 * older lines are dropped whole, chatter before the game's own. xUnit creates the class anew for
 * each test, so each works with its own TempFolder object.
 */
using System.Text;

namespace Tolvek.Engine.Tests;

public sealed class GameLogTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private string LogFile => _dir.File("log.txt");

    [Fact]
    public void LinesReachTheFileAtFlushInTheOrderWritten()
    {
        var log = GameLog.Open(_dir.Path);
        log.Note("scene menu");
        log.Write("jump");
        log.Note("scene story1");
        Assert.False(File.Exists(LogFile));

        log.Flush();
        // A second flush with nothing pending must not write the lines again.
        log.Flush();
        log.Note("scene minigame2 ✓");
        log.Flush();

        // The game's own lines stand flush left, the behaviours' chatter is indented.
        Assert.Equal("scene menu\n  jump\nscene story1\nscene minigame2 ✓\n", File.ReadAllText(LogFile, Encoding.UTF8));
        Assert.Equal(LogFile, log.FilePath);
        Assert.True(log.IsPersistent);
    }

    [Fact]
    public void ALaterSessionAppendsToTheSameFile()
    {
        var first = GameLog.Open(_dir.Path);
        first.Note("one");
        first.Flush();
        // The first log is flushed but never finished, and the second still carries on after its
        // line.
        var second = GameLog.Open(_dir.Path);
        second.Note("two");
        second.Flush();

        Assert.Equal("one\ntwo\n", File.ReadAllText(LogFile));
    }

    // Line lengths vary so cuts land mid-line; batches vary so one flush may pass the cap by a lot.
    [Theory]
    [InlineData(64, 1)]
    [InlineData(100, 7)]
    [InlineData(1000, 1)]
    [InlineData(1000, 40)]
    [InlineData(4096, 300)]
    public void PassingTheCapKeepsTheNewestWholeLines(long cap, int linesPerFlush)
    {
        var log = new GameLog(LogFile, cap);
        var written = new List<string>();
        for (int i = 0; i < 2000; i++)
        {
            string line = $"line {i} " + new string('x', i % 13);
            written.Add(line);
            log.Write(line);
            // Flushes on the last line of each batch: with 7 per flush, at i = 6, 13 and so on.
            // The 5 lines left after 1995 wait for the flush behind the loop.
            if (i % linesPerFlush == linesPerFlush - 1)
                log.Flush();

            if (File.Exists(LogFile))
                Assert.True(new FileInfo(LogFile).Length <= cap);
        }
        log.Flush();

        string text = File.ReadAllText(LogFile);
        Assert.EndsWith("\n", text);
        // The final newline is removed first, otherwise Split would yield an empty last entry.
        string[] kept = text[..^1].Split('\n');
        Assert.All(kept, l => Assert.StartsWith(GameLog.ChatterIndent, l));
        // Comparing with the tail of what was written shows that the kept lines are the newest,
        // with no gap and no line cut short.
        Assert.Equal(written.TakeLast(kept.Length), kept.Select(l => l[GameLog.ChatterIndent.Length..]));
        // A cut may not throw away much more than half: for a cap of 1000 at least 468 must
        // remain. For a cap of 64 the bound is 0 and demands nothing.
        Assert.True(text.Length >= cap / 2 - 32, $"kept only {text.Length} bytes");
        Assert.False(File.Exists(LogFile + ".tmp"));
    }

    [Fact]
    public void AnOldFileLargerThanTheCapIsCutAtTheFirstFlush()
    {
        // About 3900 bytes against a cap of 200. These lines have no indent, so they count as the
        // game's own, yet they are cut as well once they alone exceed the cap.
        File.WriteAllText(LogFile, string.Concat(Enumerable.Range(0, 500).Select(i => $"old {i}\n")));
        var log = new GameLog(LogFile, 200);
        log.Write("new");
        log.Flush();

        string text = File.ReadAllText(LogFile);
        Assert.True(text.Length <= 200);
        Assert.EndsWith("old 499\n  new\n", text);
        Assert.StartsWith("old ", text);
    }

    // Like the tutorial: a shadow and a fall animation that log every frame, and now and then a jump.
    [Fact]
    public void ChatterRepeatedFrameAfterFrameIsWrittenOnceAndCountedWhenItStops()
    {
        var log = GameLog.Open(_dir.Path);
        for (int frame = 0; frame < 600; frame++)
        {
            log.Write("nfall");
            log.Write("11.4 8.5");
            if (frame == 300)
            {
                // Twice within one frame: both are written, since only repeats from one frame to
                // the next are folded.
                log.Write("jump");
                log.Write("jump");
            }
            log.EndFrame();
            log.Flush();
        }
        for (int frame = 0; frame < 3; frame++)
        {
            // nfall is missing from this frame on, so its count is written when the first of these
            // frames ends. The position line goes on, reaching 600 + 3 = 603 before Finish writes
            // its count.
            log.Write("fall");
            log.Write("11.4 8.5");
            log.EndFrame();
        }
        log.Note("scene menu");
        log.Finish();

        Assert.Equal(
        [
            "  nfall", "  11.4 8.5", "  jump", "  jump", "  fall", "  nfall … repeated 600 times",
            "scene menu", "  11.4 8.5 … repeated 603 times", "  fall … repeated 3 times",
        ], File.ReadAllLines(LogFile));
        // Recent is not folded: it holds all 1209 written lines and none of the "repeated" ones.
        Assert.Equal(600 * 2 + 2 + 3 * 2 + 1, log.Recent.Count);
    }

    // Hours of chatter in a small log: every line of the game itself is still there, in order, in
    // this session and after a later one goes on from the same file.
    [Fact]
    public void TheGamesOwnLinesAreNeverRolledAwayByChatter()
    {
        const long cap = 4096;
        var notes = new List<string>();
        // The second session finds the first one's notes in the file and has to keep them while
        // its own chatter rolls.
        for (int session = 0; session < 2; session++)
        {
            var log = new GameLog(LogFile, cap);
            for (int i = 0; i < 3000; i++)
            {
                // True at i = 0, 700, 1400, 2100 and 2800, so each session adds five notes: Story0
                // to Story4, then Story10 to Story14.
                if (i % 700 == 0)
                {
                    notes.Add($"scene Story{session * 10 + i / 700}");
                    log.Note(notes[^1]);
                }
                // The number makes each line different, so nothing is folded and the file really
                // fills up.
                log.Write($"position {i} {session}");
                log.EndFrame();
                log.Flush();
                Assert.True(new FileInfo(LogFile).Length <= cap);
            }
            log.Finish();
        }

        string[] lines = File.ReadAllLines(LogFile);
        Assert.Equal(notes, lines.Where(l => !l.StartsWith(GameLog.ChatterIndent)));
        Assert.Equal("  position 2999 1", lines[^1]);
        // Keeping the notes must not be bought by dropping nearly all the chatter.
        Assert.True(lines.Count(l => l.StartsWith(GameLog.ChatterIndent)) > 50);
    }

    [Fact]
    public void RecentHoldsTheLastLinesAndContainsSearchesOnlyThem()
    {
        // No path, so memory only; with room for three, the fourth line pushes out "scene menu".
        var log = new GameLog(null, recentCapacity: 3);
        foreach (string line in new[] { "scene menu", "scene story1", "coins 5", "scene story2" })
            log.Write(line);

        Assert.Equal(["scene story1", "coins 5", "scene story2"], log.Recent);
        Assert.True(log.Contains("story2"));
        Assert.True(log.Contains("coins 5"));
        Assert.False(log.Contains("scene menu"));
    }

    [Fact]
    public void RecentIsASnapshotThatLaterWritesDoNotDisturb()
    {
        var log = GameLog.InMemory();
        log.Write("a");
        var before = log.Recent;
        log.Write("b");

        Assert.Equal(["a"], before);
        Assert.Equal(["a", "b"], log.Recent);
    }

    [Fact]
    public void EchoSeesEveryLineAsItIsWritten()
    {
        var echo = new StringWriter();
        var log = GameLog.Open(_dir.Path, echo);
        log.Write("scene menu");

        // Echoed without a flush and without the indent, ending in the platform's newline where
        // the file uses "\n".
        Assert.Equal("scene menu" + Environment.NewLine, echo.ToString());
    }

    [Fact]
    public void ALogThatCannotWriteItsFileSaysSoOnceAndKeepsLinesInMemory()
    {
        // A plain file stands where the log's folder would have to be, so the folder cannot be
        // created.
        File.WriteAllText(_dir.File("file"), "");
        var problems = new StringWriter();
        var log = new GameLog(Path.Combine(_dir.File("file"), "sub", "log.txt"), problems: problems);

        for (int frame = 0; frame < 5; frame++)
        {
            log.Write($"frame {frame}");
            log.Flush();
        }

        Assert.False(log.IsPersistent);
        Assert.Equal(5, log.Recent.Count);
        // Five flushes had nowhere to write, but only one notice may appear.
        string notice = Assert.Single(problems.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("kept in memory only", notice);
    }

    [Fact]
    public void AnInMemoryLogWritesNoFile()
    {
        var log = GameLog.InMemory();
        log.Write("scene menu");
        log.Flush();

        Assert.Null(log.FilePath);
        Assert.False(log.IsPersistent);
        Assert.True(log.Contains("scene menu"));
    }
}

/*
 * Makes saving fail in different ways and checks that play goes on and nothing is lost. Failures
 * come from a folder that cannot exist, a directory standing where a file belongs, or
 * ScriptedStoreFiles refusing to create files. Some tests call SaveIfChanged themselves, once per
 * pretend frame; others let a GameHost step a scene that changes a value every frame. Reopen then
 * shows what really reached the disk.
 */
namespace Tolvek.Engine.Tests;

// Writes that fail lose nothing: the store keeps its values in memory, tries again with a growing
// wait, and the first write that works puts everything on disk.
public sealed class UnwritableFolderTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The parent is an ordinary file, so creating the folder fails on any system, even with full
    /// rights.
    /// </summary>
    private string FolderUnderAFile()
    {
        File.WriteAllText(_dir.File("file"), "");
        return Path.Combine(_dir.File("file"), "sub");
    }

    /// <summary>
    /// Uses the real disk and a log of its own, so it works while the scripted files refuse writes
    /// and adds nothing to the log under test.
    /// </summary>
    private static PreferenceStore Reopen(string folder) => PreferenceStore.Open(folder, GameLog.InMemory());

    // A scene whose one behaviour writes the frame number every frame, like a score counter.
    private static GameHost CountingHost(PreferenceStore store)
    {
        var host = new GameHost(prefs: store);
        host.Load("counter", scene => scene.CreateObject("counter").AddComponent<HookRecorder>().OnFrameDo =
            self => self.Scene.Services.Prefs.SetInt("frame", (int)self.Scene.Services.Time.FrameCount));
        return host;
    }

    [Fact]
    public void AStoreInAFolderThatCannotBeCreatedPlaysOnInMemoryAndSaysWhy()
    {
        var log = GameLog.InMemory();

        var store = PreferenceStore.Open(FolderUnderAFile(), log);
        for (int frame = 0; frame < 5; frame++)
        {
            store.SetInt("frame", frame);
            store.SaveIfChanged();
        }

        Assert.Equal(4, store.GetInt("frame"));
        Assert.True(store.HasChanges);
        Assert.Equal("the data folder cannot be written", store.SaveProblem);
        // Five failed frames still leave a single log line.
        Assert.Contains("cannot write to", Assert.Single(log.Recent));
    }

    [Fact]
    public void AFailingDiskIsTriedWithAGrowingWaitAndTheFirstGoodWriteSavesEverything()
    {
        var files = new ScriptedStoreFiles();
        var log = GameLog.InMemory();
        using var host = CountingHost(PreferenceStore.Open(_dir.Path, log, files));
        host.Step(10);
        files.Failing = true;
        files.Steps.Clear();
        // The good saves of the first ten frames count as attempts too, so they are subtracted
        // below.
        int before = files.Attempts;

        host.Step(1200);

        // Twenty seconds of failing: a handful of tries, not one a frame.
        int tries = files.Attempts - before;
        Assert.InRange(tries, 8, 16);
        Assert.Equal("writing to the data folder failed", host.Prefs.SaveProblem);
        Assert.Equal(SaveNotice.Tag, host.Services.SaveNotice.Text);
        // The disk still holds frame 10, the last one saved before the failures began.
        Assert.Equal(10, Reopen(_dir.Path).GetInt("frame"));
        // Set while the disk refuses writes, so it can reach the file only if the store kept it in
        // memory.
        host.Prefs.SetInt("chapter", 3);

        files.Failing = false;
        host.StepUntil(() => !host.Prefs.HasChanges, 10f, "a write that works");

        Assert.Null(host.Prefs.SaveProblem);
        Assert.Equal(host.Prefs.Snapshot(), Reopen(_dir.Path).Snapshot());
        Assert.Equal(3, Reopen(_dir.Path).GetInt("chapter"));
        Assert.Equal(SaveNotice.SavedAgain, host.Services.SaveNotice.Text);
        var notes = log.Recent.Where(l => l.StartsWith("prefs:")).ToList();
        // One line when the trouble starts and one when it ends; the second must give the same
        // number of failed writes as counted here.
        Assert.Equal(2, notes.Count);
        Assert.Contains("cannot save", notes[0]);
        Assert.Contains("No space left on device", notes[0]);
        Assert.Contains($"again after {tries} failed writes", notes[1]);
        host.StepSeconds((float)SaveNotice.SavedAgainSeconds + 0.1f);
        Assert.Null(host.Services.SaveNotice.Text);
    }

    [Fact]
    public void TheNoticeSaysItOnceInWordsThenKeepsToASmallTag()
    {
        var files = new ScriptedStoreFiles { Failing = true };
        using var host = CountingHost(PreferenceStore.Open(_dir.Path, GameLog.InMemory(), files));
        var notice = host.Services.SaveNotice;

        host.Step(2);
        Assert.True(notice.IsSentence);
        Assert.StartsWith("Progress cannot be saved: writing to the data folder failed.", notice.Text);
        host.StepSeconds((float)SaveNotice.SentenceSeconds);
        Assert.Equal(SaveNotice.Tag, notice.Text);

        // Recovers and fails again to begin a second stretch; the extra step gives the notice one
        // more frame to follow the store.
        files.Failing = false;
        host.StepUntil(() => host.Prefs.SaveProblem is null, 10f);
        files.Failing = true;
        host.StepUntil(() => host.Prefs.SaveProblem is not null, 10f);
        host.Step();

        // A second stretch of failing gets the tag only.
        Assert.False(notice.IsSentence);
        Assert.Equal(SaveNotice.Tag, notice.Text);
    }

    [Theory]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json.bak")]
    public void ADirectoryInTheWayOfASaveHoldsItOnlyUntilItIsGone(string blocked)
    {
        var store = PreferenceStore.Open(_dir.Path, GameLog.InMemory());
        store.SetInt("coins", 1);
        // This first save makes no backup, so the name prefs.json.bak is still free for the
        // directory created below.
        store.SaveIfChanged();
        string saved = File.ReadAllText(_dir.File("prefs.json"));
        // A directory where a file goes makes the write fail, whoever runs the test.
        Directory.CreateDirectory(_dir.File(blocked));

        for (int frame = 2; frame < 40; frame++)
        {
            store.SetInt("coins", frame);
            store.SaveIfChanged();
        }
        Assert.True(store.HasChanges);
        // Whichever step is blocked, the earlier file must stay whole.
        Assert.Equal(saved, File.ReadAllText(_dir.File("prefs.json")));

        Directory.Delete(_dir.File(blocked));
        // The wait is counted in calls to SaveIfChanged, so at most MaxRetryFrames + 1 calls must
        // bring a new try.
        for (int frame = 0; frame <= PreferenceStore.MaxRetryFrames && store.HasChanges; frame++)
            store.SaveIfChanged();

        Assert.False(store.HasChanges);
        Assert.Equal(39, Reopen(_dir.Path).GetInt("coins"));
    }

    [Fact]
    public void ClosingTheGameTriesOnceMoreWhateverTheWait()
    {
        var files = new ScriptedStoreFiles { Failing = true };
        var store = PreferenceStore.Open(_dir.Path, GameLog.InMemory(), files);
        // Repeated failures build up a wait, so the disk working again would not by itself cause a
        // save on the next call; SaveNow has to skip the wait.
        for (int i = 0; i < 6; i++)
        {
            store.SetInt("coins", i);
            store.SaveIfChanged();
        }
        files.Failing = false;

        store.SaveNow();

        Assert.Equal(5, Reopen(_dir.Path).GetInt("coins"));
    }

    [Fact]
    public void ASaveWritesTheTempFileFlushesItRenamesItAndFlushesTheFolderInThatOrder()
    {
        var files = new ScriptedStoreFiles();
        var store = PreferenceStore.Open(_dir.Path, GameLog.InMemory(), files);
        store.SetInt("chapter", 2);
        store.SaveIfChanged();
        store.SetInt("chapter", 3);
        store.SaveIfChanged();

        // Values 2 and 3 are one digit each, so both saves have the same length and one number
        // serves both flush steps.
        long length = new FileInfo(_dir.File("prefs.json")).Length;
        // Flushing the full temp file before the rename keeps a power cut from leaving prefs.json
        // incomplete; flushing the folder afterwards makes the rename itself last. Only the second
        // save has an old file to keep as the backup.
        Assert.Equal(
        [
            "write prefs.json.tmp", $"flush prefs.json.tmp at {length} bytes", "rename prefs.json.tmp to prefs.json", "flush folder",
            "write prefs.json.tmp", $"flush prefs.json.tmp at {length} bytes", "rename prefs.json.tmp to prefs.json keeping prefs.json.bak", "flush folder",
        ], files.Steps);
    }
}

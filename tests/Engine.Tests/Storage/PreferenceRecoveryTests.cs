/*
 * Covers what PreferenceStore.Open does when prefs.json is damaged, partly unusable, missing or
 * cut short. Each test puts files in a temporary folder, opens a store on it, then compares the
 * values, the log lines and the files left behind. Content that is not a whole JSON object falls
 * back to the backup or to an empty store, while a bad value inside a good object costs just that
 * key. Damaged originals are kept under a dated name, and later saves must leave them and the
 * backup intact.
 */
using System.Text;

namespace Tolvek.Engine.Tests;

public sealed class PreferenceRecoveryTests : IDisposable
{
    private const string BackupJson = "{\n  \"chapter\": 4,\n  \"coins\": 120\n}\n";
    /// <summary>
    /// Has to match BackupJson key for key; the log checks also count on there being exactly two
    /// keys.
    /// </summary>
    private static readonly Dictionary<string, int> BackupValues = new() { ["chapter"] = 4, ["coins"] = 120 };

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts in an empty folder.
    /// </summary>
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    // Contents are written as Latin-1 so a case can hold any byte, invalid UTF-8 included.
    private static readonly string[] Damaged =
    [
        "",
        "   \n",
        "{\"chapter\": 5, \"coins\"",
        "{\"chapter\": 5,",
        "\u00ff\u00fe\u0000\u0001garbage\u0089",
        "{\"\u00ff\u00fe\": 1}",
        "[1, 2, 3]",
        "null",
        "42",
        "{\"chapter\": 5} trailing",
        "{\"chapter\": 5} // comment",
    ];

    /// <summary>
    /// Pairs each damaged content with and without a backup, so both ways of recovering are tried
    /// on the same bytes.
    /// </summary>
    public static TheoryData<string, bool> DamagedFiles()
    {
        var data = new TheoryData<string, bool>();
        foreach (string content in Damaged)
        {
            data.Add(content, true);
            data.Add(content, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedStoreFallsBackToTheBackupOrToEmptyAndIsKeptAside(string content, bool withBackup)
    {
        byte[] bytes = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(_dir.File("prefs.json"), bytes);
        if (withBackup)
            File.WriteAllText(_dir.File("prefs.json.bak"), BackupJson);
        var log = GameLog.InMemory();

        var store = PreferenceStore.Open(_dir.Path, log);

        Assert.Equal(withBackup ? BackupValues : [], store.Snapshot());
        string line = Assert.Single(log.Recent);
        Assert.StartsWith("prefs: prefs.json is damaged", line);
        Assert.Contains(withBackup ? "restored 2 keys from prefs.json.bak" : "starting with an empty store", line);
        string aside = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.json.damaged-*"));
        // The name ends right after the time stamp, so a first damaged file gets no extra suffix.
        Assert.Matches(@"prefs\.json\.damaged-\d{8}-\d{6}$", aside);
        Assert.Contains(Path.GetFileName(aside), line);
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        // Opening moves the damaged file away and writes no replacement; prefs.json returns only
        // with the next save.
        Assert.False(File.Exists(_dir.File("prefs.json")));

        // The next save writes a good store and leaves the backup and the damaged file alone.
        store.SetInt("chapter", 9);
        store.SaveIfChanged();
        Assert.Equal(9, PreferenceStore.Open(_dir.Path, GameLog.InMemory()).GetInt("chapter"));
        // A save turns the file it replaces into the backup. Here prefs.json is gone, so nothing
        // is replaced and an existing backup stays as it was.
        Assert.Equal(withBackup, File.Exists(_dir.File("prefs.json.bak")));
        if (withBackup)
            Assert.Equal(BackupJson, File.ReadAllText(_dir.File("prefs.json.bak")));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    // One bad value costs its own key only, even with a backup at hand: the file is newer than the
    // backup, so its good keys are the player's latest progress.
    [Fact]
    public void ValuesThatAreNotWholeNumbersAreDroppedOneByOneAndTheOtherKeysKept()
    {
        // Just StoryProg and played fit a 32-bit integer. The last value, -2147483649, is one
        // below the smallest int, and 2.5 must be dropped rather than rounded.
        const string content = "{\"StoryProg\": 2, \"half\": 2.5, \"word\": \"two\", \"huge\": 99999999999, \"list\": [1, [2]], "
            + "\"nested\": {\"a\": {}}, \"flag\": true, \"none\": null, \"played\": 1, \"low\": -2147483649}";
        File.WriteAllText(_dir.File("prefs.json"), content);
        File.WriteAllText(_dir.File("prefs.json.bak"), BackupJson);
        var log = GameLog.InMemory();

        var store = PreferenceStore.Open(_dir.Path, log);

        var kept = new Dictionary<string, int> { ["StoryProg"] = 2, ["played"] = 1 };
        Assert.Equal(kept, store.Snapshot());
        string line = Assert.Single(log.Recent);
        // Dropped keys are reported in file order with their values, except that lists and objects
        // are named by kind.
        Assert.Contains("dropped \"half\" (2.5), \"word\" (\"two\"), \"huge\" (99999999999), \"list\" (a list), \"nested\" (an object), "
            + "\"flag\" (true), \"none\" (null), \"low\" (-2147483649); kept the other 2 keys; kept it as prefs.json.damaged-", line);
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_dir.Path, "prefs.json.damaged-*"))));

        // The good keys reach the disk at the end of the first frame, even if nothing changes.
        store.SaveIfChanged();
        // No value was set after opening, so the store itself must have counted the dropped keys
        // as a change to save.
        Assert.Equal(kept, PreferenceStore.Open(_dir.Path, GameLog.InMemory()).Snapshot());
        Assert.Equal(BackupJson, File.ReadAllText(_dir.File("prefs.json.bak")));
    }

    [Theory]
    [InlineData("{\"chapter\": 4, \"coins\": 120}")]
    [InlineData("\n  {\"chapter\": 4, \"coins\": 120}\n")]
    public void AByteOrderMarkBeforeAGoodStoreIsNoDamage(string json)
    {
        // EF BB BF is the UTF-8 byte order mark, which a JSON parser may reject unless it is
        // stripped first.
        File.WriteAllBytes(_dir.File("prefs.json"), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(json)]);
        var log = GameLog.InMemory();

        var store = PreferenceStore.Open(_dir.Path, log);

        Assert.Equal(BackupValues, store.Snapshot());
        Assert.Empty(log.Recent);
        Assert.Empty(Directory.GetFiles(_dir.Path, "prefs.json.damaged-*"));
        // The mark alone is no reason to rewrite the file.
        Assert.False(store.HasChanges);
    }

    [Fact]
    public void DamagedFilesKeptAsideInTheSameSecondGetDistinctNames()
    {
        // Three opens normally fall within one second and share a time stamp. If the names
        // clashed, an earlier damaged file would be lost or the move would fail.
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(_dir.File("prefs.json"), "broken " + i);
            PreferenceStore.Open(_dir.Path, GameLog.InMemory());
        }

        // Sorted by content, because the order in which a directory lists its files is not
        // guaranteed.
        var contents = Directory.GetFiles(_dir.Path, "prefs.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["broken 0", "broken 1", "broken 2"], contents);
    }

    [Fact]
    public void AMissingStoreIsRestoredFromAValidBackup()
    {
        File.WriteAllText(_dir.File("prefs.json.bak"), BackupJson);
        var log = GameLog.InMemory();

        var store = PreferenceStore.Open(_dir.Path, log);

        Assert.Equal(BackupValues, store.Snapshot());
        Assert.Equal("prefs: prefs.json is missing; restored 2 keys from prefs.json.bak", Assert.Single(log.Recent));
    }

    /// <summary>
    /// No files at all is an ordinary first start and logs nothing; a cut or empty backup is worth
    /// one line.
    /// </summary>
    [Theory]
    [InlineData(false, null, 0)]
    [InlineData(true, "{\"chapter\": 4", 1)]
    [InlineData(true, "", 1)]
    public void AMissingStoreWithoutAUsableBackupStartsEmpty(bool backupExists, string? backup, int logLines)
    {
        if (backupExists)
            File.WriteAllText(_dir.File("prefs.json.bak"), backup);
        var log = GameLog.InMemory();

        var store = PreferenceStore.Open(_dir.Path, log);

        Assert.Empty(store.Snapshot());
        Assert.Equal(logLines, log.Recent.Count);
        if (logLines > 0)
            Assert.Contains("prefs.json.bak is damaged", log.Recent[0]);
    }

    // Whatever prefix of a good file a kill during a write could leave, start-up sees either the
    // whole store or a damaged file, never part of the values.
    [Fact]
    public void EveryTruncationOfAGoodFileReadsAsWholeOrDamaged()
    {
        var writer = PreferenceStore.Open(_dir.Path, GameLog.InMemory());
        // Twelve keys from -5000 to 6000 give many places to cut, including inside a number: 6000
        // cut to 60 still looks valid, and only the missing closing brace gives it away.
        for (int i = 0; i < 12; i++)
            writer.SetInt("key" + i, i * 1000 - 5000);
        writer.SaveIfChanged();
        byte[] good = File.ReadAllBytes(_dir.File("prefs.json"));
        var whole = writer.Snapshot();

        // Stops one byte short of the full file. Length 0 is included and must count as damaged.
        for (int length = 0; length < good.Length; length++)
        {
            // A new folder for each length keeps files set aside by earlier rounds out of the
            // next.
            using var dir = new TempFolder();
            File.WriteAllBytes(dir.File("prefs.json"), good[..length]);
            var log = GameLog.InMemory();

            var store = PreferenceStore.Open(dir.Path, log);

            // The writer stored twelve keys, so an empty snapshot means the cut was noticed and
            // must be logged. Otherwise all twelve must match, as when only trailing white space
            // is lost.
            if (store.Snapshot().Count == 0)
                Assert.Single(log.Recent);
            else
                Assert.Equal(whole, store.Snapshot());
        }
    }

    [Fact]
    public void ALeftoverTempFileFromAKilledSaveIsIgnoredAndRemoved()
    {
        File.WriteAllText(_dir.File("prefs.json"), BackupJson);
        // Holds a newer-looking chapter 99, which must not win over the finished file.
        File.WriteAllText(_dir.File("prefs.json.tmp"), "{\"chapter\": 99, \"co");
        var log = GameLog.InMemory();

        var store = PreferenceStore.Open(_dir.Path, log);

        Assert.Equal(BackupValues, store.Snapshot());
        Assert.Empty(log.Recent);
        Assert.False(File.Exists(_dir.File("prefs.json.tmp")));
    }
}

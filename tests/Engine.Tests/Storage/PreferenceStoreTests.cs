/*
 * Covers the ordinary life of a PreferenceStore: set values, save if something changed, open
 * again. Most tests work on real files in a temporary folder and reopen it with a second store, so
 * they see what reached the disk and not what the first store remembers. They also pin the file
 * itself: sorted keys, the previous version kept as a backup, and no write when nothing changed.
 */
using System.Text.Json;

namespace Tolvek.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The keys include an empty one, ones differing only in case, and ones that need JSON
    /// escaping; the values include both ends of the int range.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new int[0])]
    [InlineData(new[] { "chapter" }, new[] { 3 })]
    [InlineData(new[] { "min", "max", "zero" }, new[] { int.MinValue, int.MaxValue, 0 })]
    [InlineData(new[] { "Key", "key", "KEY" }, new[] { 1, 2, 3 })]
    [InlineData(new[] { "", " ", "a b" }, new[] { -1, -2, -3 })]
    [InlineData(new[] { "quote\"back\\slash", "line\nbreak\ttab", "ключ", "🙂 smile" }, new[] { 10, 20, 30, 40 })]
    [InlineData(new[] { "spawnObsticlesG4", "plyerKickMovement", "talking3" }, new[] { 7, -7, 1 })]
    public void StoreContentsSurviveASaveAndAReopen(string[] keys, int[] values)
    {
        var log = GameLog.InMemory();
        var store = PreferenceStore.Open(_dir.Path, log);
        for (int i = 0; i < keys.Length; i++)
            store.SetInt(keys[i], values[i]);
        store.SaveIfChanged();

        var reopened = PreferenceStore.Open(_dir.Path, log);

        var expected = keys.Zip(values).ToDictionary(p => p.First, p => p.Second);
        // Keys are compared in ordinal order as well as by value, since the snapshot is sorted by
        // character code and not by language.
        Assert.Equal(expected.OrderBy(p => p.Key, StringComparer.Ordinal), reopened.Snapshot());
        foreach (var (key, value) in expected)
            Assert.Equal(value, reopened.GetInt(key));
        Assert.Empty(log.Recent);
        // With no keys nothing changes, so no file is written and there is nothing to parse.
        if (keys.Length > 0)
        {
            // Reads the file with a separate parser, so a writer and reader sharing the same
            // mistake would still be caught.
            using var json = JsonDocument.Parse(File.ReadAllBytes(_dir.File("prefs.json")));
            Assert.Equal(expected, json.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32()));
        }
    }

    [Fact]
    public void EqualStoresWriteByteEqualFilesWhateverTheOrderOfWrites()
    {
        using var other = new TempFolder();
        var forward = PreferenceStore.Open(_dir.Path, GameLog.InMemory());
        var backward = PreferenceStore.Open(other.Path, GameLog.InMemory());
        string[] keys = ["b", "a", "C", "aa", "é"];
        // The value depends on the key alone, so both stores end up equal although they are filled
        // in opposite orders.
        foreach (string key in keys)
            forward.SetInt(key, key.Length);
        foreach (string key in keys.Reverse())
            backward.SetInt(key, key.Length);
        forward.SaveIfChanged();
        backward.SaveIfChanged();

        Assert.Equal(File.ReadAllBytes(_dir.File("prefs.json")), File.ReadAllBytes(other.File("prefs.json")));
        // Ordinal order puts the capital C (U+0043) before a (U+0061), and é (U+00E9) after every
        // plain letter.
        Assert.Equal(["C", "a", "aa", "b", "é"], forward.Snapshot().Keys);
    }

    [Fact]
    public void ReadsServeDefaultsForAbsentKeysAndKeysAreCaseSensitive()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("Score", 5);

        Assert.Equal(5, store.GetInt("Score"));
        // The absent key gives 0 unless the caller names another default; a stored value wins over
        // that default.
        Assert.Equal(0, store.GetInt("score"));
        Assert.Equal(-1, store.GetInt("score", -1));
        Assert.Equal(5, store.GetInt("Score", -1));
        Assert.Null(store.FilePath);
        Assert.False(store.IsPersistent);
    }

    [Fact]
    public void OnlyFramesThatChangedAValueWriteTheFile()
    {
        var store = PreferenceStore.Open(_dir.Path, GameLog.InMemory());
        // Emptying a store that is already empty is no change, so even the first save creates no
        // file.
        store.DeleteAll();
        Assert.False(store.HasChanges);
        store.SaveIfChanged();
        Assert.False(File.Exists(_dir.File("prefs.json")));

        store.SetInt("a", 1);
        Assert.True(store.HasChanges);
        store.SaveIfChanged();
        Assert.False(store.HasChanges);
        // Moving the time back a day makes any rewrite visible, however coarse the file system's
        // clock is.
        var backdated = DateTime.UtcNow.AddDays(-1);
        File.SetLastWriteTimeUtc(_dir.File("prefs.json"), backdated);

        store.SetInt("a", 1);
        Assert.False(store.HasChanges);
        store.SaveIfChanged();
        Assert.Equal(backdated, File.GetLastWriteTimeUtc(_dir.File("prefs.json")));

        // Storing 0 under a new key changes the file even though GetInt answered 0 before.
        store.SetInt("b", 0);
        Assert.True(store.HasChanges);
    }

    [Fact]
    public void DeleteAllEmptiesTheStoreAndTheFile()
    {
        var store = PreferenceStore.Open(_dir.Path, GameLog.InMemory());
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SaveIfChanged();

        // The emptied store is saved before c is added, so a and b must be gone from the file as
        // well as from memory.
        store.DeleteAll();
        Assert.True(store.HasChanges);
        store.SaveIfChanged();
        store.SetInt("c", 3);
        store.SaveIfChanged();

        Assert.Equal(new Dictionary<string, int> { ["c"] = 3 }, PreferenceStore.Open(_dir.Path, GameLog.InMemory()).Snapshot());
    }

    [Fact]
    public void EachSaveKeepsThePreviousStoreAsTheBackupAndLeavesNoTempFile()
    {
        var store = PreferenceStore.Open(_dir.Path, GameLog.InMemory());
        store.SetInt("level", 1);
        store.SaveIfChanged();
        // The first save replaces nothing, so there is no previous version to keep.
        Assert.False(File.Exists(_dir.File("prefs.json.bak")));
        string first = File.ReadAllText(_dir.File("prefs.json"));

        store.SetInt("level", 2);
        store.SaveIfChanged();

        Assert.Equal(first, File.ReadAllText(_dir.File("prefs.json.bak")));
        Assert.Contains("2", File.ReadAllText(_dir.File("prefs.json")));
        // The full listing rules out a leftover prefs.json.tmp and any other stray file.
        Assert.Equal(["prefs.json", "prefs.json.bak"], Directory.GetFiles(_dir.Path).Select(Path.GetFileName).Order());
        Assert.Equal(_dir.File("prefs.json"), store.FilePath);
        Assert.True(store.IsPersistent);
    }
}

namespace Tolvek.Engine.Tests;

// A folder below a regular file can never be created, for root as well, so these run anywhere.
public sealed class UnwritableFolderTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private string FolderUnderAFile()
    {
        File.WriteAllText(_dir.File("file"), "");
        return Path.Combine(_dir.File("file"), "sub");
    }

    [Fact]
    public void AStoreInAFolderThatCannotBeCreatedKeepsWorkingInMemory()
    {
        var log = GameLog.InMemory();

        var store = PreferenceStore.Open(FolderUnderAFile(), log);
        for (int frame = 0; frame < 5; frame++)
        {
            store.SetInt("frame", frame);
            store.SaveIfChanged();
        }

        Assert.False(store.IsPersistent);
        Assert.Equal(4, store.GetInt("frame"));
        Assert.False(store.HasChanges);
        Assert.Contains("kept in memory only", Assert.Single(log.Recent));
    }

    [Fact]
    public void ASaveThatFailsLaterIsReportedOnceAndTheStoreCarriesOnInMemory()
    {
        var log = GameLog.InMemory();
        var store = PreferenceStore.Open(_dir.Path, log);
        store.SetInt("coins", 1);
        store.SaveIfChanged();
        string saved = File.ReadAllText(_dir.File("prefs.json"));
        // A directory where the temp file goes makes every later write fail, whoever runs the test.
        Directory.CreateDirectory(_dir.File("prefs.json.tmp"));

        for (int frame = 2; frame < 6; frame++)
        {
            store.SetInt("coins", frame);
            store.SaveIfChanged();
        }

        Assert.False(store.IsPersistent);
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Contains("cannot save", Assert.Single(log.Recent));
        Assert.Equal(saved, File.ReadAllText(_dir.File("prefs.json")));
    }
}

/*
 * Checks how DataFolder chooses the folder for saved data and whether it can create it. Resolve
 * receives its environment as a function, so the tests feed it made-up variables without touching
 * the process; TryEnsure is tried on a real temporary folder.
 */
namespace Tolvek.Engine.Tests;

public sealed class DataFolderTests
{
    /// <summary>
    /// This name hides System.Environment inside the class, so the real one has to be written in
    /// full.
    /// </summary>
    private static Func<string, string?> Environment(string? xdg, string? home) =>
        name => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "HOME" => home,
            _ => null,
        };

    [Theory]
    [InlineData(null, "/data", "/home/t", "/data/tolvek")]
    [InlineData(null, null, "/home/t", "/home/t/.local/share/tolvek")]
    [InlineData(null, "", "/home/t", "/home/t/.local/share/tolvek")]
    [InlineData(null, "relative/data", "/home/t", "/home/t/.local/share/tolvek")]
    [InlineData("", "/data", "/home/t", "/data/tolvek")]
    [InlineData("/custom/dir", "/data", "/home/t", "/custom/dir")]
    public void OnLinuxTheOverrideWinsThenAnAbsoluteXdgDataHomeThenHome(string? overrideDir, string? xdg, string? home, string expected)
    {
        // An override is used as it stands, while the other roots get the lower-case name
        // appended. Empty counts as unset, and a relative XDG path is passed over for HOME.
        string resolved = DataFolder.Resolve(Native(overrideDir), "Tolvek", Environment(Native(xdg), Native(home)), usesLocalAppData: false);

        Assert.Equal(Native(expected), resolved);
    }

    // The table is written with POSIX paths; on another host "/x" becomes the same path under its root.
    private static string? Native(string? path) =>
        path is not null && path.StartsWith('/')
            ? Path.Combine(Path.GetPathRoot(Path.GetTempPath())!, path[1..].Replace('/', Path.DirectorySeparatorChar))
            : path;

    [Fact]
    public void ARelativeOverrideIsMadeAbsolute()
    {
        // With both variables absent, the result can only come from the override and the current
        // directory.
        string resolved = DataFolder.Resolve("saves", "Tolvek", Environment(null, null), usesLocalAppData: false);

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), resolved);
    }

    [Fact]
    public void OtherDesktopsUseTheLocalApplicationDataFolder()
    {
        string expected = Path.Combine(System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData), "Tolvek");

        // Both variables are set here to show that they are ignored on this branch; the name also
        // keeps its capital.
        Assert.Equal(expected, DataFolder.Resolve(null, "Tolvek", Environment("/data", "/home/t"), usesLocalAppData: true));
    }

    [Fact]
    public void TryEnsureCreatesNestedFoldersAndRejectsOnesThatCannotExist()
    {
        using var dir = new TempFolder();
        string nested = Path.Combine(dir.Path, "a", "b");
        File.WriteAllText(dir.File("file"), "");

        Assert.True(DataFolder.TryEnsure(nested, out string? none));
        Assert.Null(none);
        Assert.True(Directory.Exists(nested));
        // The folder must be left empty, so any trial write has to be cleaned up.
        Assert.Empty(Directory.GetFileSystemEntries(nested));

        // A path below an ordinary file cannot be created, whatever rights the test runs with.
        Assert.False(DataFolder.TryEnsure(Path.Combine(dir.File("file"), "sub"), out string? error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}

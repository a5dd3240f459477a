using System.Diagnostics;
using Xunit.Abstractions;

namespace Tolvek.Game.Tests.Robustness;

// A data folder that cannot be written still holds the player's saved game: the real start-up, as
// a child process, reads it and plays on from it.
public class ReadOnlyFolderTests(ITestOutputHelper output)
{
    private const string Saved = "{\n  \"StoryProg\": 2,\n  \"played\": 1\n}\n";

    [Fact]
    public async Task AReadOnlyDataFolderKeepsTheSavedGameAndSaysProgressCannotBeSaved()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("prefs.json"), Saved);
        var args = new[] { "--headless", "--frames", "20", "--log-console", "--data-dir", dir.Path };
        if (ReadOnlyRun(dir.Path, args) is not { } info)
        {
            output.WriteLine("skipped: no way to make a read-only folder here (not root, and chmod does not stop this user)");
            return;
        }

        var (status, stdout, stderr) = await ChildGame.RunAsync(info);
        Chmod(dir.Path, "755");

        Assert.True(status == 0, $"status {status}\n{stdout}\n{stderr}");
        var lines = stdout.Split('\n');
        // A player with chapter 2 saved comes back to the menu, not to the first-run tutorial.
        Assert.Contains("scene SampleScene", lines);
        Assert.DoesNotContain("scene Tutorial", lines);
        Assert.Contains(lines, l => l.StartsWith("prefs: cannot write to", StringComparison.Ordinal) && l.Contains("playing on from the 2 keys"));
        Assert.Contains("progress cannot be saved", stderr);
        Assert.Equal(Saved, File.ReadAllText(dir.File("prefs.json")));
    }

    // Root ignores permission bits, so as root the folder is bound read-only onto itself in a mount
    // namespace of the child's own; anyone else gets a folder without write permission.
    private static ProcessStartInfo? ReadOnlyRun(string folder, string[] args)
    {
        var game = GameProcess.StartInfo(args);
        if (!IsRoot())
        {
            Chmod(folder, "555");
            return CanWrite(folder) ? null : game;
        }
        if (!Works("unshare", "-m", "sh", "-c", $"mount --bind '{folder}' '{folder}' && mount -o remount,ro,bind '{folder}' && ! touch '{folder}/probe' 2>/dev/null"))
            return null;
        var wrapped = new ProcessStartInfo("unshare");
        foreach (var a in new[] { "-m", "sh", "-c", "mount --bind \"$0\" \"$0\" && mount -o remount,ro,bind \"$0\" && exec \"$@\"", folder, game.FileName })
            wrapped.ArgumentList.Add(a);
        foreach (var a in game.ArgumentList) wrapped.ArgumentList.Add(a);
        foreach (var (k, v) in game.Environment) wrapped.Environment[k] = v;
        return wrapped;
    }

    private static bool IsRoot() => Environment.UserName == "root";

    private static bool CanWrite(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            File.Delete(Path.Combine(folder, "probe"));
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Chmod(string folder, string mode)
    {
        if (!IsRoot()) Works("chmod", mode, folder);
    }

    private static bool Works(string file, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            p.WaitForExit(10_000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

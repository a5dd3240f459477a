/*
 * Runs a copy of the built game whose settings file is cut off in the middle of its JSON, and
 * checks that it still exits with status 0 and logs the trouble. The copy, its data folder and its
 * log share one temporary folder, deleted at the end.
 */
using System.Diagnostics;

namespace Tolvek.Game.Tests;

public class SettingsFileTests
{
    [Fact]
    public async Task ADamagedSettingsFileIsLoggedWithTheDefaultsUsedAndTheGameStarts()
    {
        // The built game, in a folder of its own, with its settings file cut off half-way.
        var folder = Directory.CreateTempSubdirectory("tolvek-settings").FullName;
        try
        {
            var game = Path.Combine(folder, "game");
            // Copied whole, so the damage below does not touch the settings file other tests may
            // use.
            Copy(AppContext.BaseDirectory, game);
            File.WriteAllText(Path.Combine(game, GameSettings.FileName), "{ \"rating\": { \"storePage\": ");
            var data = Path.Combine(folder, "data");

            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { Path.Combine(game, "Tolvek.dll"), "--headless", "--frames", "5", "--data-dir", data })
                start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            // Standard error is read in the background while output is drained; left unread, a
            // full pipe would block the game.
            var errors = process.StandardError.ReadToEndAsync();
            await process.StandardOutput.ReadToEndAsync();
            await process.WaitForExitAsync();

            Assert.True(process.ExitCode == 0, $"the game ended with {process.ExitCode}: {await errors}");
            var log = File.ReadAllText(Path.Combine(data, "log.txt"));
            Assert.Contains("settings file", log);
            Assert.Contains("is unreadable", log);
            Assert.Contains("promoCodes.developer", log);
            // A scene line shows that the game went on to load a scene after reporting the file.
            Assert.Contains("scene ", log);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Copy(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // Needed when the source has no subfolders, since the loop above then creates nothing; on
        // an existing folder it does nothing.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}

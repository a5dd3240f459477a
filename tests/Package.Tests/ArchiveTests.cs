/*
 * Builds the archives with the packager, then checks them in the form a player downloads. The
 * shared Archives fixture publishes the game for each target into a temporary folder, and the
 * tests pick one archive by its target. The Linux one is unpacked and its start script run in a
 * bare environment, while the zips are only inspected for their entry names and mode bits. The
 * tests put their unpacked files, links and game data under the fixture's folder, so disposing it
 * removes them too.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Tolvek.Packager;

namespace Tolvek.Package.Tests;

/// <summary>Builds the three archives once, into a folder of its own, for every test here.</summary>
public sealed class Archives : IDisposable
{
    public Archives()
    {
        Folder = Directory.CreateTempSubdirectory("tolvek-package-").FullName;
        var log = new StringWriter();
        Paths = Packager.Packager.Build(Program.ProjectRoot(), Path.Combine(Folder, "dist"), Target.All, log);
    }

    public string Folder { get; }
    public IReadOnlyList<string> Paths { get; }
    public string Top => $"tolvek-{Packager.Packager.Version}";

    /// <summary>
    /// Compares the exact file name, which for Target.Windows ends in -win-x64.zip; Single throws
    /// unless exactly one built path matches.
    /// </summary>
    public string Of(Target target) => Paths.Single(p => Path.GetFileName(p) == target.ArchiveName(Packager.Packager.Version));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

public sealed class ArchiveTests(Archives archives) : IClassFixture<Archives>
{
    [LinuxFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void TheLinuxGameStartsFromItsUnpackedFolderWithoutTheSdk()
    {
        var unpacked = Directory.CreateDirectory(Path.Combine(archives.Folder, "linux")).FullName;
        using (var gzip = new GZipStream(File.OpenRead(archives.Of(Target.Linux)), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, unpacked, overwriteFiles: false);
        // The tar is written with its base directory included, so the game sits one level down, in
        // the versioned folder.
        var game = Path.Combine(unpacked, archives.Top);
        foreach (var file in new[] { "Tolvek", "libraylib.so", "settings.json", "PLAYING.txt", "tolvek.desktop", "tolvek.png", Path.Combine("Assets", "fonts", "LICENSE-DejaVu.txt") })
            Assert.True(File.Exists(Path.Combine(game, file)), $"the Linux archive lacks {file}");
        // Here tolvek is the start script and Tolvek the published program, two files told apart
        // only by case. The tar carries Unix modes, so extraction must give back the script's
        // owner-execute bit.
        Assert.True(File.GetUnixFileMode(Path.Combine(game, "tolvek")).HasFlag(UnixFileMode.UserExecute));

        // A search path with only what the start script itself uses: no dotnet anywhere on it, and
        // started from another folder.
        var bin = Directory.CreateDirectory(Path.Combine(archives.Folder, "bin")).FullName;
        foreach (var tool in new[] { "sh", "dirname", "readlink" })
            File.CreateSymbolicLink(Path.Combine(bin, tool), Which(tool));
        var data = Path.Combine(archives.Folder, "data");

        var (status, output) = Run(Path.Combine(game, "tolvek"), bin, "--headless", "--frames", "60", "--data-dir", data);

        Assert.True(status == 0, $"the packaged game ended with status {status}: {output}");
        // The log lands in the folder given as --data-dir, and a scene line in it shows more than
        // the exit status does: a scene was reached.
        Assert.Contains(File.ReadAllLines(Path.Combine(data, "log.txt")), line => line.StartsWith("scene ", StringComparison.Ordinal));
        Assert.Contains($"Tolvek's Adventure {Packager.Packager.Version}", Run(Path.Combine(game, "tolvek"), bin, "--help").Output);
    }

    [Theory]
    [InlineData("win-x64", new[] { "Tolvek.exe", "Tolvek.dll", "raylib.dll", "settings.json", "PLAYING.txt", "Assets/fonts/LICENSE-DejaVu.txt" })]
    [InlineData("osx-arm64", new[] { "Tolvek", "Tolvek.dll", "libraylib.dylib", "settings.json", "PLAYING.txt", "start.command", "Assets/fonts/LICENSE-DejaVu.txt" })]
    public void TheOtherArchivesHoldTheGameItsNativeLibraryAndTheSettings(string runtime, string[] files)
    {
        var target = Target.All.Single(t => t.Runtime == runtime);
        using var zip = ZipFile.OpenRead(archives.Of(target));
        var names = zip.Entries.Select(e => e.FullName).ToHashSet();
        foreach (var file in files) Assert.Contains($"{archives.Top}/{file}", names);

        // The game and its start script must unpack as programs on macOS.
        var program = zip.GetEntry($"{archives.Top}/{target.Executable}")!;
        // WriteZip stores the Unix mode in the upper 16 bits. The program's 0b111_101_101 masked
        // with the owner-execute bit leaves 64, while an ordinary file's 0b110_100_100 would leave
        // 0.
        Assert.NotEqual(0, (program.ExternalAttributes >> 16) & 0b001_000_000);
    }

    private static (int Status, string Output) Run(string program, string path, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        // Drops the inherited variables, so the child sees only the PATH passed in and no .NET
        // setting from the developer's shell.
        start.Environment.Clear();
        start.Environment["PATH"] = path;
        start.Environment["HOME"] = Path.GetTempPath();
        using var process = Process.Start(start)!;
        // Both pipes are drained while the process runs; waiting for the exit first could hang
        // once a full pipe blocks the child.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>
    /// First throws when neither folder has the tool, so no link is made to a missing path.
    /// </summary>
    private static string Which(string tool) =>
        new[] { "/bin", "/usr/bin" }.Select(d => Path.Combine(d, tool)).First(File.Exists);
}

/// <summary>A test that can only run where the Linux build runs.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the Linux build runs only on Linux";
    }
}

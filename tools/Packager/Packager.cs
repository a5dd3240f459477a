using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Tolvek.Game;
using Tolvek.Game.Art;

namespace Tolvek.Packager;

/// <summary>One desktop the game is built for: the runtime it is published for, how its archive is
/// packed and what is added beside the game for it.</summary>
public sealed record Target(string Runtime, bool TarGz, string Executable, string NativeLibrary, string StartLine)
{
    public static readonly Target Linux = new("linux-x64", TarGz: true, "Tolvek", "libraylib.so",
        "Unpack the archive anywhere and run ./tolvek in its folder (or double-click tolvek).\n" +
        "To put the game into your desktop's application menu, run ./install-menu-entry once.");

    public static readonly Target Windows = new("win-x64", TarGz: false, "Tolvek.exe", "raylib.dll",
        "Unzip the archive anywhere and double-click Tolvek.exe in its folder.");

    public static readonly Target MacOs = new("osx-arm64", TarGz: false, "Tolvek", "libraylib.dylib",
        "Unzip the archive anywhere and double-click start.command in its folder (the first time,\n" +
        "right-click it and choose Open, so that macOS lets a game from outside its store run).");

    public static readonly IReadOnlyList<Target> All = [Linux, Windows, MacOs];

    public string ArchiveName(string version) => $"tolvek-{version}-{Runtime}{(TarGz ? ".tar.gz" : ".zip")}";
}

/// <summary>
/// Builds the archives players download: the game published self-contained (the .NET runtime
/// inside, so no SDK is needed to play) and compiled ahead of time for a quick start, with the
/// window library's native file, the settings, the font's licence, a text for players and, per
/// desktop, its start script and launcher entry.
/// </summary>
public static class Packager
{
    public static string Version => GameApp.Version;

    /// <summary>Builds one archive per target into <paramref name="outDir"/> and returns their
    /// paths. <paramref name="log"/> hears each step.</summary>
    public static IReadOnlyList<string> Build(string root, string outDir, IEnumerable<Target> targets, TextWriter log)
    {
        Directory.CreateDirectory(outDir);
        var work = Path.Combine(outDir, ".build");
        var archives = new List<string>();
        foreach (var target in targets)
        {
            var folderName = $"tolvek-{Version}";
            var staging = Path.Combine(work, target.Runtime);
            if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
            var game = Path.Combine(staging, folderName);

            log.WriteLine($"package: building the game for {target.Runtime}");
            Publish(root, target, Path.Combine(work, "artifacts"), game);
            AddPlayerFiles(root, target, game);

            var archive = Path.Combine(outDir, target.ArchiveName(Version));
            if (target.TarGz) WriteTarGz(staging, folderName, archive);
            else WriteZip(staging, folderName, archive, target);
            archives.Add(archive);
            log.WriteLine($"package: {archive} ({new FileInfo(archive).Length / (1024.0 * 1024.0):0.0} MiB)");
        }
        Directory.Delete(work, recursive: true);
        return archives;
    }

    private static void Publish(string root, Target target, string artifacts, string into)
    {
        // A separate artifacts folder keeps the developers' own build output untouched.
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "publish", Path.Combine(root, "src", "Game", "Game.csproj"),
                "-c", "Release", "-r", target.Runtime, "--self-contained", "true",
                "-p:PublishReadyToRun=true", "-p:DebugType=none",
                "--artifacts-path", artifacts, "-o", into, "-nologo", "-v", "q",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        start.Environment["DOTNET_NOLOGO"] = "1";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start dotnet");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"publishing for {target.Runtime} failed:\n{output.Result}{errors.Result}");
    }

    private static void AddPlayerFiles(string root, Target target, string game)
    {
        var packaging = Path.Combine(root, "packaging");
        var text = File.ReadAllText(Path.Combine(packaging, "PLAYING.txt"))
            .Replace("{VERSION}", Version, StringComparison.Ordinal)
            .Replace("{START}", target.StartLine, StringComparison.Ordinal);
        // Players on Windows open it with Notepad, which wants its own line ends.
        if (target == Target.Windows) text = text.ReplaceLineEndings("\r\n");
        File.WriteAllText(Path.Combine(game, "PLAYING.txt"), text);

        if (target == Target.Linux)
        {
            foreach (var name in new[] { "tolvek", "install-menu-entry", "tolvek.desktop" })
                File.Copy(Path.Combine(packaging, "linux", name), Path.Combine(game, name));
            PngFile.Write(HeroArt.Icon(), Path.Combine(game, "tolvek.png"));
        }
        if (target == Target.MacOs)
            File.Copy(Path.Combine(packaging, "macos", "start.command"), Path.Combine(game, "start.command"));
    }

    private static void WriteTarGz(string staging, string folderName, string archive)
    {
        // Tar keeps each file's mode, so the game and its scripts stay executable once unpacked.
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(Path.Combine(staging, folderName), gzip, includeBaseDirectory: true);
    }

    private static void WriteZip(string staging, string folderName, string archive, Target target)
    {
        if (File.Exists(archive)) File.Delete(archive);
        var folder = Path.Combine(staging, folderName);
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = folderName + "/" + Path.GetRelativePath(folder, path).Replace('\\', '/');
            var entry = zip.CreateEntryFromFile(path, name, CompressionLevel.Optimal);
            // Unix unzip tools read the mode from the entry's upper attribute bits; the start script
            // and the game must be executable on macOS.
            var fileName = Path.GetFileName(path);
            var executable = fileName == target.Executable || fileName.EndsWith(".command", StringComparison.Ordinal);
            const uint regularFile = 0x8000;
            var mode = regularFile | (executable ? 0b111_101_101u : 0b110_100_100u);
            entry.ExternalAttributes = (int)(mode << 16);
        }
    }
}

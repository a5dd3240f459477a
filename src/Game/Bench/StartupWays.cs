using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace Tolvek.Game;

/// <summary>
/// The ways the game is started, each timed by the start-up rows: the built game as the tests and
/// the benchmark run it, the developers' ./play with its build check, and the packaged Linux build a
/// player downloads (unpacked from dist/ when ./package has made it). <see cref="Missing"/> says
/// why a way cannot be timed here; <see cref="Judged"/> whether the start-up budget applies.
/// </summary>
internal sealed record StartupWay(string Label, bool Judged, Func<IEnumerable<string>, ProcessStartInfo>? Start, string? Missing)
{
    public static IEnumerable<StartupWay> All(string unpackInto)
    {
        var root = PerformanceDoc.SourceRoot();
        var play = root is null ? null : Path.Combine(root, "play");
        var canPlay = play is not null && File.Exists(play) && !OperatingSystem.IsWindows();
        // ./play brings its ahead-of-time build up to date first, so no row times a rebuild.
        if (canPlay) BringUpToDate(play!);
        var played = root is null ? null : Path.Combine(root, "src", "Game", "bin", "Play", "Tolvek.dll");
        yield return played is not null && File.Exists(played)
            ? new("the game ./play runs (`dotnet Tolvek.dll`, ReadyToRun)", true, args => Redirected("dotnet", args.Prepend(played)), null)
            : new("the game ./play runs (ReadyToRun)", true, null, "not built: run ./play once");
        yield return canPlay
            ? new("`./play` (with its build check)", true, args => Redirected(play!, args), null)
            : new("`./play` (with its build check)", true, null, "no source tree with ./play here");
        // The plain build ./test makes, not the benchmark's own process (./play's build, when the
        // benchmark runs from ./play).
        var built = root is null ? null : Path.Combine(root, "src", "Game", "bin", "Release", "net10.0", "Tolvek.dll");
        yield return built is not null && File.Exists(built)
            ? new("built game (`dotnet Tolvek.dll`, compiled at run time, as the tests run it)", false, args => Redirected("dotnet", args.Prepend(built)), null)
            : new("built game (compiled at run time)", false, null, "not built: run ./test once");

        var archive = root is null ? null : Path.Combine(root, "dist", $"tolvek-{GameApp.Version}-linux-x64.tar.gz");
        if (!OperatingSystem.IsLinux()) yield return new("packaged Linux build", true, null, "not on Linux");
        else if (archive is null || !File.Exists(archive)) yield return new("packaged Linux build", true, null, "no archive in dist/: run ./package first");
        else
        {
            using (var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
                TarFile.ExtractToDirectory(gzip, unpackInto, overwriteFiles: true);
            var game = Path.Combine(unpackInto, $"tolvek-{GameApp.Version}", "Tolvek");
            yield return new("packaged Linux build (its own `Tolvek`)", true, args => Redirected(game, args), null);
        }
    }

    private static void BringUpToDate(string play)
    {
        using var p = Process.Start(Redirected(play, ["--version"]));
        if (p is null) return;
        p.StandardInput.Close();
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
    }

    private static ProcessStartInfo Redirected(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }
}

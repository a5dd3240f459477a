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
        yield return new("built game (`dotnet Tolvek.dll`)", true, args => GameProcess.StartInfo(args), null);

        var root = PerformanceDoc.SourceRoot();
        var play = root is null ? null : Path.Combine(root, "play");
        yield return play is not null && File.Exists(play) && !OperatingSystem.IsWindows()
            ? new("`./play` (with its build check)", false, args => Redirected(play, args), null)
            : new("`./play` (with its build check)", false, null, "no source tree with ./play here");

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

using System.Diagnostics;
using System.Globalization;

namespace Tolvek.Game;

/// <summary>
/// <c>--export-audio DIR</c>: writes every piece of music and every sound effect as a WAV file, so
/// the game can be heard on a machine without a sound card in the game, and prints what each one
/// measures (the table of docs/sound.md).
/// </summary>
public static class AudioExport
{
    public static int Run(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"tolvek: cannot make the folder \"{folder}\": {e.Message}");
            return 1;
        }

        var clips = Synth.Pieces.Select(name => (File: "music-" + name, Loop: true, Clip: Synth.Music(name)))
            .Concat(Sounds.All.Select(cue => (File: "sound-" + cue.Name, Loop: cue == Sounds.Rotor, cue.Clip)))
            .ToArray();
        var rows = new string[clips.Length];
        var clock = Stopwatch.StartNew();
        try
        {
            Parallel.For(0, clips.Length, i =>
            {
                var (file, loop, clip) = clips[i];
                var started = clock.Elapsed;
                // Held here: the music's cache may let a piece's samples go while others render.
                var made = new AudioClip(clip.Name, clip.Samples, clip.SampleRate);
                var took = clock.Elapsed - started;
                WavFile.Write(Path.Combine(folder, file + ".wav"), made);
                rows[i] = Row(file, loop, ClipMeasures.Of(made), took);
            });
        }
        catch (AggregateException e) when (e.InnerExceptions.All(x => x is IOException or UnauthorizedAccessException))
        {
            Console.Error.WriteLine($"tolvek: cannot write into \"{folder}\": {e.InnerExceptions[0].Message}");
            return 1;
        }

        Console.WriteLine("| file | length (s) | loudness (LUFS) | loudest 400 ms (LUFS) | peak (dBFS) | seam step | 99.9th pct. step | rendered in (ms) |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var row in rows) Console.WriteLine(row);
        Console.WriteLine($"{clips.Length} files written to {Path.GetFullPath(folder)} in {clock.Elapsed.TotalSeconds:F1} s");
        return 0;
    }

    private static string Row(string file, bool loop, ClipMeasures m, TimeSpan took)
    {
        var c = CultureInfo.InvariantCulture;
        var seam = loop ? (m.SeamStep.ToString("F4", c) + (m.SeamIsClean ? "" : " (click)")) : "-";
        return string.Create(c, $"| {file}.wav | {m.Seconds:F1} | {m.IntegratedLufs:F1} | {m.MomentaryMaxLufs:F1} | {m.PeakDb:F1} | {seam} | {m.NeighbourStep999:F4} | {took.TotalMilliseconds:F0} |");
    }
}

using System.Diagnostics;
using System.Globalization;
using Tolvek.Game.Scenes;

namespace Tolvek.Game;

/// <summary>
/// The child process of one scene's headless measurement: warm up, then play the scene with the
/// scripted input for a minute of game time, as fast as the machine goes, with the store on disk
/// as in the real game. Prints frames per second of wall time, the scene's size and the
/// process's peak resident set on one line.
/// </summary>
internal static class SceneThroughput
{
    public const string Tag = "bench-scene";

    public static int Run(string name)
    {
        var catalogue = GameScenes.Catalogue();
        if (!catalogue.IsBuilt(name))
        {
            Console.Error.WriteLine($"tolvek: the scene \"{name}\" is not built yet");
            return 2;
        }
        var folder = BenchSetup.TempFolder("bench");
        try
        {
            var log = GameLog.Open(folder);
            var prefs = PreferenceStore.Open(folder, log);
            BenchSetup.AsReturningPlayer(prefs);
            using var host = new GameHost(catalogue, prefs, log, BenchSetup.Seed, BenchSetup.Window);

            WarmUp(host, name);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            var (objects, renderers) = Play(host, name, BenchSetup.MeasuredFrames, out var left, out var steps);
            var seconds = watch.Elapsed.TotalSeconds;
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)BenchSetup.MeasuredFrames;

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Tag} name={name} fps={BenchSetup.MeasuredFrames / seconds:0} objects={objects} renderers={renderers} left={left} slowest={steps:0.00} allocated={perFrame:0} peakMb={PeakMemory.Megabytes():0.0}"));
            return 0;
        }
        finally
        {
            BenchSetup.DeleteQuietly(folder);
        }
    }

    /// <summary>
    /// Plays the scene for some seconds of wall time before the measured minute. The runtime
    /// first runs code quickly compiled and swaps in optimised code later; held to one core it
    /// takes the runtime seconds to do so (without a long enough warm-up the same scene measured
    /// about 3,000 frames a second on one core and 40,000 and more after it), and a game at
    /// 60 frames a second is past that within its first seconds.
    /// </summary>
    private static void WarmUp(GameHost host, string name)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < BenchSetup.WarmUpSeconds)
            Play(host, name, BenchSetup.WarmUpFrames, out _, out _);
    }

    /// <summary>Plays the scene from its start; a scene left (by E, a button, the round's end) is
    /// opened again so the minute is spent in it. Returns its largest object and renderer counts.</summary>
    private static (int Objects, int Renderers) Play(GameHost host, string name, int frames, out int left, out double slowestMs)
    {
        host.Load(name);
        var events = new List<InputEvent>();
        var objects = 0;
        var renderers = 0;
        left = 0;
        slowestMs = 0;
        var frameWatch = new Stopwatch();
        for (var f = 0; f < frames; f++)
        {
            events.Clear();
            ScriptedInput.EventsAt(f, host.Platform.WindowSize, events);
            foreach (var e in events) host.Platform.Enqueue(e);
            frameWatch.Restart();
            host.Step();
            slowestMs = Math.Max(slowestMs, frameWatch.Elapsed.TotalMilliseconds);
            if (host.SceneName != name)
            {
                left++;
                host.Load(name);
            }
            if (f % 60 == 0)
            {
                objects = Math.Max(objects, SceneProbe.ObjectCount(host.Scene));
                renderers = Math.Max(renderers, SceneProbe.RendererCount(host.Scene));
            }
        }
        return (objects, renderers);
    }
}

namespace Tolvek.Engine.Tests;

/// <summary>Painting a scene's art ahead: the scene asking for another one is held (its hooks
/// stop, the frames go on) until the art is painted on a worker, and the scenes it can reach next
/// are painted while it is played.</summary>
public class SceneWarmUpTests
{
    private sealed class Ticker : Behaviour
    {
        public int Frames;
        protected override void OnFrame() => Frames++;
    }

    private sealed class Door : Behaviour
    {
        public string target = "";
    }

    // "slow" blocks its builder until the gate opens, wherever it is built: the worker's build
    // ahead waits on it, and nothing may open the scene before that.
    private static (GameHost host, ManualResetEventSlim gate, List<int> builtOnThreads) Host()
    {
        var gate = new ManualResetEventSlim(false);
        var threads = new List<int>();
        var catalogue = new SceneCatalogue()
            .Add("start", s => s.CreateObject("clock").AddComponent<Ticker>())
            .Add("slow", s =>
            {
                lock (threads) threads.Add(Environment.CurrentManagedThreadId);
                gate.Wait(TimeSpan.FromSeconds(20));
                s.CreateObject("slow thing");
            })
            .Add("linked", s => s.CreateObject("door").AddComponent<Door>(d => d.target = "slow"))
            .Add("unbuilt", null);
        var host = new GameHost(catalogue);
        host.Loop.PaintsAhead = true;
        return (host, gate, threads);
    }

    private static void StepUntil(GameHost host, Func<bool> done)
    {
        for (var i = 0; i < 2000 && !done(); i++)
        {
            host.Step();
            Thread.Sleep(1);
        }
        Assert.True(done(), "the scene never opened");
    }

    [Fact]
    public void ASceneWhoseArtIsNotReadyWaitsWhileTheFramesGoOn()
    {
        var (host, gate, threads) = Host();
        using var _ = host;
        host.Load("start");
        var ticker = host.Scene.Find("clock")!.GetComponent<Ticker>()!;
        host.Step(2);
        host.Services.Scenes.Load("slow");
        host.Step(5);

        Assert.Equal("slow", host.Loop.WaitingFor);
        Assert.Equal("start", host.SceneName);
        // The request's own frame ran its hooks; the held frames do not.
        Assert.Equal(3, ticker.Frames);
        Assert.Equal(7, host.Time.FrameCount);

        gate.Set();
        StepUntil(host, () => host.SceneName == "slow");
        Assert.Null(host.Loop.WaitingFor);
        Assert.NotNull(host.Scene.Find("slow thing"));
        Assert.Equal(["start", "slow"], host.History);
        // Built once ahead on a worker, once for real on the game's thread.
        Assert.Equal(2, threads.Count);
        Assert.Contains(Environment.CurrentManagedThreadId, threads);
    }

    [Fact]
    public void TheScenesABehaviourNamesArePaintedWhileTheSceneIsPlayed()
    {
        var (host, gate, _) = Host();
        using var __ = host;
        gate.Set();
        host.Load("linked");
        Assert.True(host.Loop.WarmUp.IsStarted("slow"));
        host.Loop.WarmUp.WaitAll(TimeSpan.FromSeconds(20));

        host.Services.Scenes.Load("slow");
        host.Step();
        Assert.Equal("slow", host.SceneName);
    }

    private sealed class Leaver : Behaviour
    {
        public static int FramesOffTheGamesThread;
        public int gameThread;
        protected override void OnFrame()
        {
            if (Environment.CurrentManagedThreadId != gameThread) Interlocked.Increment(ref FramesOffTheGamesThread);
            Services.Scenes.Load("elsewhere");
        }
    }

    [Fact]
    public void ASceneBuiltAheadPlaysItsFirstFramesThereButOpensNothing()
    {
        var game = Environment.CurrentManagedThreadId;
        var elsewhereBuilds = 0;
        var catalogue = new SceneCatalogue()
            .Add("start", s => s.CreateObject("clock"))
            .Add("leaving", s => s.CreateObject("leaver").AddComponent<Leaver>(l => l.gameThread = game))
            .Add("elsewhere", s => Interlocked.Increment(ref elsewhereBuilds));
        using var host = new GameHost(catalogue);
        host.Loop.PaintsAhead = true;
        host.Load("start");
        var before = Leaver.FramesOffTheGamesThread;

        host.Loop.WarmUp.Warm("leaving", new Dictionary<string, int>(), host.Platform.WindowSize);
        host.Loop.WarmUp.WaitAll(TimeSpan.FromSeconds(20));

        // The per-frame hooks ran on the worker (their code is ready for the real first frame),
        // but the load they asked for was never carried out there.
        Assert.Equal(SceneWarmUp.PlayedFrames, Leaver.FramesOffTheGamesThread - before);
        Assert.Equal(0, elsewhereBuilds);
        Assert.Equal("start", host.SceneName);
    }

    [Fact]
    public void AnUnbuiltSceneAndABuildThatThrowsNeverHoldTheGame()
    {
        var catalogue = new SceneCatalogue()
            .Add("start", s => s.CreateObject("clock"))
            .Add("broken", s => throw new InvalidOperationException("no paint"))
            .Add("unbuilt", null);
        using var host = new GameHost(catalogue);
        host.Loop.PaintsAhead = true;
        host.Load("start");

        host.Services.Scenes.Load("unbuilt");
        host.Step();
        Assert.Null(host.Loop.WaitingFor);
        Assert.Equal("start", host.SceneName);

        // The build ahead fails on the worker; the real build then fails on the game's thread as
        // any broken scene does, and the failure of the build ahead is named in the log.
        host.Services.Scenes.Load("broken");
        var thrown = Record.Exception(() => StepUntil(host, () => host.Loop.WaitingFor is null && host.Time.FrameCount > 3));
        Assert.IsType<InvalidOperationException>(thrown);
        Assert.Contains(host.Log.Recent, l => l.Contains("painting \"broken\" ahead failed"));
    }

    private sealed class Doors : Behaviour
    {
        public string first = "", second = "";
    }

    [Fact]
    public void AScenePassedThroughPaintsNothingAheadAndItsQueueIsTakenBack()
    {
        var built = new System.Collections.Concurrent.ConcurrentBag<string>();
        Action<Scene> Counted(string name) => s => built.Add(name);
        var catalogue = new SceneCatalogue()
            .Add("hub", s => s.CreateObject("doors").AddComponent<Doors>(d => (d.first, d.second) = ("a", "b")))
            .Add("corridor", s => s.CreateObject("door").AddComponent<Door>(d => d.target = "c"))
            .Add("a", Counted("a")).Add("b", Counted("b")).Add("c", Counted("c"));
        using var host = new GameHost(catalogue);
        host.Loop.PaintsAhead = true;
        // Never settled while the test looks, however slow the machine.
        host.Loop.WarmUp.Settle = TimeSpan.FromHours(1);
        host.Load("hub");
        Assert.True(host.Loop.WarmUp.IsStarted("a") && host.Loop.WarmUp.IsStarted("b"));

        // Left before it settled: what it queued is taken back, the corridor's door is queued.
        host.Services.Scenes.Load("corridor");
        StepUntil(host, () => host.SceneName == "corridor");
        Assert.False(host.Loop.WarmUp.IsStarted("a") || host.Loop.WarmUp.IsStarted("b"));
        Assert.True(host.Loop.WarmUp.IsStarted("c"));
        Thread.Sleep(50);
        Assert.DoesNotContain(built, n => n != "corridor");
        // Settled: the corridor's door is painted.
        host.Loop.WarmUp.Settle = TimeSpan.Zero;
        host.Loop.WarmUp.WaitAll(TimeSpan.FromSeconds(20));
        Assert.Equal(["c"], built.Where(n => n != "corridor"));

        // Back in the hub, its doors are queued again.
        host.Services.Scenes.Load("hub");
        StepUntil(host, () => host.SceneName == "hub");
        host.Loop.WarmUp.WaitAll(TimeSpan.FromSeconds(20));
        Assert.Equal(["a", "b", "c"], built.Where(n => n != "corridor").Order());
    }

    [Fact]
    public void ThePicturesOfASceneAskedForAreUnpackedBeforeItOpens()
    {
        var picture = new Sprite(64, 64, Enumerable.Range(0, 64 * 64).Select(i => (uint)i * 2654435761u).ToArray(), name: "packed art");
        picture.Pack();
        var catalogue = new SceneCatalogue()
            .Add("start", s => s.CreateObject("clock"))
            .Add("pictured", s => s.CreateObject("thing").AddComponent<SpriteRenderer>(r => r.Sprite = picture));
        using var host = new GameHost(catalogue);
        host.Loop.PaintsAhead = true;
        host.Load("start");
        host.Loop.WarmUp.Warm("pictured", new Dictionary<string, int>(), host.Platform.WindowSize);
        host.Loop.WarmUp.WaitAll(TimeSpan.FromSeconds(20));
        // Asked for now: painted and unpacked on a worker, so the window never unpacks on the game's thread.
        Assert.True(host.Loop.WarmUp.IsReady("pictured"));
        Assert.False(picture.IsPacked);

        // Painted ahead (not asked for yet) the pictures stay packed until the scene is asked for.
        picture.LetGo();
        host.Services.Scenes.Load("pictured");
        StepUntil(host, () => host.SceneName == "pictured");
        Assert.False(picture.IsPacked);
    }
}

using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace Tolvek.Engine;

/// <summary>
/// Paints a scene's pictures before the scene opens: the scene is built and begun on a worker
/// thread in a sandbox of its own (no window, a copy of the store, a private log and random
/// numbers), then thrown away. The painters keep what they painted in their caches, so the real
/// build on the game's thread finds everything ready. Nothing of the sandbox reaches the game: a
/// scene load it asks for is never carried out, its store and log are dropped.
/// The scenes reachable next are painted one after another on one worker at the lowest priority,
/// nearest first, so the game's own frames keep their cores and the sandboxes' garbage never piles
/// up; a scene asked for now (the player waits for it) is painted at once beside them.
/// </summary>
public sealed class SceneWarmUp
{
    private sealed class Job(string name, Action<Scene> build, Dictionary<string, int> values, Size window)
    {
        private int _taken;
        public readonly TaskCompletionSource Done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public string Name => name;

        /// <summary>Whether it waits in the queue of scenes painted ahead, to be taken back should
        /// the player move on; a scene asked for now is not.</summary>
        public bool Queued { get; set; }

        /// <summary>Paints the scene unless another worker has taken it already (or it was taken
        /// back); true if it painted.</summary>
        public bool Run(SceneWarmUp owner)
        {
            if (Interlocked.Exchange(ref _taken, 1) == 1) return false;
            owner.DryBuild(name, build, values, window);
            Done.TrySetResult();
            return true;
        }

        /// <summary>Takes the job back if no worker has taken it yet.</summary>
        public bool Withdraw() => Interlocked.CompareExchange(ref _taken, 1, 0) == 0;

        /// <summary>Whether a worker has taken it or it was taken back.</summary>
        public bool IsTaken => Volatile.Read(ref _taken) == 1;
    }

    /// <summary>How long a scene stays open before the scenes it leads to are painted ahead: a
    /// scene the player only passes through (a menu left at once) starts no painting.</summary>
    public TimeSpan Settle { get; set; } = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan SettleStep = TimeSpan.FromMilliseconds(20);
    private long _openedAt;

    /// <summary>How many frames the sandbox plays of a scene built ahead.</summary>
    public const int PlayedFrames = 2;

    private readonly SceneCatalogue _catalogue;
    private readonly ConcurrentDictionary<string, Job> _jobs = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Job> _queue = new();
    private int _pumping;
    private readonly ConcurrentQueue<string> _failures = new();
    private readonly ConcurrentDictionary<string, Sprite[]> _sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string[]> _links = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Task> _unpacking = new(StringComparer.Ordinal);

    public SceneWarmUp(SceneCatalogue catalogue) => _catalogue = catalogue;

    /// <summary>Runs on the painting thread after each scene queued ahead is painted, to give back
    /// what painting it needed (its buffers, the collector's and the C heap's room).</summary>
    public Action? PaintedAhead { get; set; }

    /// <summary>Starts painting the scene's art now, on a worker of its own, unless it is painted
    /// or being painted already (a scene waiting in the queue is taken out of turn); a scene that
    /// is not built has nothing to paint. Then its pictures that rest packed are unpacked there too,
    /// so the window takes them in without unpacking them on the game's thread.</summary>
    public void Warm(string name, IReadOnlyDictionary<string, int> store, Size window)
    {
        if (!_jobs.TryGetValue(name, out var job) && (job = Add(name, store, window)) is null) return;
        job.Queued = false;
        if (!job.Done.Task.IsCompleted) Task.Run(() => job.Run(this));
        // Painted already with nothing packed (the headless host's art): nothing to wait for.
        else if (!SpritesOf(name).Any(p => p.IsPacked))
        {
            _unpacking.TryRemove(name, out _);
            return;
        }
        _unpacking[name] = job.Done.Task.ContinueWith(_ => Unpack(name), CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private void Unpack(string name)
    {
        try
        {
            foreach (var picture in SpritesOf(name))
                if (picture.IsPacked) picture.Unpack();
        }
        catch (Exception e)
        {
            _failures.Enqueue($"unpacking the pictures of \"{name}\" failed ({e.GetType().Name}: {e.Message})");
        }
    }

    /// <summary>Queues the scene's art for the worker that paints one scene after another.</summary>
    private void Queue(string name, IReadOnlyDictionary<string, int> store, Size window)
    {
        if (_jobs.ContainsKey(name) || Add(name, store, window, queued: true) is not { } job) return;
        _queue.Enqueue(job);
        if (Interlocked.Exchange(ref _pumping, 1) == 0) Background.Start("painting ahead", Pump);
    }

    private Job? Add(string name, IReadOnlyDictionary<string, int> store, Size window, bool queued = false)
    {
        if (_catalogue.BuilderOf(name) is not { } build) return null;
        var job = new Job(name, build, new Dictionary<string, int>(store, StringComparer.Ordinal), window) { Queued = queued };
        return _jobs.TryAdd(name, job) ? job : null;
    }

    private void Pump()
    {
        while (true)
        {
            while (_queue.TryDequeue(out var job))
            {
                // What opening the scene left behind (its pictures' unpacked pixels, now in the
                // window) goes before painting adds its own.
                if (WaitUntilSettled(job)) PaintedAhead?.Invoke();
                if (job.Run(this)) PaintedAhead?.Invoke();
            }
            Volatile.Write(ref _pumping, 0);
            // A scene queued after the last look but before the flag fell needs the pump again.
            if (_queue.IsEmpty || Interlocked.Exchange(ref _pumping, 1) == 1) return;
        }
    }

    /// <summary>Waits until the open scene has been open for <see cref="Settle"/>, looking again every
    /// few milliseconds: a scene opened meanwhile starts the wait anew, a job taken back ends it.
    /// True if it waited at all.</summary>
    private bool WaitUntilSettled(Job job)
    {
        var waited = false;
        while (!job.IsTaken)
        {
            var left = Settle - Stopwatch.GetElapsedTime(Volatile.Read(ref _openedAt));
            if (left <= TimeSpan.Zero) break;
            Thread.Sleep(left < SettleStep ? left : SettleStep);
            waited = true;
        }
        return waited;
    }

    /// <summary>Starts painting every scene the player can reach next from the open scene: the ones
    /// the catalogue names for it, and the ones its behaviours name in their fields (a button that
    /// opens a scene, a memory's way back to its chapter), nearest first.
    /// Scenes still waiting in the queue that the open scene does not lead to are taken back (they
    /// are queued again when a scene that leads to them opens), and nothing is painted until the
    /// scene has been open for <see cref="Settle"/>.</summary>
    public void WarmNext(Scene from, PreferenceStore store, Size window)
    {
        IReadOnlyDictionary<string, int>? values = null;
        var named = _catalogue.Next?.Invoke(from.Name, store) ?? [];
        // The links found when the scene was built ahead spare the opening frame the search.
        var links = _links.TryGetValue(from.Name, out var found) ? found : LinksOf(from);
        var next = named.Concat(links).ToList();
        var reachable = new HashSet<string>(next, StringComparer.Ordinal);
        Volatile.Write(ref _openedAt, Stopwatch.GetTimestamp());
        foreach (var (name, job) in _jobs)
            if (job.Queued && !reachable.Contains(name) && job.Withdraw()) _jobs.TryRemove(name, out _);
        foreach (var name in next)
        {
            if (_jobs.ContainsKey(name) || !_catalogue.IsBuilt(name)) continue;
            values ??= store.Snapshot();
            Queue(name, values, window);
        }
    }

    /// <summary>True once the scene's art is painted (or its warm-up failed, which leaves the
    /// painting to the real build) and, when it was asked for with <see cref="Warm"/>, unpacked;
    /// false while it is being painted or was never asked for.</summary>
    public bool IsReady(string name) => _jobs.TryGetValue(name, out var j) && j.Done.Task.IsCompleted
        && (!_unpacking.TryGetValue(name, out var unpacked) || unpacked.IsCompleted);

    /// <summary>Whether the scene's art is painted, being painted or waiting in the queue.</summary>
    public bool IsStarted(string name) => _jobs.ContainsKey(name);

    /// <summary>The pictures the scene showed or held when it was built ahead (its sprites and
    /// UI images, hidden ones included), for the window to take in before the scene opens.</summary>
    public IReadOnlyList<Sprite> SpritesOf(string name) => _sprites.TryGetValue(name, out var s) ? s : [];

    /// <summary>Waits for every warm-up started so far (the tests and the start-up use it).</summary>
    public void WaitAll(TimeSpan limit) =>
        Task.WaitAll(_jobs.Values.Select(j => j.Done.Task).Concat(_unpacking.Values).ToArray(), limit);

    /// <summary>Warm-ups that failed since the last call, with the reason, for the game's log.</summary>
    public IEnumerable<string> TakeFailures()
    {
        while (_failures.TryDequeue(out var f)) yield return f;
    }

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_textFields = new();

    /// <summary>The built scenes of the catalogue that the scene's behaviours name in a text field.</summary>
    public IEnumerable<string> LinksOf(Scene scene)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var o in scene.AllObjects)
            foreach (var b in o.GetComponents<Behaviour>())
                foreach (var field in s_textFields.GetOrAdd(b.GetType(), TextFields))
                    if (field.GetValue(b) is string name && name != scene.Name && _catalogue.IsBuilt(name)) found.Add(name);
        return found;
    }

    internal static Sprite[] PicturesOf(Scene scene)
    {
        var found = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var r in scene.FindComponents<SpriteRenderer>())
            if (r.Sprite is { } s) found.Add(s);
        foreach (var i in scene.FindComponents<Image>())
            if (i.Sprite is { } s) found.Add(s);
        return found.ToArray();
    }

    private static FieldInfo[] TextFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => f.FieldType == typeof(string)));
        return fields.ToArray();
    }

    private void DryBuild(string name, Action<Scene> build, Dictionary<string, int> values, Size window)
    {
        try
        {
            using var platform = new HeadlessPlatform { WindowSize = window };
            var prefs = PreferenceStore.InMemory();
            foreach (var (key, value) in values) prefs.SetInt(key, value);
            var services = new GameServices(platform, _catalogue, prefs, GameLog.InMemory(), seed: 1);
            services.Scenes.Load(name, build);
            services.Scenes.ApplyRequest();
            if (services.Scenes.Current is { } scene)
            {
                // Its first frames, physics step included, and its draw list, so the code they
                // run is compiled and its types loaded before the real scene's first frame.
                var loop = new FrameLoop(services) { OpensRequested = false };
                for (var f = 0; f < PlayedFrames; f++) loop.RunFrame(GameTime.FixedDeltaTime);
                SceneRenderer.Build(scene, platform, new DrawList());
                _sprites[name] = PicturesOf(scene);
                _links[name] = LinksOf(scene).ToArray();
                scene.Discard();
            }
        }
        catch (Exception e)
        {
            _failures.Enqueue($"painting \"{name}\" ahead failed ({e.GetType().Name}: {e.Message}); it is painted when it opens");
        }
    }
}

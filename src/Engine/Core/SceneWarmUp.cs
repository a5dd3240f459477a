using System.Collections.Concurrent;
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

        /// <summary>Paints the scene unless another worker has taken it already.</summary>
        public void Run(SceneWarmUp owner)
        {
            if (Interlocked.Exchange(ref _taken, 1) == 1) return;
            owner.DryBuild(name, build, values, window);
            Done.TrySetResult();
        }
    }

    /// <summary>How many frames the sandbox plays of a scene built ahead.</summary>
    public const int PlayedFrames = 2;

    private readonly SceneCatalogue _catalogue;
    private readonly ConcurrentDictionary<string, Job> _jobs = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Job> _queue = new();
    private int _pumping;
    private readonly ConcurrentQueue<string> _failures = new();
    private readonly ConcurrentDictionary<string, Sprite[]> _sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string[]> _links = new(StringComparer.Ordinal);

    public SceneWarmUp(SceneCatalogue catalogue) => _catalogue = catalogue;

    /// <summary>Starts painting the scene's art now, on a worker of its own, unless it is painted
    /// or being painted already (a scene waiting in the queue is taken out of turn); a scene that
    /// is not built has nothing to paint.</summary>
    public void Warm(string name, IReadOnlyDictionary<string, int> store, Size window)
    {
        if (_jobs.TryGetValue(name, out var known))
        {
            if (!known.Done.Task.IsCompleted) Task.Run(() => known.Run(this));
            return;
        }
        if (Add(name, store, window) is { } job) Task.Run(() => job.Run(this));
    }

    /// <summary>Queues the scene's art for the worker that paints one scene after another.</summary>
    private void Queue(string name, IReadOnlyDictionary<string, int> store, Size window)
    {
        if (_jobs.ContainsKey(name) || Add(name, store, window) is not { } job) return;
        _queue.Enqueue(job);
        if (Interlocked.Exchange(ref _pumping, 1) == 0) Background.Start("painting ahead", Pump);
    }

    private Job? Add(string name, IReadOnlyDictionary<string, int> store, Size window)
    {
        if (_catalogue.BuilderOf(name) is not { } build) return null;
        var job = new Job(name, build, new Dictionary<string, int>(store, StringComparer.Ordinal), window);
        return _jobs.TryAdd(name, job) ? job : null;
    }

    private void Pump()
    {
        while (true)
        {
            while (_queue.TryDequeue(out var job)) job.Run(this);
            Volatile.Write(ref _pumping, 0);
            // A scene queued after the last look but before the flag fell needs the pump again.
            if (_queue.IsEmpty || Interlocked.Exchange(ref _pumping, 1) == 1) return;
        }
    }

    /// <summary>Starts painting every scene the player can reach next from the open scene: the ones
    /// the catalogue names for it, and the ones its behaviours name in their fields (a button that
    /// opens a scene, a memory's way back to its chapter).</summary>
    public void WarmNext(Scene from, PreferenceStore store, Size window)
    {
        IReadOnlyDictionary<string, int>? values = null;
        var named = _catalogue.Next?.Invoke(from.Name, store) ?? [];
        // The links found when the scene was built ahead spare the opening frame the search.
        var links = _links.TryGetValue(from.Name, out var found) ? found : LinksOf(from);
        foreach (var name in named.Concat(links))
        {
            if (_jobs.ContainsKey(name) || !_catalogue.IsBuilt(name)) continue;
            values ??= store.Snapshot();
            Queue(name, values, window);
        }
    }

    /// <summary>True once the scene's art is painted (or its warm-up failed, which leaves the
    /// painting to the real build); false while it is being painted or was never asked for.</summary>
    public bool IsReady(string name) => _jobs.TryGetValue(name, out var j) && j.Done.Task.IsCompleted;

    /// <summary>Whether the scene's art is painted, being painted or waiting in the queue.</summary>
    public bool IsStarted(string name) => _jobs.ContainsKey(name);

    /// <summary>The pictures the scene showed or held when it was built ahead (its sprites and
    /// UI images, hidden ones included), for the window to take in before the scene opens.</summary>
    public IReadOnlyList<Sprite> SpritesOf(string name) => _sprites.TryGetValue(name, out var s) ? s : [];

    /// <summary>Waits for every warm-up started so far (the tests and the start-up use it).</summary>
    public void WaitAll(TimeSpan limit) => Task.WaitAll(_jobs.Values.Select(j => j.Done.Task).ToArray(), limit);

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

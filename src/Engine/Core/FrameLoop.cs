namespace Tolvek.Engine;

/// <summary>
/// Runs the game one frame at a time. The order of a frame is fixed here and nowhere else.
/// </summary>
public sealed class FrameLoop
{
    private readonly GameServices _services;
    private readonly List<InputEvent> _events = new();
    private readonly DrawList _drawList = new();
    private readonly LoadingCard _card = new();
    private string? _waitingFor;
    private double _waitStarted;
    private int _prepared;
    private readonly System.Diagnostics.Stopwatch _prepareWatch = new();

    /// <summary>How long a frame may spend taking a waiting scene's pictures into the window.</summary>
    public const double PrepareMsPerFrame = 6;

    public FrameLoop(GameServices services, SceneWarmUp? warmUp = null)
    {
        _services = services;
        ReadInput = services.Platform.PollInput;
        WarmUp = warmUp ?? new SceneWarmUp(services.Scenes.Catalogue);
        PaintsAhead = !services.Platform.IsHeadless;
    }

    /// <summary>Paints the art of the scenes the player can reach next while a scene is played.</summary>
    public SceneWarmUp WarmUp { get; }

    /// <summary>Whether art is painted ahead and a scene whose art is not ready waits for it behind
    /// the loading card (the window's way). Off in the headless host unless a test asks for it: there
    /// a requested scene opens at the end of its frame, painted or not, so every test is deterministic.</summary>
    public bool PaintsAhead { get; set; }

    /// <summary>How often the log reaches the disk, in seconds of real time; 0 (the headless host's
    /// way) writes it at the end of every frame that added to it. The game writes it a few times a
    /// second and at exit, so a frame rarely waits for the disk; the store still writes every frame.</summary>
    public double LogFlushSeconds { get; set; }

    private readonly System.Diagnostics.Stopwatch _sinceLogFlush = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>Whether a scene load asked for during a frame is carried out; off only in the
    /// sandbox that plays a scene's first frames ahead, where no load may happen.</summary>
    internal bool OpensRequested { get; set; } = true;

    /// <summary>The scene waiting for its art, behind the loading card; null while none is.</summary>
    public string? WaitingFor => _waitingFor;

    public GameServices Services => _services;

    /// <summary>Where a frame's input comes from: the platform, or a replay file.</summary>
    public Action<List<InputEvent>> ReadInput { get; set; }

    /// <summary>Told of every frame's input after it was read, to record it.</summary>
    public event Action<long, IReadOnlyList<InputEvent>>? InputRead;

    /// <summary>Told after each frame's last step, before drawing (the shell's own keys live there).</summary>
    public event Action? FrameEnded;

    public Scene? Scene => _services.Scenes.Current;

    /// <summary>Opens the first scene before the first frame.</summary>
    public void Start(string sceneName)
    {
        _services.Scenes.Load(sceneName);
        OpenRequested(ready: true);
        // Before the first frame nothing is on screen to keep moving: the first scene's pictures
        // go into the window now, and its picture is drawn once unseen, so that frame only draws.
        if (!_services.Platform.IsHeadless && _services.Scenes.Current is { } first)
        {
            foreach (var sprite in SceneWarmUp.PicturesOf(first)) _services.Platform.Prepare(sprite);
            SceneRenderer.Build(first, _services.Platform, _drawList);
            _services.Platform.Rehearse(_drawList);
        }
        EndOfFrameWrites();
    }

    public void RunFrame(float realSeconds)
    {
        var time = _services.Time;
        time.BeginFrame(realSeconds);

        // 1. Input: keys held, pressed and released this frame; the pointer; the pads.
        _events.Clear();
        ReadInput(_events);
        _services.Input.HasTouch = _services.Platform.HasTouch;
        _services.Input.BeginFrame(_events, _services.Scenes.Current?.PadBindings);
        InputRead?.Invoke(time.FrameCount, _services.Input.Events);

        // While the next scene's art is painted, the scene that asked for it is held as it was.
        var scene = _waitingFor is null ? _services.Scenes.Current : null;
        if (scene is not null)
        {
            // 2. Physics in whole fixed steps of scaled time; none while the time scale is 0.
            StepPhysics(scene, time);

            // 3. Pointer events on UI elements: down, up, move, and clicks; then the focus ring's keys.
            UiEvents.Dispatch(scene, _services.Input, _services.Platform.WindowSize);
            UiFocus.Navigate(scene, _services.Input, _services.Platform.WindowSize);

            // 4. Per-frame hooks of every live behaviour.
            foreach (var b in scene.LiveBehaviours()) b.RunFrame();

            // 5. Timed sequences whose wait has run out.
            scene.Sequences.ResumeDue();

            // 6. Visibility of renderers to cameras.
            Visibility.Update(scene, _services.Platform.WindowSize);

            // 7. Start calls for behaviours enabled this frame, then destruction.
            scene.RunPendingStarts();
            scene.RunPendingDestroys();
        }

        // 8. A scene load requested during the frame (once its art is painted, in a window).
        if (OpensRequested) OpenRequested(ready: false);

        _services.Platform.Audio.Update();
        EndOfFrameWrites();
        FrameEnded?.Invoke();

        // 9. Draw: world sprites by camera, then the UI.
        if (_waitingFor is not null && !_services.Platform.IsHeadless)
            DrawWaiting();
        else if (!_services.Platform.IsHeadless && _services.Scenes.Current is { } current)
        {
            SceneRenderer.Build(current, _services.Platform, _drawList);
            _services.SaveNotice.Draw(_drawList, _services.Platform);
            _services.Platform.Present(_drawList);
        }
    }

    /// <summary>Opens the requested scene, if any. In a window a scene of the catalogue whose art is
    /// still being painted waits for it (the frames go on, showing the loading card) unless
    /// <paramref name="ready"/> says to build it now, as at launch.</summary>
    private void OpenRequested(bool ready)
    {
        var loader = _services.Scenes;
        if (loader.Requested is not { } next) return;
        var window = _services.Platform.WindowSize;
        if (!ready && PaintsAhead && loader.RequestedFromCatalogue && loader.Catalogue.IsBuilt(next))
        {
            if (_waitingFor is null)
            {
                WarmUp.Warm(next, _services.Prefs.Snapshot(), window);
                _waitingFor = next;
                _waitStarted = _services.Time.UnscaledTime;
                _prepared = 0;
            }
            if (!WarmUp.IsReady(next) || !PreparePictures(next)) return;
        }
        _waitingFor = null;
        foreach (var failure in WarmUp.TakeFailures()) _services.Log.Note(failure);
        if (loader.ApplyRequest() && PaintsAhead && loader.Current is { } opened)
            WarmUp.WarmNext(opened, _services.Prefs, window);
    }

    /// <summary>Takes the waiting scene's pictures into the window a few at a time, so no frame
    /// carries all of them; true once every one was in before this frame.</summary>
    private bool PreparePictures(string name)
    {
        if (_services.Platform.IsHeadless) return true;
        var sprites = WarmUp.SpritesOf(name);
        // The scene opens in a frame of its own, not in one that took pictures in as well.
        if (_prepared >= sprites.Count) return true;
        _prepareWatch.Restart();
        while (_prepared < sprites.Count && _prepareWatch.Elapsed.TotalMilliseconds < PrepareMsPerFrame)
            _services.Platform.Prepare(sprites[_prepared++]);
        return false;
    }

    /// <summary>A short wait keeps the last picture on screen; a longer one shows the loading card.</summary>
    private void DrawWaiting()
    {
        var waited = _services.Time.UnscaledTime - _waitStarted;
        // The frame that asked for the scene still shows what it did (a "loading" note of its own).
        if (waited == 0 && _services.Scenes.Current is { } asking) SceneRenderer.Build(asking, _services.Platform, _drawList);
        else if (waited >= LoadingCard.ShownAfterSeconds || _drawList.Count == 0)
            _card.Build(_drawList, _services.Platform, waited);
        _services.SaveNotice.Draw(_drawList, _services.Platform);
        _services.Platform.Present(_drawList);
    }

    private static void StepPhysics(Scene scene, GameTime time)
    {
        time.PhysicsAccumulator += time.DeltaTime;
        var steps = 0;
        // A small tolerance so a frame of exactly one step is one step despite rounding.
        while (time.PhysicsAccumulator >= GameTime.FixedDeltaTime - 1e-6f && steps < GameTime.MaxStepsPerFrame)
        {
            time.PhysicsAccumulator -= GameTime.FixedDeltaTime;
            steps++;
            foreach (var b in scene.LiveBehaviours()) b.RunPhysicsStep();
            if (scene.HasPhysics) scene.Physics.Step(GameTime.FixedDeltaTime);
        }
        // Past the cap the backlog is dropped: falling behind for ever is worse than slowing down.
        if (steps == GameTime.MaxStepsPerFrame) time.PhysicsAccumulator = Math.Min(time.PhysicsAccumulator, GameTime.FixedDeltaTime);
        if (time.PhysicsAccumulator < 0) time.PhysicsAccumulator = 0;
    }

    /// <summary>The store reaches the disk at the end of every frame that changed it, the log as often
    /// as <see cref="LogFlushSeconds"/> says.</summary>
    private void EndOfFrameWrites()
    {
        _services.Prefs.SaveIfChanged();
        _services.Options.SaveIfChanged();
        _services.SaveNotice.Update(_services.Prefs, _services.Time.UnscaledTime);
        _services.Log.EndFrame();
        if (LogFlushSeconds <= 0 || _sinceLogFlush.Elapsed.TotalSeconds >= LogFlushSeconds)
        {
            _services.Log.Flush();
            _sinceLogFlush.Restart();
        }
    }
}

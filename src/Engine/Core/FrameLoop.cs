namespace Tolvek.Engine;

/// <summary>
/// Runs the game one frame at a time. The order of a frame is fixed here and nowhere else.
/// </summary>
public sealed class FrameLoop
{
    private readonly GameServices _services;
    private readonly List<InputEvent> _events = new();
    private readonly DrawList _drawList = new();

    public FrameLoop(GameServices services)
    {
        _services = services;
        ReadInput = services.Platform.PollInput;
    }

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
        _services.Scenes.ApplyRequest();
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

        var scene = _services.Scenes.Current;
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

        // 8. A scene load requested during the frame.
        _services.Scenes.ApplyRequest();

        _services.Platform.Audio.Update();
        EndOfFrameWrites();
        FrameEnded?.Invoke();

        // 9. Draw: world sprites by camera, then the UI.
        if (!_services.Platform.IsHeadless && _services.Scenes.Current is { } current)
        {
            SceneRenderer.Build(current, _services.Platform, _drawList);
            _services.SaveNotice.Draw(_drawList, _services.Platform);
            _services.Platform.Present(_drawList);
        }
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

    /// <summary>The store and the log reach the disk at the end of every frame that changed them.</summary>
    private void EndOfFrameWrites()
    {
        _services.Prefs.SaveIfChanged();
        _services.SaveNotice.Update(_services.Prefs, _services.Time.UnscaledTime);
        _services.Log.EndFrame();
        _services.Log.Flush();
    }
}

namespace Tolvek.Engine;

/// <summary>The game's clocks. The time scale belongs to no scene: a scene load keeps it.</summary>
public sealed class GameTime
{
    /// <summary>One physics step, matched to the display's 60 Hz.</summary>
    public const float FixedDeltaTime = 1f / 60f;

    /// <summary>A frame never counts for more than this much real time, so a stall (a debugger,
    /// a dragged window) does not fling bodies through walls.</summary>
    public const float MaxFrameSeconds = 0.1f;

    public const int MaxStepsPerFrame = 5;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game began; timed sequences wait on this clock.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled time not yet consumed by whole physics steps.</summary>
    internal float PhysicsAccumulator { get; set; }

    internal void BeginFrame(float realSeconds)
    {
        UnscaledDeltaTime = Math.Clamp(realSeconds, 0f, MaxFrameSeconds);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}

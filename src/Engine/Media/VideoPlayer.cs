namespace Tolvek.Engine;

/// <summary>
/// Plays a video clip into a texture (<see cref="Target"/>) that a <see cref="RawImage"/> shows.
/// While alive it advances by scaled frame time and draws each new frame; disabled it stops and
/// keeps its last picture. Every enable starts the clip again from its first frame, the way the
/// game's videos are meant to be seen.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private int _drawn = -1;
    private Sprite? _drawnInto;
    private bool _playing;

    public VideoClip? Clip { get; set; }

    /// <summary>Made at the clip's size on first play when none is given.</summary>
    public Sprite? Target { get; set; }

    public bool Loop { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds since the clip started. It hides the game clock only by name; the player reads that as base.Time.</summary>
    public new float Time { get; private set; }

    public int Frame { get; private set; }

    public bool IsPlaying => _playing && IsLive;

    /// <summary>True once a clip that does not loop has shown its last frame for its time.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Told once when a clip that does not loop reaches its end.</summary>
    public event Action? Finished;

    public static Sprite CreateTarget(int width, int height) => new(width, height, name: "video");

    /// <summary>Starts the clip from its first frame.</summary>
    public void Play()
    {
        if (Clip is null || !IsLive) return;
        Target ??= CreateTarget(Clip.Width, Clip.Height);
        Time = 0;
        Frame = 0;
        IsFinished = false;
        _playing = true;
        Draw(0);
    }

    /// <summary>Holds the picture where it is; <see cref="Play"/> starts over.</summary>
    public void Stop() => _playing = false;

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => _playing = false;

    protected override void OnFrame()
    {
        if (!_playing || Clip is null) return;
        Time += base.Time.DeltaTime;
        // A hair of tolerance: frame times add up in floats.
        var index = (int)MathF.Floor(Time * Clip.FrameRate + 1e-3f);
        if (index >= Clip.FrameCount)
        {
            if (Loop) index %= Clip.FrameCount;
            else
            {
                index = Clip.FrameCount - 1;
                _playing = false;
                IsFinished = true;
            }
        }
        Frame = index;
        Draw(index);
        if (IsFinished) Finished?.Invoke();
    }

    private void Draw(int index)
    {
        if (index == _drawn && !IsFreshTarget()) return;
        Clip!.DrawFrame(index, Target!);
        _drawn = index;
        _drawnInto = Target;
    }

    private bool IsFreshTarget() => !ReferenceEquals(_drawnInto, Target);
}

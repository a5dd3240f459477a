namespace Tolvek.Engine;

/// <summary>The sound card, or none: with no device every call is accepted and nothing plays.</summary>
public interface IAudioDevice
{
    bool IsReady { get; }

    /// <summary>Starts a clip; returns a handle for <see cref="Stop"/>, or 0 when nothing plays.</summary>
    int Play(AudioClip clip, bool loop, float volume);

    void Stop(int handle);

    bool IsPlaying(int handle);

    /// <summary>Keeps looping clips going; called once a frame.</summary>
    void Update();
}

/// <summary>The audio device of a machine without one, and of the headless host.</summary>
public sealed class SilentAudio : IAudioDevice
{
    private readonly HashSet<int> _playing = new();
    private int _next = 1;

    public bool IsReady => false;

    /// <summary>What would be sounding now, so tests can hear a music switch without speakers.</summary>
    public List<AudioClip> Started { get; } = new();

    public int Play(AudioClip clip, bool loop, float volume)
    {
        Started.Add(clip);
        _playing.Add(_next);
        return _next++;
    }

    public void Stop(int handle) => _playing.Remove(handle);

    public bool IsPlaying(int handle) => _playing.Contains(handle);

    public void Update() { }
}

namespace Tolvek.Engine;

/// <summary>
/// The audio device of a machine without one, and of the headless host: nothing is heard, but what
/// was started and what is still sounding are kept, so tests can hear a music switch without
/// speakers. A sound here lasts until it is stopped; its source knows when its clip has ended.
/// </summary>
public sealed class SilentAudio : IAudioDevice
{
    private readonly Dictionary<int, AudioClip> _playing = new();
    private int _next = 1;

    public bool IsReady => false;

    /// <summary>Every clip started, in order.</summary>
    public List<AudioClip> Started { get; } = new();

    /// <summary>The clips started and not stopped since.</summary>
    public IEnumerable<AudioClip> Playing => _playing.Values;

    public int Play(AudioClip clip, bool loop, float volume)
    {
        Started.Add(clip);
        _playing.Add(_next, clip);
        return _next++;
    }

    public void Stop(int handle) => _playing.Remove(handle);

    public bool IsPlaying(int handle) => _playing.ContainsKey(handle);

    public void Update() { }
}

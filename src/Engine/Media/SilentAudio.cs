namespace Tolvek.Engine;

/// <summary>
/// The audio device of a machine without one, and of the headless host: nothing is heard, but what
/// was started and what is still sounding are kept, so tests can hear a music switch without
/// speakers. A sound here lasts until it is stopped; its source knows when its clip has ended.
/// Clips are never rendered here, so long music costs a headless run nothing.
/// </summary>
public sealed class SilentAudio : IAudioDevice
{
    private readonly Dictionary<int, Request> _playing = new();
    private int _next = 1;

    public readonly record struct Request(AudioClip Clip, bool Loop, float Volume, AudioChannel Channel);

    public bool IsReady => false;
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>Every clip started, in order.</summary>
    public List<AudioClip> Started { get; } = new();

    /// <summary>Every start, in order, with how it was asked for.</summary>
    public List<Request> Requests { get; } = new();

    /// <summary>The clips started and not stopped since.</summary>
    public IEnumerable<AudioClip> Playing => _playing.Values.Select(r => r.Clip);

    /// <summary>The music started and not stopped since.</summary>
    public IEnumerable<AudioClip> PlayingMusic => _playing.Values.Where(r => r.Channel == AudioChannel.Music).Select(r => r.Clip);

    public int Play(AudioClip clip, bool loop, float volume, AudioChannel channel)
    {
        var request = new Request(clip, loop, volume, channel);
        Started.Add(clip);
        Requests.Add(request);
        _playing.Add(_next, request);
        return _next++;
    }

    public void Stop(int handle) => _playing.Remove(handle);

    public bool IsPlaying(int handle) => _playing.ContainsKey(handle);

    public void Update() { }
}

namespace Tolvek.Engine;

/// <summary>
/// Plays a clip through the platform's audio device while it is alive: from its enable call when
/// <see cref="PlayOnEnable"/> is set, until it is disabled, its object switched off or destroyed,
/// or its scene discarded. Sound runs on real time: a paused game does not hold it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int _handle;
    private double _startedAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Music crossfades with the music before it and follows the music volume; effects follow theirs.</summary>
    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    /// <summary>From 0 to 1, read when the clip starts.</summary>
    public float Volume { get; set; } = 1f;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>True from <see cref="Play"/> until it is stopped or a clip that does not loop has
    /// run its length; the device's word counts too where it has one.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_handle == 0 || Clip is null) return false;
            if (!Device.IsPlaying(_handle)) return false;
            return Loop || Time.UnscaledTime - _startedAt < Clip.Length;
        }
    }

    private IAudioDevice Device => Services.Platform.Audio;

    /// <summary>Starts the clip from its beginning; a source that is not alive stays silent.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsLive) return;
        _handle = Device.Play(Clip, Loop, Math.Clamp(Volume, 0f, 1f), Channel);
        _startedAt = Time.UnscaledTime;
    }

    public void Stop()
    {
        if (_handle == 0) return;
        Device.Stop(_handle);
        _handle = 0;
    }

    /// <summary>A sound of its own that this source does not keep track of, such as a jump.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (IsLive) Device.Play(clip, loop: false, Math.Clamp(volume * Volume, 0f, 1f), AudioChannel.Effects);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => Stop();
}

namespace Tolvek.Engine;

/// <summary>The sound card, or none: with no device every call is accepted and nothing plays.</summary>
public interface IAudioDevice
{
    bool IsReady { get; }

    /// <summary>From 0 to 1, over all music and over all effects: the players' volume settings.</summary>
    float MusicVolume { get; set; }
    float EffectsVolume { get; set; }

    /// <summary>Starts a clip; returns a handle for <see cref="Stop"/>, or 0 when nothing plays.</summary>
    int Play(AudioClip clip, bool loop, float volume, AudioChannel channel);

    void Stop(int handle);

    bool IsPlaying(int handle);

    /// <summary>The end of a frame: music stopped in it and not taken over by another piece fades out.</summary>
    void Update();
}

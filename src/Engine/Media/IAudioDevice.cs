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

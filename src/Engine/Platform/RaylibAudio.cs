using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>
/// The sound card through Raylib: one audio stream that the card's thread fills from the
/// <see cref="Mixer"/> whenever it needs samples, so loops run on without a gap whatever the frame
/// rate does. Without a device the game runs silent: every call is accepted and nothing touches
/// Raylib's audio.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioDevice, IDisposable
{
    // About 23 ms a buffer: short enough that a jump is heard with it, long enough to never run dry.
    private const int BufferFrames = 1024;

    // The stream's callback is a plain function the card's thread calls; it reads the one mixer here.
    private static Mixer? s_mixer;

    private readonly Mixer _mixer = new();
    private readonly AudioStream _stream;
    private readonly bool _streaming;

    public RaylibAudio(GameLog log)
    {
        using (new QuietStandardError())
        {
            var level = TraceLogLevel.Warning;
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(level);
        }
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
        {
            log.Note("no audio device: the game runs silent");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream((uint)_mixer.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            log.Note("the audio device gave no stream: the game runs silent");
            IsReady = false;
            return;
        }
        s_mixer = _mixer;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        _streaming = true;
    }

    public bool IsReady { get; }

    public float MusicVolume
    {
        get => _mixer.MusicVolume;
        set => _mixer.MusicVolume = value;
    }

    public float EffectsVolume
    {
        get => _mixer.EffectsVolume;
        set => _mixer.EffectsVolume = value;
    }

    public int Play(AudioClip clip, bool loop, float volume, AudioChannel channel) =>
        IsReady ? _mixer.Play(clip, loop, volume, channel) : 0;

    public void Stop(int handle) => _mixer.Stop(handle);

    public bool IsPlaying(int handle) => IsReady && _mixer.IsPlaying(handle);

    public void Update() => _mixer.Update();

    public void Dispose()
    {
        if (!IsReady) return;
        if (_streaming)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
        }
        s_mixer = null;
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (s_mixer is { } mixer) mixer.Render(output);
            else output.Clear();
        }
        catch (Exception)
        {
            // An exception may not cross into the card's thread; silence is the safe answer.
            output.Clear();
        }
    }
}

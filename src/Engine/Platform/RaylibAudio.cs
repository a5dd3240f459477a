using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>
/// The sound card through Raylib. Without a device the game runs silent: every call is accepted
/// and nothing touches Raylib's sounds, which would be invalid.
/// </summary>
internal sealed class RaylibAudio : IAudioDevice, IDisposable
{
    private sealed class Voice
    {
        public Sound Sound;
        public bool IsAlias;
        public int Handle;
    }

    private sealed record Playing(Voice Voice, bool Loop);

    // A clip's first voice owns the samples; more voices share them, so a clip can sound twice.
    private readonly Dictionary<AudioClip, List<Voice>> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Playing> _playing = new();
    private readonly List<int> _finished = new();
    private int _nextHandle = 1;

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
        if (!IsReady) log.Note("no audio device: the game runs silent");
    }

    public bool IsReady { get; }

    public int Play(AudioClip clip, bool loop, float volume)
    {
        if (!IsReady || clip.Samples.Length == 0) return 0;
        var voice = FreeVoice(clip);
        if (voice is null) return 0;
        var handle = _nextHandle++;
        voice.Handle = handle;
        Raylib.SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice.Sound);
        _playing[handle] = new Playing(voice, loop);
        return handle;
    }

    public void Stop(int handle)
    {
        if (!IsReady || !_playing.Remove(handle, out var playing)) return;
        Raylib.StopSound(playing.Voice.Sound);
        playing.Voice.Handle = 0;
    }

    public bool IsPlaying(int handle) =>
        IsReady && _playing.TryGetValue(handle, out var playing)
        && (playing.Loop || Raylib.IsSoundPlaying(playing.Voice.Sound));

    public void Update()
    {
        if (!IsReady) return;
        foreach (var (handle, playing) in _playing)
        {
            if (Raylib.IsSoundPlaying(playing.Voice.Sound)) continue;
            if (playing.Loop) Raylib.PlaySound(playing.Voice.Sound);
            else _finished.Add(handle);
        }
        foreach (var handle in _finished)
        {
            _playing[handle].Voice.Handle = 0;
            _playing.Remove(handle);
        }
        _finished.Clear();
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var voices in _voices.Values)
        {
            // Aliases share their samples with the first voice, so they go first.
            foreach (var v in voices.Where(v => v.IsAlias)) Raylib.UnloadSoundAlias(v.Sound);
            Raylib.UnloadSound(voices[0].Sound);
        }
        _voices.Clear();
        _playing.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice? FreeVoice(AudioClip clip)
    {
        if (!_voices.TryGetValue(clip, out var voices))
        {
            var sound = Load(clip);
            if (!Raylib.IsSoundValid(sound)) return null;
            voices = new List<Voice> { new() { Sound = sound } };
            _voices.Add(clip, voices);
        }
        foreach (var v in voices)
            if (v.Handle == 0) return v;
        var alias = new Voice { Sound = Raylib.LoadSoundAlias(voices[0].Sound), IsAlias = true };
        voices.Add(alias);
        return alias;
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        var pcm = ToPcm16(clip.Samples);
        // Raylib copies the samples into the device's own format, so the buffer only has to
        // outlive this call.
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Mono samples from -1 to 1 as 16-bit PCM; out-of-range values clip and NaN is silence.</summary>
    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            pcm[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }
}

namespace Tolvek.Engine;

/// <summary>
/// Mixes every sound that plays into one stream of samples, which the sound card reads as it needs
/// them (on its own thread; every member here may be called from either side). A looping clip runs
/// on in the stream without a break: the sample after its last is its first. Every sound fades in
/// over <see cref="FadeInSeconds"/> and out over <see cref="FadeOutSeconds"/>, so none starts or
/// stops with a tick; a piece of music that starts while another plays takes over in a crossfade of
/// <see cref="CrossfadeSeconds"/>, and so does one that starts in the frame another was stopped in
/// (a scene change stops the old scene's music and starts the new one's in the same frame).
/// A piece that comes back within <see cref="ResumeSeconds"/> of being let go (the farm's tune
/// when the hero walks back in) goes on from where it was instead of starting over.
/// </summary>
public sealed class Mixer
{
    public const float FadeInSeconds = 0.005f;
    public const float FadeOutSeconds = 0.015f;
    public const float CrossfadeSeconds = 0.4f;
    public const float ResumeSeconds = 60f;

    // The output stays below 1: louder moments are rounded off instead of clipping.
    private const float LimitFrom = 0.8f;

    private readonly object _gate = new();
    private readonly List<Voice> _voices = new();
    private const int FramesBeforeRendering = 3;

    private readonly Dictionary<AudioClip, (int Position, long At)> _leftOff = new(ReferenceEqualityComparer.Instance);
    private int _nextHandle = 1;
    private int _frames;
    private long _streamed;
    private float _musicVolume = 1f, _effectsVolume = 1f;
    private float _musicGain = 1f, _effectsGain = 1f;

    public Mixer(int sampleRate = Synth.SampleRate) => SampleRate = sampleRate;

    public int SampleRate { get; }

    /// <summary>From 0 to 1, over every piece of music; a change glides over one stream buffer.</summary>
    public float MusicVolume
    {
        get { lock (_gate) return _musicVolume; }
        set { lock (_gate) _musicVolume = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>From 0 to 1, over every effect.</summary>
    public float EffectsVolume
    {
        get { lock (_gate) return _effectsVolume; }
        set { lock (_gate) _effectsVolume = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>
    /// Starts a clip; returns its handle. A clip not rendered yet starts once it is: it is handed
    /// to the renderer at the end of the frame, though not before the game's first frames are out,
    /// so start-up never waits on the music.
    /// </summary>
    public int Play(AudioClip clip, bool loop, float volume, AudioChannel channel)
    {
        lock (_gate)
        {
            var handle = _nextHandle++;
            var fadeIn = FadeInSeconds;
            if (channel == AudioChannel.Music)
            {
                // The same piece asked for again in the frame it was let go (a chapter retried)
                // plays on where it is instead of starting over.
                var same = _voices.Find(v => v.Channel == AudioChannel.Music && v.PendingStop && ReferenceEquals(v.Clip, clip) && v.Loop == loop);
                if (same is not null)
                {
                    same.PendingStop = false;
                    same.Handle = handle;
                    same.Volume = volume;
                    return handle;
                }
                foreach (var v in _voices)
                {
                    if (v.Channel != AudioChannel.Music || v.Leaving) continue;
                    v.FadeOut(CrossfadeSeconds * SampleRate);
                    fadeIn = CrossfadeSeconds;
                }
            }
            var voice = new Voice(clip, loop, Math.Clamp(volume, 0f, 1f), channel) { Handle = handle };
            if (channel == AudioChannel.Music && _leftOff.Remove(clip, out var left) && _streamed - left.At <= ResumeSeconds * SampleRate)
                voice.Position = left.Position;
            voice.FadeIn(fadeIn * SampleRate);
            _voices.Add(voice);
            return handle;
        }
    }

    /// <summary>Lets a sound go: it fades out. Music fades at the end of the frame, unless another piece takes over first.</summary>
    public void Stop(int handle)
    {
        lock (_gate)
        {
            var voice = Find(handle);
            if (voice is null) return;
            voice.Handle = 0;
            if (voice.Leaving) return;
            if (voice.Channel == AudioChannel.Music) voice.PendingStop = true;
            else voice.FadeOut(FadeOutSeconds * SampleRate);
        }
    }

    /// <summary>True from <see cref="Play"/> until the handle is stopped or its clip, not looping, has ended.</summary>
    public bool IsPlaying(int handle)
    {
        lock (_gate) return Find(handle) is not null;
    }

    /// <summary>The end of a frame: music let go in it and not taken over starts its fade-out; clips waiting are rendered.</summary>
    public void Update()
    {
        lock (_gate)
        {
            if (_frames < FramesBeforeRendering) _frames++;
            foreach (var v in _voices)
            {
                if (_frames >= FramesBeforeRendering && !v.Clip.IsReady) v.Clip.Prepare();
                if (!v.PendingStop) continue;
                v.PendingStop = false;
                v.FadeOut(FadeOutSeconds * SampleRate);
            }
        }
    }

    /// <summary>What sounds now, each at its level (its volume times its fade), for tests and the log.</summary>
    public IReadOnlyList<(AudioClip Clip, float Level)> Sounding()
    {
        lock (_gate) return _voices.Select(v => (v.Clip, v.Volume * v.Fade)).ToArray();
    }

    /// <summary>Writes the next samples of the stream.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            var n = output.Length;
            if (n == 0) return;
            var music = (From: _musicGain, To: _musicVolume);
            var effects = (From: _effectsGain, To: _effectsVolume);
            _musicGain = _musicVolume;
            _effectsGain = _effectsVolume;
            for (var k = _voices.Count - 1; k >= 0; k--)
            {
                var v = _voices[k];
                var (from, to) = v.Channel == AudioChannel.Music ? music : effects;
                if (!v.Mix(output, from, to)) continue;
                _voices.RemoveAt(k);
                if (v.Channel == AudioChannel.Music && v.Loop) LeftOff(v.Clip, v.Position);
            }
            _streamed += n;
        }
        for (var i = 0; i < output.Length; i++)
        {
            var x = output[i];
            var a = MathF.Abs(x);
            if (a > LimitFrom) output[i] = MathF.CopySign(LimitFrom + (1f - LimitFrom) * MathF.Tanh((a - LimitFrom) / (1f - LimitFrom)), x);
        }
    }

    private void LeftOff(AudioClip clip, int position)
    {
        foreach (var old in _leftOff.Where(e => _streamed - e.Value.At > ResumeSeconds * SampleRate).Select(e => e.Key).ToArray())
            _leftOff.Remove(old);
        _leftOff[clip] = (position, _streamed);
    }

    private Voice? Find(int handle)
    {
        if (handle == 0) return null;
        foreach (var v in _voices)
            if (v.Handle == handle) return v;
        return null;
    }

    private sealed class Voice(AudioClip clip, bool loop, float volume, AudioChannel channel)
    {
        private float _fadeStep;
        private float[]? _samples;

        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public AudioChannel Channel { get; } = channel;
        public float Volume { get; set; } = volume;
        public int Handle { get; set; }
        public bool PendingStop { get; set; }
        public float Fade { get; private set; }

        /// <summary>The next sample of the clip to play.</summary>
        public int Position { get; set; }

        /// <summary>Fading out, to be dropped at silence.</summary>
        public bool Leaving => _fadeStep < 0;

        public void FadeIn(float samples) => _fadeStep = 1f / Math.Max(1f, samples);

        public void FadeOut(float samples)
        {
            _fadeStep = -1f / Math.Max(1f, samples);
            PendingStop = false;
        }

        /// <summary>Adds this voice into the buffer; true when it has ended.</summary>
        public bool Mix(Span<float> output, float gainFrom, float gainTo)
        {
            // A clip still rendering holds its place: it starts, fade and all, once it is ready.
            // Once started, the voice keeps its own hold on the samples.
            if (_samples is null && !Clip.TryGetSamples(out _samples)) return false;
            var samples = _samples!;
            if (samples.Length == 0) return true;
            var n = output.Length;
            var gainStep = (gainTo - gainFrom) / n;
            for (var i = 0; i < n; i++)
            {
                if (Position >= samples.Length)
                {
                    if (!Loop) return true;
                    Position = 0;
                }
                output[i] += samples[Position++] * Volume * Fade * (gainFrom + gainStep * i);
                Fade += _fadeStep;
                if (Fade >= 1f) { Fade = 1f; if (_fadeStep > 0) _fadeStep = 0; }
                else if (Fade <= 0f && _fadeStep < 0) return true;
            }
            return !Loop && Position >= samples.Length;
        }
    }
}

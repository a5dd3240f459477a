using System.Runtime.CompilerServices;

namespace Tolvek.Engine;

/// <summary>
/// Writes notes into a sample buffer. In a loop buffer a note that runs past the end carries on at
/// the start, so the buffer joins itself without a click where it repeats.
/// </summary>
internal sealed class Voice
{
    private readonly float[] _buffer;
    private readonly int _sampleRate;
    private readonly bool _wrap;
    private readonly Dictionary<NoteKey, float[]> _rendered = new();
    private uint _noise;
    private long _keptSamples;
    private float[] _spare = [];

    /// <summary>The most samples of tones kept for notes that recur, unless a voice is given
    /// another bound: 2 MB.</summary>
    public const int KeptSamplesLimit = 1 << 19;
    private readonly int _keptLimit;

    public Voice(float[] buffer, int sampleRate, bool wrap, uint seed = 0x9E3779B9, int keptSamples = KeptSamplesLimit)
    {
        _keptLimit = keptSamples;
        _buffer = buffer;
        _sampleRate = sampleRate;
        _wrap = wrap;
        _noise = seed;
    }

    /// <summary>A note held for <paramref name="gate"/> seconds then released; its pitch glides
    /// exponentially from <paramref name="from"/> to <paramref name="to"/> Hz over its whole length.</summary>
    public void Note(int start, float from, float to, float gate, Waveform wave, Envelope env, float gain)
    {
        // A tune repeats its notes; each one is rendered once and laid down again where it recurs.
        var key = new NoteKey(wave, from, to, (int)(gate * _sampleRate), env, gain);
        if (_rendered.TryGetValue(key, out var kept))
        {
            Add(kept, start);
            return;
        }
        var length = (int)(gate * _sampleRate) + (int)(env.Release * _sampleRate);
        // A noise note must be kept: rendered again it would draw other noise. Tones are kept up
        // to a bound (a piece's notes would otherwise hold up to 20 MB while it is made); a tone
        // past it is rendered again where it recurs, the same, in one buffer used over and over.
        if (wave == Waveform.Noise || _keptSamples + length <= _keptLimit)
        {
            var note = new float[length];
            Render(note, wave, from, to, gate, env, gain);
            _rendered.Add(key, note);
            if (wave != Waveform.Noise) _keptSamples += length;
            Add(note, start);
            return;
        }
        if (_spare.Length < length) _spare = new float[length];
        var spare = _spare.AsSpan(0, length);
        spare.Clear();
        Render(spare, wave, from, to, gate, env, gain);
        Add(spare, start);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(ReadOnlySpan<float> note, int start)
    {
        var n = _buffer.Length;
        if (start >= n && !_wrap) return;
        start %= n;
        var first = Math.Min(note.Length, n - start);
        for (var i = 0; i < first; i++) _buffer[start + i] += note[i];
        if (!_wrap) return;
        for (var i = first; i < note.Length; i++) _buffer[(start + i) % n] += note[i];
    }

    private void Render(Span<float> into, Waveform wave, float from, float to, float gate, Envelope env, float gain)
    {
        switch (wave)
        {
            case Waveform.Sine: { var w = new SineShape(); Note(ref w, into, from, to, gate, env, gain); break; }
            case Waveform.Square: { var w = new SquareShape(); Note(ref w, into, from, to, gate, env, gain); Soften(into); break; }
            case Waveform.Triangle: { var w = new TriangleShape(); Note(ref w, into, from, to, gate, env, gain); break; }
            default: { var w = new NoiseShape(_noise); Note(ref w, into, from, to, gate, env, gain); _noise = w.State; break; }
        }
    }

    // A gentle low-pass over a square note (about 7 kHz): its top harmonics, which the ear hears as
    // a buzz, are turned down; the note starts from silence, so the filter starts at rest.
    private void Soften(Span<float> note)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * 7000f / _sampleRate);
        var y = 0f;
        for (var i = 0; i < note.Length; i++)
        {
            y += a * (note[i] - y);
            note[i] = y;
        }
    }

    // The envelope as four straight pieces (attack, decay, sustain, release), each one loop.
    private void Note<T>(ref T wave, Span<float> into, float from, float to, float gate, Envelope env, float gain) where T : struct, IWaveShape
    {
        var sr = (float)_sampleRate;
        var gateEnd = (int)(gate * sr);
        var releaseEnd = gateEnd + (int)(env.Release * sr);
        var attackEnd = Math.Min((int)(env.Attack * sr), gateEnd);
        var decayEnd = Math.Min(attackEnd + (int)(env.Decay * sr), gateEnd);
        var released = env.Level(gate, gate + 1f);
        var decayLevel = env.Level(decayEnd / sr, gate + 1f);

        var glide = from == to ? 1.0 : Math.Pow(to / (double)from, 1.0 / Math.Max(1, releaseEnd));
        var osc = new Oscillator(from / (double)sr, glide);
        var at = 0;
        Piece(ref wave, ref osc, into, ref at, attackEnd, 0f, 1f, gain);
        Piece(ref wave, ref osc, into, ref at, decayEnd - attackEnd, attackEnd == gateEnd ? released : 1f, decayLevel, gain);
        Piece(ref wave, ref osc, into, ref at, gateEnd - decayEnd, decayLevel, released, gain);
        Piece(ref wave, ref osc, into, ref at, Math.Min(releaseEnd, into.Length) - gateEnd, released, 0f, gain);
    }

    // Music is made at start-up, when the runtime would first run this loop unoptimised.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Piece<T>(ref T wave, ref Oscillator osc, Span<float> into, ref int at, int count, float fromLevel, float toLevel, float gain) where T : struct, IWaveShape
    {
        if (count <= 0) return;
        var level = fromLevel * gain;
        var step = (toLevel - fromLevel) * gain / count;
        for (var i = 0; i < count; i++, at++)
        {
            into[at] += level * wave.At(osc.Phase, osc.Step);
            level += step;
            osc.Advance();
        }
    }

    /// <summary>A drum: a short pitch drop (kick), a noise burst (snare, hi-hat) or both.</summary>
    public void Kick(int start, float gain) => Note(start, 150f, 42f, 0.02f, Waveform.Sine, new Envelope(0.001f, 0.1f, 0.5f, 0.18f), gain);

    public void Snare(int start, float gain)
    {
        Note(start, 190f, 160f, 0.01f, Waveform.Triangle, new Envelope(0.001f, 0.04f, 0.3f, 0.08f), gain * 0.6f);
        Note(start, 1f, 1f, 0.01f, Waveform.Noise, new Envelope(0.001f, 0.06f, 0.25f, 0.1f), gain * 0.7f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void HiHat(int start, float gain)
    {
        // Noise minus itself one sample back: only the bright part stays.
        var count = (int)(0.05f * _sampleRate);
        var env = new Envelope(0.001f, 0.03f, 0f, 0.01f);
        var previous = 0f;
        for (var i = 0; i < count; i++)
        {
            var at = start + i;
            if (at >= _buffer.Length) { if (!_wrap) break; at %= _buffer.Length; }
            var x = Noise.Next(ref _noise);
            _buffer[at] += gain * env.Level(i / (float)_sampleRate, 0.04f) * 0.5f * (x - previous);
            previous = x;
        }
    }

    private readonly record struct NoteKey(Waveform Waveform, float From, float To, int GateSamples, Envelope Envelope, float Gain);
}

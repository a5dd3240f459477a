using System.Collections.Concurrent;

namespace Tolvek.Engine;

/// <summary>
/// Makes the game's sounds and music in code: tones with envelopes, melodies from note text, songs
/// with chords, bass and drums, and the ready sounds. Ready sounds and music are made once, on
/// first use, and shared.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Cache = new();

    public static IEnumerable<string> MusicNames => SongBook.ByName.Keys;

    /// <summary>Each piece once, under its own name (without the names that stand for another).</summary>
    public static IEnumerable<string> Pieces => SongBook.ByName.Where(p => p.Key == p.Value.Name).Select(p => p.Key);

    /// <summary>The game's music by mood: menu, farm, farm-night (or farm2), minigame, tension, calm.</summary>
    public static AudioClip Music(string name)
    {
        if (!SongBook.ByName.TryGetValue(name, out var sheet))
            throw new ArgumentException($"no music \"{name}\"; there is {string.Join(", ", MusicNames)}", nameof(name));
        // Rendered when it is first heard (or prepared), not when a scene that may play it is built.
        var clip = Cached("music " + sheet.Name, () => new AudioClip(sheet.Name, () => Song(sheet).Samples, SampleRate));
        KeepRecent(clip);
        return clip;
    }

    // A piece is some 8 MB of samples: only the pieces the last few scenes asked for keep theirs.
    private const int RecentPieces = 4;
    private static readonly LinkedList<AudioClip> Recent = new();

    private static void KeepRecent(AudioClip clip)
    {
        AudioClip? dropped = null;
        lock (Recent)
        {
            Recent.Remove(clip);
            Recent.AddFirst(clip);
            if (Recent.Count > RecentPieces)
            {
                dropped = Recent.Last!.Value;
                Recent.RemoveLast();
            }
        }
        dropped?.Release();
    }

    /// <summary>True for a clip that <see cref="Music"/> gave.</summary>
    public static bool IsMusic(AudioClip clip) =>
        Cache.TryGetValue("music " + clip.Name, out var made) && made.IsValueCreated && ReferenceEquals(made.Value, clip);

    /// <summary>A piece rendered now, at the music's loudness.</summary>
    public static AudioClip Song(SongSheet sheet) => SongRenderer.Render(sheet, SampleRate);

    /// <summary>The frequency of a note name in Hz: A4 is 440.</summary>
    public static float NoteFrequency(string note) => Notes.Frequency(Notes.Midi(note));

    public static AudioClip Tone(float frequency, float seconds, Waveform wave = Waveform.Sine, Envelope? envelope = null, float volume = 1f) =>
        Sweep(frequency, frequency, seconds, wave, envelope, volume);

    /// <summary>A tone whose pitch glides from one frequency to another over <paramref name="seconds"/>,
    /// the release included.</summary>
    public static AudioClip Sweep(float from, float to, float seconds, Waveform wave = Waveform.Sine, Envelope? envelope = null, float volume = 1f)
    {
        var env = envelope ?? Envelope.Default;
        var samples = new float[(int)(seconds * SampleRate)];
        new Voice(samples, SampleRate, wrap: false).Note(0, from, to, Math.Max(0, seconds - env.Release), wave, env, volume);
        return new AudioClip($"{wave} {from}-{to} Hz", samples);
    }

    /// <summary>A melody from note text, one token a step ("C4 E4 G4 - . C5": "-" holds, "." rests).</summary>
    public static AudioClip Melody(string notes, float bpm, Waveform wave = Waveform.Square, int stepsPerBeat = 2)
    {
        var tokens = SongRenderer.Tokens(notes);
        var stepSamples = (int)MathF.Round(SampleRate * 60f / (bpm * stepsPerBeat));
        var samples = new float[tokens.Length * stepSamples + SampleRate / 5];
        SongRenderer.WriteMelody(new Voice(samples, SampleRate, wrap: false), tokens, stepSamples, stepSamples / (float)SampleRate, wave);
        NormaliseInPlace(samples, 0.9f);
        return new AudioClip(notes, samples);
    }

    /// <summary>Clips laid over each other from their starts, each at its gain; as long as the longest.</summary>
    public static AudioClip Mix(string name, params (AudioClip Clip, float Gain)[] parts)
    {
        var samples = new float[parts.Length == 0 ? 0 : parts.Max(p => p.Clip.Samples.Length)];
        foreach (var (clip, gain) in parts)
            for (var i = 0; i < clip.Samples.Length; i++) samples[i] += clip.Samples[i] * gain;
        return new AudioClip(name, samples);
    }

    /// <summary>Laid end to end.</summary>
    public static AudioClip Join(string name, params AudioClip[] clips) => new(name, clips.SelectMany(c => c.Samples).ToArray());

    /// <summary>A copy scaled so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static AudioClip Normalise(AudioClip clip, float peak = 0.9f)
    {
        var samples = (float[])clip.Samples.Clone();
        NormaliseInPlace(samples, peak);
        return new AudioClip(clip.Name, samples, clip.SampleRate);
    }

    public static AudioClip Jump() => Cached("jump", () => Sweep(260, 640, 0.18f, Waveform.Square, new Envelope(0.004f, 0.1f, 0.4f, 0.06f), 0.45f));

    public static AudioClip Click() => Cached("click", () => Tone(1500, 0.04f, Waveform.Triangle, new Envelope(0.001f, 0.025f, 0f, 0.01f), 0.7f));

    public static AudioClip Coin() => Cached("coin", () => Join("coin",
        Tone(988, 0.07f, Waveform.Square, new Envelope(0.002f, 0.02f, 0.8f, 0.01f), 0.4f),
        Tone(1319, 0.3f, Waveform.Square, new Envelope(0.002f, 0.1f, 0.5f, 0.18f), 0.4f)));

    public static AudioClip Hit() => Cached("hit", () => Normalise(Mix("hit",
        (Tone(1, 0.15f, Waveform.Noise, new Envelope(0.001f, 0.06f, 0.1f, 0.05f)), 0.6f),
        (Sweep(180, 50, 0.2f, Waveform.Sine, new Envelope(0.001f, 0.08f, 0.4f, 0.1f)), 0.8f)), 0.8f));

    public static AudioClip Whoosh() => Cached("whoosh", MakeWhoosh);

    public static AudioClip Bounce() => Cached("bounce", () => Sweep(140, 520, 0.22f, Waveform.Triangle, new Envelope(0.003f, 0.12f, 0.3f, 0.08f), 0.8f));

    /// <summary>A helicopter's blades beating the air twelve times a second; whole beats, so it loops.</summary>
    public static AudioClip Rotor() => Cached("rotor", MakeRotor);

    internal static void NormaliseInPlace(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples) max = Math.Max(max, MathF.Abs(s));
        if (max <= 0) return;
        var k = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    private static AudioClip Cached(string key, Func<AudioClip> make) => Cache.GetOrAdd(key, _ => new Lazy<AudioClip>(make)).Value;

    // Noise through a low-pass with a low hum under it, swelling with each blade and silent between
    // them; the filter runs one lap first, so the loop's end leads into its start.
    private static AudioClip MakeRotor()
    {
        const int beats = 6;
        var perBeat = SampleRate / 12;
        var samples = new float[perBeat * beats];
        var noise = 0x2545F491u;
        var y = 0f;
        for (var lap = 0; lap < 2; lap++)
            for (var i = 0; i < samples.Length; i++)
            {
                y += 0.07f * (Noise.Next(ref noise) - y);
                var swell = 0.5f - 0.5f * MathF.Cos(MathF.Tau * (i % perBeat) / perBeat);
                var hum = MathF.Sin(MathF.Tau * 72f * i / SampleRate);
                samples[i] = swell * swell * (2.2f * y + 0.35f * hum);
            }
        NormaliseInPlace(samples, 0.7f);
        return new AudioClip("rotor", samples);
    }

    // Noise through a low-pass whose opening swells and closes: air rushing past.
    private static AudioClip MakeWhoosh()
    {
        var noise = Tone(1, 0.45f, Waveform.Noise, new Envelope(0.18f, 0.1f, 0.6f, 0.17f)).Samples;
        var samples = new float[noise.Length];
        var y = 0f;
        for (var i = 0; i < noise.Length; i++)
        {
            var t = i / (float)noise.Length;
            var opening = 0.02f + 0.18f * MathF.Sin(MathF.PI * t);
            y += opening * (noise[i] - y);
            samples[i] = y;
        }
        NormaliseInPlace(samples, 0.7f);
        return new AudioClip("whoosh", samples);
    }
}

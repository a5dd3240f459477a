namespace Tolvek.Engine;

/// <summary>Renders a song sheet into a clip whose end joins its start: every part wraps around.</summary>
internal static class SongRenderer
{
    private const float LeadGap = 0.03f;

    public static AudioClip Render(SongSheet song, int sampleRate)
    {
        var melody = Tokens(song.Melody);
        var chords = Tokens(song.Chords);
        if (chords.Length * song.StepsPerChord != melody.Length)
            throw new FormatException($"song \"{song.Name}\": {chords.Length} chords of {song.StepsPerChord} steps do not cover {melody.Length} melody steps");
        if (song.ChordPattern.Length != song.StepsPerChord || song.BassPattern.Length != song.StepsPerChord)
            throw new FormatException($"song \"{song.Name}\": the chord and bass patterns need {song.StepsPerChord} steps");

        var stepSamples = (int)MathF.Round(sampleRate * 60f / (song.Bpm * song.StepsPerBeat));
        var step = stepSamples / (float)sampleRate;
        var length = melody.Length * stepSamples;
        var mix = new float[length];
        var lead = new float[length];

        WriteMelody(new Voice(lead, sampleRate, wrap: true), melody, stepSamples, step, song.Lead);
        for (var i = 0; i < length; i++) mix[i] = lead[i];
        if (song.Echo > 0)
        {
            var delay = 3 * stepSamples;
            for (var i = 0; i < length; i++) mix[(i + delay) % length] += lead[i] * song.Echo;
        }

        var band = new Voice(mix, sampleRate, wrap: true);
        for (var c = 0; c < chords.Length; c++)
        {
            var (root, intervals) = Notes.Chord(chords[c]);
            var first = c * song.StepsPerChord;
            WritePad(band, song.ChordPattern, root, intervals, first, stepSamples, step);
            WriteBass(band, song.BassPattern, root, intervals, first, stepSamples, step);
        }
        WriteDrums(band, song, melody.Length, stepSamples);

        Loudness.Normalise(mix, sampleRate, Loudness.MusicTarget, static (s, rate) => Loudness.Integrated(s, rate));
        return new AudioClip(song.Name, mix, sampleRate);
    }

    internal static string[] Tokens(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    internal static void WriteMelody(Voice voice, string[] tokens, int stepSamples, float step, Waveform wave)
    {
        var envelope = wave == Waveform.Square ? new Envelope(0.006f, 0.12f, 0.55f, 0.06f) : new Envelope(0.02f, 0.1f, 0.7f, 0.12f);
        var gain = wave switch { Waveform.Square => 0.16f, Waveform.Triangle => 0.32f, _ => 0.34f };
        for (var i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "-" or ".") continue;
            var held = 1;
            while (i + held < tokens.Length && tokens[i + held] == "-") held++;
            var f = Notes.Frequency(Notes.Midi(tokens[i]));
            voice.Note(i * stepSamples, f, f, held * step - LeadGap, wave, envelope, gain);
        }
    }

    private static void WritePad(Voice voice, string pattern, int root, int[] intervals, int first, int stepSamples, float step)
    {
        for (var s = 0; s < pattern.Length; s++)
        {
            if (pattern[s] != 'x') continue;
            var gate = Held(pattern, s) * step - 0.02f;
            foreach (var interval in intervals)
            {
                var f = Notes.Frequency(48 + root + interval);
                voice.Note((first + s) * stepSamples, f, f, gate, Waveform.Triangle, Envelope.Pad, 0.06f);
            }
        }
    }

    private static void WriteBass(Voice voice, string pattern, int root, int[] intervals, int first, int stepSamples, float step)
    {
        var bass = new Envelope(0.008f, 0.15f, 0.7f, 0.06f);
        for (var s = 0; s < pattern.Length; s++)
        {
            int? interval = pattern[s] switch { 'R' => 0, 'T' => intervals[1], 'F' => intervals[2], 'O' => 12, _ => null };
            if (interval is not { } i) continue;
            var f = Notes.Frequency(36 + root + i);
            voice.Note((first + s) * stepSamples, f, f, Held(pattern, s) * step - 0.02f, Waveform.Triangle, bass, 0.34f);
        }
    }

    private static void WriteDrums(Voice voice, SongSheet song, int steps, int stepSamples)
    {
        for (var s = 0; s < steps; s++)
        {
            var at = s * stepSamples;
            if (Hit(song.Kick, s)) voice.Kick(at, 0.5f);
            if (Hit(song.Snare, s)) voice.Snare(at, 0.22f);
            if (Hit(song.HiHat, s)) voice.HiHat(at, 0.14f);
        }
    }

    private static bool Hit(string pattern, int step) => pattern.Length > 0 && pattern[step % pattern.Length] == 'x';

    private static int Held(string pattern, int s)
    {
        var n = 1;
        while (s + n < pattern.Length && pattern[s + n] == '-') n++;
        return n;
    }
}

namespace Tolvek.Engine;

/// <summary>
/// Renders a song sheet into a clip whose end joins its start: every part wraps around, so a note
/// or an echo that rings past the last sample sounds on at the first. The clip comes out at the
/// music's loudness.
/// </summary>
internal static class SongRenderer
{
    private const float LeadGap = 0.03f;

    // A part of the piece: its tune and chords, its bass, and how it is played.
    private sealed record Section(string Name, string[] Melody, string[] Chords, string Bass, bool Quiet, bool Full);

    /// <summary>The piece, its recurring tones kept up to <paramref name="keptNoteSamples"/> samples
    /// while it is made (the piece is the same whatever the bound).</summary>
    public static AudioClip Render(SongSheet song, int sampleRate, int keptNoteSamples = Voice.KeptSamplesLimit)
    {
        var sections = Sections(song);
        var spc = song.StepsPerChord;
        if (song.ChordPattern.Length != spc || song.BassPattern.Length != spc || sections.Any(s => s.Bass.Length != spc))
            throw new FormatException($"song \"{song.Name}\": the chord and bass patterns need {spc} steps");
        foreach (var s in sections)
            if (s.Chords.Length * spc != s.Melody.Length)
                throw new FormatException($"song \"{song.Name}\", {s.Name}: {s.Chords.Length} chords of {spc} steps do not cover {s.Melody.Length} melody steps");

        var stepSamples = (int)MathF.Round(sampleRate * 60f / (song.Bpm * song.StepsPerBeat));
        var step = stepSamples / (float)sampleRate;
        var length = sections.Sum(s => s.Melody.Length) * stepSamples;
        var mix = new float[length];
        var lead = new float[length];
        var leadVoice = new Voice(lead, sampleRate, wrap: true, keptSamples: keptNoteSamples);
        var band = new Voice(mix, sampleRate, wrap: true, keptSamples: keptNoteSamples);
        var drums = song.Kick.Length + song.Snare.Length + song.HiHat.Length > 0;

        var at = 0;
        foreach (var section in sections)
        {
            WriteMelody(leadVoice, section.Melody, stepSamples, step, song.Lead, at, section.Quiet ? 0.7f : 1f);
            // The melody's return is doubled an octave down, softly, so it is fuller than the first time.
            if (section.Full) WriteMelody(leadVoice, section.Melody, stepSamples, step, Waveform.Triangle, at, 0.4f, transpose: -12);
            for (var c = 0; c < section.Chords.Length; c++)
            {
                var (root, intervals) = Notes.Chord(section.Chords[c]);
                var first = at + c * spc;
                var runUp = IsFillChord(c) && !drums;
                WritePad(band, song.ChordPattern, root, intervals, first, stepSamples, step, section.Quiet ? 1.3f : 1f);
                WriteBass(band, runUp ? Cut(section.Bass, spc - spc / 2) : section.Bass, root, intervals, first, stepSamples, step, section.Quiet ? 0.8f : 1f);
                if (runUp) WriteBassRun(band, root, intervals, first + spc - spc / 2, spc / 2, stepSamples, step);
            }
            WriteDrums(band, song, section, at, stepSamples);
            at += section.Melody.Length;
        }

        for (var i = 0; i < length; i++) mix[i] += lead[i];
        if (song.Echo > 0)
        {
            var delay = 3 * stepSamples;
            for (var i = 0; i < length; i++) mix[(i + delay) % length] += lead[i] * song.Echo;
        }

        // The lead is mixed in: its buffer serves the limiter (a piece is some 8 MB of samples).
        Loudness.Normalise(mix, sampleRate, Loudness.MusicTarget, static (s, rate) => Loudness.Integrated(s, rate), loop: true, scratch: lead);
        return new AudioClip(song.Name, mix, sampleRate);
    }

    internal static string[] Tokens(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    internal static void WriteMelody(Voice voice, string[] tokens, int stepSamples, float step, Waveform wave, int firstStep = 0, float gainScale = 1f, int transpose = 0)
    {
        var envelope = wave == Waveform.Square ? new Envelope(0.006f, 0.12f, 0.55f, 0.06f) : new Envelope(0.02f, 0.1f, 0.7f, 0.12f);
        var gain = gainScale * wave switch { Waveform.Square => 0.16f, Waveform.Triangle => 0.32f, _ => 0.34f };
        for (var i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "-" or ".") continue;
            var held = 1;
            while (i + held < tokens.Length && tokens[i + held] == "-") held++;
            var f = Notes.Frequency(Notes.Midi(tokens[i]) + transpose);
            voice.Note((firstStep + i) * stepSamples, f, f, held * step - LeadGap, wave, envelope, gain);
        }
    }

    private static Section[] Sections(SongSheet song)
    {
        var a = new Section("A", Tokens(song.Melody), Tokens(song.Chords), song.BassPattern, Quiet: false, Full: false);
        if (song.Bridge is null) return [a];
        var bass = song.BridgeBass ?? (song.StepsPerChord % 2 == 0 ? "R" + new string('.', song.StepsPerChord / 2 - 1) + "T" + new string('.', song.StepsPerChord / 2 - 1) : song.BassPattern);
        var b = new Section("B", Tokens(song.Bridge), Tokens(song.BridgeChords ?? ""), bass, Quiet: true, Full: false);
        return [a, b, a with { Name = "A'", Full = true }];
    }

    // The last chord of every four ends in a fill.
    private static bool IsFillChord(int chord) => chord % 4 == 3;

    // The pattern with its last steps silent, so a held note stops where a run begins.
    private static string Cut(string pattern, int keep) => pattern[..keep] + new string('.', pattern.Length - keep);

    private static void WritePad(Voice voice, string pattern, int root, int[] intervals, int first, int stepSamples, float step, float gainScale)
    {
        for (var s = 0; s < pattern.Length; s++)
        {
            if (pattern[s] != 'x') continue;
            var gate = Held(pattern, s) * step - 0.02f;
            foreach (var interval in intervals)
            {
                var f = Notes.Frequency(48 + root + interval);
                voice.Note((first + s) * stepSamples, f, f, gate, Waveform.Triangle, Envelope.Pad, 0.06f * gainScale);
            }
        }
    }

    private static readonly Envelope BassEnvelope = new(0.008f, 0.15f, 0.7f, 0.06f);

    private static void WriteBass(Voice voice, string pattern, int root, int[] intervals, int first, int stepSamples, float step, float gainScale)
    {
        for (var s = 0; s < pattern.Length; s++)
        {
            int? interval = pattern[s] switch { 'R' => 0, 'T' => intervals[1], 'F' => intervals[2], 'O' => 12, _ => null };
            if (interval is not { } i) continue;
            var f = Notes.Frequency(36 + root + i);
            voice.Note((first + s) * stepSamples, f, f, Held(pattern, s) * step - 0.02f, Waveform.Triangle, BassEnvelope, 0.34f * gainScale);
        }
    }

    // Up through the chord, a note a step, ending on the octave: the fill of a piece without drums.
    private static void WriteBassRun(Voice voice, int root, int[] intervals, int first, int steps, int stepSamples, float step)
    {
        int[] run = [0, intervals[1], intervals[2], 12];
        for (var k = 0; k < steps; k++)
        {
            var note = run[Math.Clamp(steps <= run.Length ? run.Length - steps + k : k * run.Length / steps, 0, run.Length - 1)];
            var f = Notes.Frequency(36 + root + note);
            voice.Note((first + k) * stepSamples, f, f, step - 0.02f, Waveform.Triangle, BassEnvelope, 0.34f);
        }
    }

    private static void WriteDrums(Voice voice, SongSheet song, Section section, int firstStep, int stepSamples)
    {
        var spc = song.StepsPerChord;
        var fillFrom = spc - spc / 2;
        var drums = song.Kick.Length + song.Snare.Length + song.HiHat.Length > 0;
        if (!drums) return;
        for (var s = 0; s < section.Melody.Length; s++)
        {
            var g = firstStep + s;
            var at = g * stepSamples;
            var inChord = s % spc;
            if (IsFillChord(s / spc) && inChord >= fillFrom)
            {
                // A roll that swells into the next bar.
                var k = inChord - fillFrom;
                if (k == 0) voice.Kick(at, 0.5f);
                voice.Snare(at, 0.22f * (0.55f + 0.45f * k / Math.Max(1, spc - fillFrom - 1)));
                continue;
            }
            if (section.Quiet)
            {
                if (inChord == 0 && song.Kick.Length > 0) voice.Kick(at, 0.35f);
                if (Hit(song.HiHat, g)) voice.HiHat(at, 0.07f);
                continue;
            }
            if (Hit(song.Kick, g)) voice.Kick(at, 0.5f);
            if (Hit(song.Snare, g)) voice.Snare(at, 0.22f);
            if (Hit(song.HiHat, g)) voice.HiHat(at, 0.14f);
            else if (section.Full && song.HiHat.Length > 0) voice.HiHat(at, 0.05f);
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

/*
 * Holds the synthesised sounds and music to measured limits such as length, loudness, peak and
 * pitch. Short effects come from a table of factory methods that feeds a theory, while the pieces
 * are named by Synth.Pieces, described by sheets in SongBook and rendered by SongRenderer. Most
 * checks read the finished samples, so a change to the rendering shows up here as a figure out of
 * range.
 */
namespace Tolvek.Engine.Tests.Media;

public class SynthTests
{
    /// <summary>
    /// Computed on each read, so it does not matter that Sounds is initialised further down; a
    /// stored value would be built while Sounds was still null.
    /// </summary>
    public static TheoryData<string> SoundNames => new(Sounds.Keys);

    private static readonly Dictionary<string, Func<AudioClip>> Sounds = new()
    {
        ["jump"] = Synth.Jump,
        ["click"] = Synth.Click,
        ["coin"] = Synth.Coin,
        ["hit"] = Synth.Hit,
        ["whoosh"] = Synth.Whoosh,
        ["bounce"] = Synth.Bounce,
    };

    [Fact]
    public void EveryPieceRunsHalfAMinuteToAMinuteInThreeSectionsAtTheMusicsLoudnessAndLoopsWithoutAClick()
    {
        // Pieces are checked on several threads, so faults go into a concurrent bag; one assert at
        // the end then reports them together.
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(Synth.Pieces, name =>
        {
            var piece = Synth.Music(name);
            var clip = new AudioClip(name, piece.Samples, piece.SampleRate);
            var m = ClipMeasures.Of(clip);
            if (m.Seconds is < 30 or > 60) faults.Add($"{name}: {m.Seconds:F1} s long");
            if (Math.Abs(m.IntegratedLufs - Loudness.MusicTarget) > 0.5) faults.Add($"{name}: {m.IntegratedLufs:F1} LUFS");
            if (m.PeakDb > -0.1) faults.Add($"{name}: peaks at {m.PeakDb:F1} dBFS");
            if (!m.SeamIsClean) faults.Add($"{name}: the seam steps {m.SeamStep:F4}, more than {m.NeighbourStep999:F4}");

            // The bridge is the quieter passage between the melody and its return.
            var sheet = SongBook.ByName[name];
            // The piece runs melody, bridge, melody with equal time per token, so this is the
            // melody's share of the samples: 64 melody and 32 bridge tokens would give 64/160, or
            // 40 %, leaving 20 % for the bridge. Multiplying first keeps the integer division from
            // giving 0.
            var a = SongRenderer.Tokens(sheet.Melody).Length * clip.Samples.Length / (2 * SongRenderer.Tokens(sheet.Melody).Length + SongRenderer.Tokens(sheet.Bridge!).Length);
            var b = clip.Samples.Length - 2 * a;
            var first = Loudness.Integrated(clip.Samples.AsSpan(0, a), clip.SampleRate);
            var bridge = Loudness.Integrated(clip.Samples.AsSpan(a, b), clip.SampleRate);
            var last = Loudness.Integrated(clip.Samples.AsSpan(a + b), clip.SampleRate);
            if (bridge > Math.Min(first, last) - 1.5) faults.Add($"{name}: the bridge at {bridge:F1} LUFS is not quieter than {first:F1} and {last:F1}");
        });
        Assert.Empty(faults);
        Assert.Same(Synth.Music("farm-night"), Synth.Music("farm2"));
    }

    [Fact]
    public void MusicIsRenderedWhenItIsFirstWantedNotWhenItIsNamed()
    {
        var sheet = new SongSheet("lazy", 120, "C5 - E5 - G5 - C6 -", "C");
        var clip = new AudioClip(sheet.Name, () => Synth.Song(sheet).Samples);
        Assert.False(clip.IsReady);
        clip.Prepare();
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, 5000));
        // Eight tokens at two to the beat are four beats, which last 2 s at 120 a minute.
        Assert.Equal(4 * 60 / 120f, clip.Length, 2);
    }

    [Fact]
    public void TheSquareLeadIsBandLimited()
    {
        // A high square note: its 13th harmonic, 39 kHz, would fold back to 5.1 kHz at this rate.
        var s = Synth.Tone(3000, 1f, Waveform.Square, new Envelope(0.01f, 0.01f, 1f, 0.01f)).Samples;
        // A plain square's 13th harmonic is 1/13 of its fundamental, about -22 dB, so the -40 dB
        // limit fails a lead that is not band-limited.
        var fundamental = Goertzel(s, 3000);
        var folded = Goertzel(s, 44100 - 13 * 3000);
        Assert.True(20 * Math.Log10(folded / fundamental) < -40, $"the folded harmonic is {20 * Math.Log10(folded / fundamental):F1} dB under the note");
    }

    /// <summary>
    /// Measures one frequency by summing the samples against a cosine and a sine. The result is not
    /// scaled for length or window, so only the ratio of two calls on the same samples has a
    /// meaning.
    /// </summary>
    private static double Goertzel(float[] s, double hz)
    {
        var w = 2 * Math.PI * hz / Synth.SampleRate;
        double re = 0, im = 0;
        for (var i = 0; i < s.Length; i++)
        {
            // A Hann window keeps the strong fundamental from leaking onto the faint fold.
            var h = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (s.Length - 1));
            re += s[i] * h * Math.Cos(w * i);
            im += s[i] * h * Math.Sin(w * i);
        }
        return Math.Sqrt(re * re + im * im);
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void ReadySoundsAreShortAudibleAndInRange(string name)
    {
        var clip = Sounds[name]();
        Assert.InRange(clip.Length, 0.02f, 1f);
        Assert.All(clip.Samples, x => Assert.InRange(x, -1f, 1f));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.2f);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.02f, "the sound ends with a click");
    }

    /// <summary>
    /// The accidental must not change the octave number: Cb4 is a semitone under C4, the pitch of
    /// B3.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("A#3", 233.08f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("Cb4", 246.94f)]
    [InlineData("E2", 82.41f)]
    public void NoteNamesHaveTheirPitch(string note, float hz) => Assert.Equal(hz, Synth.NoteFrequency(note), 0.01f);

    [Fact]
    public void AToneSoundsAtItsPitch()
    {
        var s = Synth.Tone(440, 1f).Samples;
        // Each cycle rises through zero once, but a tone that begins at exactly 0 has no rise
        // there, so 440 Hz may count 439.
        var rises = 0;
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 && s[i] >= 0) rises++;
        Assert.InRange(rises, 438, 441);
    }

    [Fact]
    public void ASheetWhoseChordsDoNotCoverTheMelodyIsRefused()
    {
        // Eight tokens go with one chord in the "lazy" sheet above, so the two chords here do not
        // fit the melody.
        var sheet = new SongSheet("short", 120, "C4 E4 G4 - . C5 . .", "C G");
        Assert.Throws<FormatException>(() => Synth.Song(sheet));
    }

    [Theory]
    // Square leads (softened after they are drawn) and a sine lead, each with drums, whose noise
    // must not be drawn twice.
    [InlineData("menu")]
    [InlineData("tension")]
    [InlineData("farm-night")]
    public void APieceIsTheSameWhetherItsRecurringNotesAreKeptOrDrawnAgain(string name)
    {
        var sheet = SongBook.ByName[name];
        // int.MaxValue lets recurring notes be kept, 0 forces them to be drawn again, and
        // Synth.Song uses its own setting; the samples must match exactly.
        var allKept = SongRenderer.Render(sheet, Synth.SampleRate, keptNoteSamples: int.MaxValue).Samples;
        Assert.Equal(allKept, SongRenderer.Render(sheet, Synth.SampleRate, keptNoteSamples: 0).Samples);
        Assert.Equal(allKept, Synth.Song(sheet).Samples);
    }

    private static float Rms(float[] s) => MathF.Sqrt(s.Sum(x => x * x) / s.Length);
}

namespace Tolvek.Engine.Tests.Media;

public class SynthTests
{
    public static TheoryData<string> MusicNames => new(Synth.MusicNames);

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

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void MusicLoopsWithoutAClickAndStaysInRange(string name)
    {
        var clip = Synth.Music(name);
        var s = clip.Samples;
        Assert.InRange(clip.Length, 8f, 60f);
        Assert.All(s, x => Assert.InRange(x, -1f, 1f));
        Assert.True(Rms(s) > 0.05f, "the music is close to silent");
        // Across the seam the wave moves no more than between neighbouring samples of a quiet note.
        Assert.True(MathF.Abs(s[^1] - s[0]) < 0.02f, $"the seam jumps by {s[^1] - s[0]}");
        Assert.Same(clip, Synth.Music(name));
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
        var rises = 0;
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 && s[i] >= 0) rises++;
        Assert.InRange(rises, 438, 441);
    }

    [Fact]
    public void ASheetWhoseChordsDoNotCoverTheMelodyIsRefused()
    {
        var sheet = new SongSheet("short", 120, "C4 E4 G4 - . C5 . .", "C G");
        Assert.Throws<FormatException>(() => Synth.Song(sheet));
    }

    private static float Rms(float[] s) => MathF.Sqrt(s.Sum(x => x * x) / s.Length);
}

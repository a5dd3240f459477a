namespace Tolvek.Engine.Tests.Media;

public class LoudnessTests
{
    private static float[] Sine(float hz, float amplitude, float seconds, int rate = 48000) =>
        Enumerable.Range(0, (int)(seconds * rate)).Select(i => amplitude * MathF.Sin(MathF.Tau * hz * i / rate)).ToArray();

    [Theory]
    [InlineData(48000)]
    [InlineData(44100)]
    public void AFullScaleSineAtOneKilohertzMeasuresMinusThreeLufs(int rate)
    {
        // The meter's reference: a 997 Hz sine at full scale in one channel reads -3.01.
        Assert.Equal(-3.01, Loudness.Integrated(Sine(997, 1f, 5, rate), rate), 1);
        Assert.Equal(-23.01, Loudness.Integrated(Sine(997, 0.1f, 5, rate), rate), 1);
    }

    [Fact]
    public void SilenceAndQuietStretchesAreLeftOutOfTheIntegratedLoudness()
    {
        var tone = Sine(997, 0.5f, 4);
        var withSilence = tone.Concat(new float[48000 * 4]).ToArray();
        // Only the blocks that straddle the tone's end pull it down a little.
        Assert.InRange(Loudness.Integrated(tone, 48000) - Loudness.Integrated(withSilence, 48000), 0, 0.3);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[48000], 48000));
    }

    [Fact]
    public void NormalisingMeetsTheTargetAndALimiterHoldsBackSharpPeaks()
    {
        var quiet = Sine(440, 0.05f, 3, 44100);
        Loudness.Normalise(quiet, 44100, -16f, static (s, r) => Loudness.Integrated(s, r));
        Assert.Equal(-16, Loudness.Integrated(quiet, 44100), 1);

        // A drum-like spike on a quiet tone: raised to the target, the spike would pass full scale.
        var spiky = Sine(440, 0.05f, 3, 44100);
        for (var i = 0; i < 50; i++) spiky[44100 + i] = 0.9f;
        Loudness.Normalise(spiky, 44100, -16f, static (s, r) => Loudness.Integrated(s, r));
        Assert.Equal(-16, Loudness.Integrated(spiky, 44100), 0);
        Assert.True(spiky.Max(MathF.Abs) <= 0.98f);
        // The tone away from the spike keeps its level: the limiter dips only around it.
        var before = spiky[22050..39690].Max(MathF.Abs);
        var after = spiky[57330..88200].Max(MathF.Abs);
        Assert.Equal(before, after, 3);

        // A short click cannot reach -13 over 400 ms below full scale; it goes as far as its peak allows.
        var click = Sine(2000, 0.1f, 0.02f, 44100);
        Loudness.Normalise(click, 44100, -13f, static (s, r) => Loudness.MomentaryMax(s, r));
        Assert.InRange(click.Max(MathF.Abs), 0.95f, 0.98f);
        Assert.True(Loudness.MomentaryMax(click, 44100) < -13);
    }

    [Fact]
    public void ALimiterWorkingInAGivenBufferGivesTheSameSamples()
    {
        static float[] Spiky(bool loop)
        {
            var s = Sine(440, 0.05f, 3, 44100);
            for (var i = 0; i < 50; i++) s[44100 + i] = 0.9f;
            // A peak on the seam too, which a loop limits from both sides.
            if (loop) s[^1] = s[0] = 0.9f;
            return s;
        }

        foreach (var loop in new[] { false, true })
        {
            var alone = Spiky(loop);
            Loudness.Normalise(alone, 44100, -16f, static (s, r) => Loudness.Integrated(s, r), loop);
            // A used buffer, longer than the samples, full of what the last piece left in it.
            var scratch = Enumerable.Repeat(0.25f, 44100 * 4).ToArray();
            var inBuffer = Spiky(loop);
            Loudness.Normalise(inBuffer, 44100, -16f, static (s, r) => Loudness.Integrated(s, r), loop, scratch: scratch);
            Assert.Equal(alone, inBuffer);
        }
    }
}

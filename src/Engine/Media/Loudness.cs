namespace Tolvek.Engine;

/// <summary>
/// How loud a sound is to the ear, in LUFS: the samples weighted the way broadcast meters weigh
/// them (a shelf that lifts the treble, a cut below 40 Hz), their power measured over blocks of
/// 400 ms every 100 ms. Integrated loudness leaves out silence (blocks below -70 LUFS) and quiet
/// stretches (more than 10 LU under the rest); the momentary maximum is the loudest block, which is
/// what a short effect is judged by. Levels move sounds to a target by these figures, not by peak.
/// </summary>
public static class Loudness
{
    public const float MusicTarget = -16f;
    public const float EffectsTarget = -13f;

    private const double BlockSeconds = 0.4, HopSeconds = 0.1;

    /// <summary>The integrated loudness of a mono clip; -inf for silence.</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var blocks = BlockPowers(samples, sampleRate);
        var loud = blocks.Where(p => Lufs(p) > -70).ToArray();
        if (loud.Length == 0) return double.NegativeInfinity;
        var relative = Lufs(loud.Average()) - 10;
        var kept = loud.Where(p => Lufs(p) > relative).ToArray();
        return Lufs(kept.Average());
    }

    /// <summary>The loudest 400 ms of the clip (a clip shorter than that counts as padded with silence).</summary>
    public static double MomentaryMax(ReadOnlySpan<float> samples, int sampleRate)
    {
        var blocks = BlockPowers(samples, sampleRate);
        return blocks.Length == 0 ? double.NegativeInfinity : Lufs(blocks.Max());
    }

    /// <summary>The largest sample, in dB below full scale.</summary>
    public static double PeakDb(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, MathF.Abs(s));
        return 20 * Math.Log10(peak);
    }

    /// <summary>Scales the samples so their loudness (as <paramref name="measure"/> gives it) meets the target,
    /// as far as a peak of <paramref name="peakCeiling"/> allows; returns the gain used.</summary>
    public static float Normalise(float[] samples, int sampleRate, float target, Func<float[], int, double> measure, float peakCeiling = 0.98f)
    {
        var now = measure(samples, sampleRate);
        if (double.IsInfinity(now)) return 1f;
        var gain = (float)Math.Pow(10, (target - now) / 20);
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, MathF.Abs(s));
        if (peak * gain > peakCeiling) gain = peakCeiling / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return gain;
    }

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    // The mean square of the weighted signal over each block.
    private static double[] BlockPowers(ReadOnlySpan<float> samples, int sampleRate)
    {
        var weighted = Weigh(samples, sampleRate);
        var block = (int)(BlockSeconds * sampleRate);
        var hop = (int)(HopSeconds * sampleRate);
        var padded = Math.Max(weighted.Length, block);
        var count = 1 + (padded - block) / hop;
        // Running sums make each block's power one subtraction.
        var sums = new double[padded + 1];
        for (var i = 0; i < padded; i++) sums[i + 1] = sums[i] + (i < weighted.Length ? weighted[i] * weighted[i] : 0);
        var powers = new double[count];
        for (var b = 0; b < count; b++) powers[b] = (sums[b * hop + block] - sums[b * hop]) / block;
        return powers;
    }

    private static double[] Weigh(ReadOnlySpan<float> samples, int sampleRate)
    {
        // The two stages of the weighting, designed for this sample rate from their analogue shapes.
        var k = Math.Tan(Math.PI * 1681.974450955533 / sampleRate);
        var q = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        var shelf = new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / sampleRate);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        var output = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++) output[i] = highPass.Next(shelf.Next(samples[i]));
        return output;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            _x2 = _x1; _x1 = x;
            _y2 = _y1; _y1 = y;
            return y;
        }
    }
}

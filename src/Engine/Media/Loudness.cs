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

    private const double HopSeconds = 0.1;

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

    /// <summary>
    /// Brings the samples to the target loudness (as <paramref name="measure"/> gives it). Where
    /// that would take a peak past <paramref name="peakCeiling"/>, a limiter turns the peak down
    /// (over 2 ms before it, back up over 60 ms after) and the rest is raised again, a few rounds,
    /// so a piece with sharp drums still meets its loudness. A loop is limited around its seam too.
    /// The limiter's gain takes a buffer as long as the samples, one for all the rounds: give
    /// <paramref name="scratch"/> (at least as long, its contents not kept) to spare making it.
    /// Returns the loudness reached.
    /// </summary>
    public static double Normalise(float[] samples, int sampleRate, float target, Func<float[], int, double> measure,
        bool loop = false, float peakCeiling = 0.98f, float[]? scratch = null)
    {
        var gain = scratch is not null && scratch.Length >= samples.Length ? scratch : null;
        bool Limited() => Limit(samples, sampleRate, peakCeiling, loop, gain ??= new float[samples.Length]);
        var now = measure(samples, sampleRate);
        for (var round = 0; round < 6 && !double.IsInfinity(now) && Math.Abs(now - target) > 0.1; round++)
        {
            var g = (float)Math.Pow(10, (target - now) / 20);
            for (var i = 0; i < samples.Length; i++) samples[i] *= g;
            if (!Limited()) return target;
            now = measure(samples, sampleRate);
        }
        // A clip already at its loudness may still pass the ceiling.
        return Limited() ? measure(samples, sampleRate) : now;
    }

    /// <summary>Holds every sample within the ceiling by a smooth gain that dips around each peak
    /// (worked out in <paramref name="gain"/>, as long as the samples or longer); false when none passed it.</summary>
    public static bool Limit(float[] samples, int sampleRate, float ceiling, bool loop, float[] gain)
    {
        var n = samples.Length;
        if (n == 0) return false;
        if (gain.Length < n) throw new ArgumentException("the gain buffer is shorter than the samples", nameof(gain));
        var any = false;
        for (var i = 0; i < n; i++)
        {
            var a = MathF.Abs(samples[i]);
            gain[i] = a > ceiling ? ceiling / a : 1f;
            any |= a > ceiling;
        }
        if (!any) return false;
        var attack = 1f / (0.002f * sampleRate);
        var release = 1f / (0.06f * sampleRate);
        // Twice round for a loop, so the dips reach across the seam.
        var laps = loop ? 2 : 1;
        for (var k = laps * n - 2; k >= 0; k--)
        {
            var i = k % n;
            var next = (k + 1) % n;
            if (!loop && k + 1 >= n) continue;
            gain[i] = MathF.Min(gain[i], gain[next] + attack);
        }
        for (var k = 1; k < laps * n; k++)
        {
            var i = k % n;
            var previous = (k - 1) % n;
            gain[i] = MathF.Min(gain[i], gain[previous] + release);
        }
        for (var i = 0; i < n; i++) samples[i] = Math.Clamp(samples[i] * gain[i], -ceiling, ceiling);
        return true;
    }

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    // The mean square of the weighted signal over each block. A block is four hops, so the sum of
    // each hop's squares is all that is kept.
    private static double[] BlockPowers(ReadOnlySpan<float> samples, int sampleRate)
    {
        var hop = (int)(HopSeconds * sampleRate);
        const int hopsPerBlock = 4;
        var hops = Math.Max(hopsPerBlock, (samples.Length + hop - 1) / hop);
        var energy = new double[hops];
        var (shelf, highPass) = Weighting(sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var y = highPass.Next(shelf.Next(samples[i]));
            energy[i / hop] += y * y;
        }
        // Only whole blocks count, as a meter would read them; a clip shorter than one is one block padded with silence.
        var whole = Math.Max(hopsPerBlock, samples.Length / hop);
        var powers = new double[whole - hopsPerBlock + 1];
        for (var b = 0; b < powers.Length; b++)
        {
            var sum = 0.0;
            for (var k = 0; k < hopsPerBlock; k++) sum += energy[b + k];
            powers[b] = sum / (hop * hopsPerBlock);
        }
        return powers;
    }

    // The two stages of the weighting, designed for this sample rate from their analogue shapes.
    private static (Biquad Shelf, Biquad HighPass) Weighting(int sampleRate)
    {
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
        return (shelf, highPass);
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

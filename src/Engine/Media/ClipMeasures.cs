namespace Tolvek.Engine;

/// <summary>
/// What a clip measures: its loudness (integrated and over its loudest 400 ms), its peak, and for a
/// loop the seam: the step from its last sample to its first, beside the steps between neighbouring
/// samples everywhere else (a seam within the 99.9th percentile of those is not heard as a click).
/// </summary>
public readonly record struct ClipMeasures(double Seconds, double IntegratedLufs, double MomentaryMaxLufs, double PeakDb, double SeamStep, double NeighbourStep999)
{
    public bool SeamIsClean => SeamStep <= NeighbourStep999;

    public static ClipMeasures Of(AudioClip clip)
    {
        var s = clip.Samples;
        var steps = new float[Math.Max(0, s.Length - 1)];
        for (var i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        var p999 = steps.Length == 0 ? 0 : steps[Math.Min(steps.Length - 1, (int)(steps.Length * 0.999))];
        var seam = s.Length == 0 ? 0 : MathF.Abs(s[0] - s[^1]);
        return new ClipMeasures(clip.Length, Loudness.Integrated(s, clip.SampleRate), Loudness.MomentaryMax(s, clip.SampleRate), Loudness.PeakDb(s), seam, p999);
    }
}

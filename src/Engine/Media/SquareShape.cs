using System.Runtime.CompilerServices;

namespace Tolvek.Engine;

/// <summary>
/// A square wave with its two jumps smoothed over a sample on each side (PolyBLEP): the harmonics
/// above half the sample rate, which would fold back as harsh tones, are mostly gone.
/// </summary>
internal struct SquareShape : IWaveShape
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float At(float phase, float step)
    {
        var naive = phase < 0.5f ? 1f : -1f;
        var down = phase - 0.5f;
        if (down < 0) down += 1f;
        return naive + Blep(phase, step) - Blep(down, step);
    }

    // The correction around a rising jump at phase 0, over one step either side of it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}

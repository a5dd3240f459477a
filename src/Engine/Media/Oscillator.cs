using System.Runtime.CompilerServices;

namespace Tolvek.Engine;

/// <summary>A phase in cycles, advanced once a sample by an increment that may glide.</summary>
internal struct Oscillator(double increment, double glide)
{
    private double _increment = increment;
    public float Phase;

    /// <summary>How far the phase moves this sample.</summary>
    public readonly float Step => (float)_increment;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Advance()
    {
        Phase += (float)_increment;
        if (Phase >= 1f) Phase -= 1f;
        _increment *= glide;
    }
}

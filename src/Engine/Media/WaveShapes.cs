using System.Runtime.CompilerServices;

namespace Tolvek.Engine;

// One cycle of each wave as a value type, so the note loop is compiled once per wave with the
// shape inlined instead of asking which wave it is on every sample.
internal interface IWaveShape
{
    float At(float phase);
}

internal struct SineShape : IWaveShape
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float At(float phase) => MathF.Sin(phase * MathF.Tau);
}

internal struct SquareShape : IWaveShape
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float At(float phase) => phase < 0.5f ? 1f : -1f;
}

internal struct TriangleShape : IWaveShape
{
    // Shifted a quarter so it starts at zero, rising, like the sine.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float At(float phase) => 1f - 4f * MathF.Abs((phase < 0.75f ? phase + 0.25f : phase - 0.75f) - 0.5f);
}

internal struct NoiseShape(uint state) : IWaveShape
{
    public uint State = state;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(float phase) => Noise.Next(ref State);
}

internal static class Noise
{
    /// <summary>Xorshift: the same noise every run, so the game's sounds never differ.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}

/// <summary>A phase in cycles, advanced once a sample by an increment that may glide.</summary>
internal struct Oscillator(double increment, double glide)
{
    private double _increment = increment;
    public float Phase;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Advance()
    {
        Phase += (float)_increment;
        if (Phase >= 1f) Phase -= 1f;
        _increment *= glide;
    }
}

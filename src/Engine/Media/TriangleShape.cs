using System.Runtime.CompilerServices;

namespace Tolvek.Engine;

internal struct TriangleShape : IWaveShape
{
    // Shifted a quarter so it starts at zero, rising, like the sine.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float At(float phase, float step) => 1f - 4f * MathF.Abs((phase < 0.75f ? phase + 0.25f : phase - 0.75f) - 0.5f);
}

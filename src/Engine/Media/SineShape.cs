/*
 * Gives a pure sine as a wave shape, worked out from the phase alone, with no state between
 * samples.
 */
using System.Runtime.CompilerServices;

namespace Tolvek.Engine;

internal struct SineShape : IWaveShape
{
    /// <summary>
    /// The phase counts cycles, so Tau turns it into radians: 0.25 gives sin(pi/2) = 1 and 0.75
    /// gives -1. The step has no effect here.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float At(float phase, float step) => MathF.Sin(phase * MathF.Tau);
}

/*
 * Gives noise as a wave: each sample is the next number from a generator whose state the struct
 * carries, so phase and step have no effect.
 */
using System.Runtime.CompilerServices;

namespace Tolvek.Engine;

internal struct NoiseShape(uint state) : IWaveShape
{
    /// <summary>
    /// Rewritten by each call to At, so a copy of the struct repeats the same run of noise from the
    /// copied state on. The seed must not be zero: shifts and exclusive-ors of zero stay zero, and
    /// each sample would then be 0 * 2 - 1 = -1, a flat line instead of noise.
    /// </summary>
    public uint State = state;

    /// <summary>
    /// Not readonly, unlike a shape without state: called through a readonly reference it would
    /// advance a hidden copy, and the same number would come back each time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(float phase, float step) => Noise.Next(ref State);
}

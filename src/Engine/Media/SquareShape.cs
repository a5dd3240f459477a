using System.Runtime.CompilerServices;

namespace Tolvek.Engine;

internal struct SquareShape : IWaveShape
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float At(float phase) => phase < 0.5f ? 1f : -1f;
}

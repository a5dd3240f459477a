using System.Runtime.CompilerServices;

namespace Tolvek.Engine;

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

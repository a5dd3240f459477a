using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tolvek.Engine;

// The physics library has a vector type of its own; conversions happen here and nowhere else.
internal static class AetherConvert
{
    public static AVector2 ToAether(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    public static System.Numerics.Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public static AVector2 Rotate(AVector2 v, float radians)
    {
        var (s, c) = MathF.SinCos(radians);
        return new AVector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }
}

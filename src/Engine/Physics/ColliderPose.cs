using System.Numerics;

namespace Tolvek.Engine;

/// <summary>Where a collider's shape sits on its body: the body-frame position and turn (radians) of
/// the collider's object, and its lossy scale.</summary>
internal readonly record struct ColliderPose(Vector2 Position, float Angle, Vector2 Scale)
{
    public bool IsCloseTo(ColliderPose o) =>
        Vector2.DistanceSquared(Position, o.Position) < 1e-10f && MathF.Abs(Angle - o.Angle) < 1e-5f &&
        Vector2.DistanceSquared(Scale, o.Scale) < 1e-10f;

    public Vector2 Apply(Vector2 local)
    {
        var scaled = local * Scale;
        var (s, c) = MathF.SinCos(Angle);
        return Position + new Vector2(c * scaled.X - s * scaled.Y, s * scaled.X + c * scaled.Y);
    }

    /// <summary>A mirrored scale turns outlines clockwise.</summary>
    public bool Mirrors => Scale.X * Scale.Y < 0;
}

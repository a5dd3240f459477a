using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// A touch between this object's collider and another, as its hooks see it. The engine keeps one
/// per touching pair and side and refreshes it every step the pair touches; read it in the hook.
/// </summary>
public sealed class Contact
{
    internal Contact(Collider collider, Collider other)
    {
        Collider = collider;
        OtherCollider = other;
    }

    public Collider Collider { get; }
    public Collider OtherCollider { get; }
    public SceneObject Other => OtherCollider.Object;

    /// <summary>The unit normal at the touch, pointing from the other collider towards this one
    /// (a box standing on the ground has (0, 1)).</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>The point of the touch in world units (the middle of the touching points).</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>This body's velocity minus the other's, at the point of the touch.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
}

using System.Numerics;

namespace Tolvek.Engine;

/// <summary>A touch between this object's collider and another, as its hooks see it.</summary>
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
    public Vector2 Normal { get; internal set; }
    public Vector2 Point { get; internal set; }
}

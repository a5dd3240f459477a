using System.Numerics;

namespace Tolvek.Engine;

/// <summary>The shape of an object for the physics world. Without a rigid body on the object
/// (or a parent) the collider is static. A trigger reports overlaps and pushes nothing.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public Vector2 Offset { get; set; }
}

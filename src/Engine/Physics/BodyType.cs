namespace Tolvek.Engine;

/// <summary>How a rigid body moves: pushed by forces and contacts, moved only by its velocity and
/// by code, or not at all.</summary>
public enum BodyType
{
    Dynamic,
    Kinematic,
    Static,
}

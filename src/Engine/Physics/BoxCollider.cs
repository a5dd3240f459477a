using System.Numerics;

namespace Tolvek.Engine;

/// <summary>A rectangle centred on the object (plus the offset), in local units.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }
}

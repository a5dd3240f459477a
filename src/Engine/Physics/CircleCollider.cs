namespace Tolvek.Engine;

/// <summary>A circle; under a non-uniform scale its radius follows the larger axis.</summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }
}

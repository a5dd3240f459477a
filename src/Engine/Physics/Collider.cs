using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// The shape of an object for the physics world. It belongs to the rigid body on its object or
/// the nearest parent (<see cref="AttachedBody"/>); without one it is static. A trigger reports
/// overlaps and pushes nothing. The shape scales with the transform's lossy scale (x and y).
/// Changes made at run time reach the world at the next physics step.
/// </summary>
public abstract class Collider : Component
{
    private static int s_nextId;

    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _bounciness;
    private float _density = 1f;

    internal int Id { get; } = Interlocked.Increment(ref s_nextId);

    // The shape (size, points, offset, trigger flag) and the material are versioned apart:
    // a new material is applied in place, a new shape rebuilds the fixtures.
    internal int ShapeVersion { get; private set; }
    internal int MaterialVersion { get; private set; }
    internal ColliderRecord? Record { get; set; }

    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>The shape's centre relative to the object, in local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; ShapeChanged(); } }
    }

    public float Friction
    {
        get => _friction;
        set { if (_friction != value) { _friction = value; MaterialChanged(); } }
    }

    /// <summary>How much of the speed into a surface comes back out of it: 0 dead, 1 elastic.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { if (_bounciness != value) { _bounciness = value; MaterialChanged(); } }
    }

    /// <summary>Mass per square unit; the body's mass is the sum over its colliders.</summary>
    public float Density
    {
        get => _density;
        set { if (_density != value) { _density = value; MaterialChanged(); } }
    }

    /// <summary>The rigid body on this object or the nearest parent; none means static.</summary>
    public RigidBody? AttachedBody => Object.GetComponentInParent<RigidBody>();

    /// <summary>The world-space box around the shape; an empty rectangle at the object when the
    /// collider is not in the world.</summary>
    public Rect Bounds => Scene.Physics.BoundsOf(this);

    /// <summary>The point of the shape nearest to <paramref name="point"/>: the point itself when
    /// it is inside. A collider that is not in the world answers with its own centre.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Scene.Physics.ClosestPoint(this, point);

    /// <summary>Whether this collider touched or overlapped the other at the last physics step.</summary>
    public bool IsTouching(Collider other) => Scene.Physics.AreTouching(this, other);

    internal override void BecameLive() => Scene.Physics.Register(this);

    internal override void BecameDead() => Scene.Physics.Unregister(this);

    protected void ShapeChanged()
    {
        ShapeVersion++;
        if (IsLive) Scene.Physics.MarkDirty(this);
    }

    private void MaterialChanged()
    {
        MaterialVersion++;
        if (IsLive) Scene.Physics.MarkDirty(this);
    }
}

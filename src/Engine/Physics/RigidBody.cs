using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// Makes its object a body of the physics world, carrying the colliders on the object and below
/// it. The world creates the body at the next physics step after the component comes alive and
/// removes it at the next step after it stops being alive. Moving the transform by code moves the
/// body (at the next step); after each step the body writes its position and turn back.
/// Until the body exists, values set here wait in the component and are applied at its creation.
/// </summary>
public sealed class RigidBody : Component
{
    private BodyType _bodyType = BodyType.Dynamic;
    private BodyConstraints _constraints;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal BodyRecord? Record { get; set; }

    // Forces and impulses asked for before the body exists, applied when it is made.
    internal Vector2 PendingForce { get; set; }
    internal Vector2 PendingImpulse { get; set; }

    public BodyType BodyType
    {
        get => _bodyType;
        set { if (_bodyType != value) { _bodyType = value; Record?.ApplySettings(this); } }
    }

    /// <summary>Frozen axes; they can be set and released at run time. A frozen position is held
    /// where the body was when it froze (or where code last put it).</summary>
    public BodyConstraints Constraints
    {
        get => _constraints;
        set { if (_constraints != value) { _constraints = value; Record?.ApplyConstraints(this); } }
    }

    /// <summary>How strongly the world's gravity pulls this body: 0 floats, 2 falls twice as fast.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { if (_gravityScale != value) { _gravityScale = value; Record?.ApplySettings(this); } }
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set { if (_linearDamping != value) { _linearDamping = value; Record?.ApplySettings(this); } }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set { if (_angularDamping != value) { _angularDamping = value; Record?.ApplySettings(this); } }
    }

    /// <summary>World units per second; a value set by code takes effect at the next step.</summary>
    public Vector2 Velocity
    {
        get => Record?.Velocity ?? _velocity;
        set { _velocity = value; if (Record is { } r) r.Velocity = value; }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Record?.AngularVelocity ?? _angularVelocity;
        set { _angularVelocity = value; if (Record is { } r) r.AngularVelocity = value; }
    }

    /// <summary>The body's mass, from its colliders' areas and densities (0 for kinematic and
    /// static bodies).</summary>
    public float Mass => IsLive ? Scene.Physics.MassOf(this) : 0f;

    /// <summary>The body's position in world units: where the solver has it, or where its
    /// transform is before the body exists. Setting it moves the transform.</summary>
    public Vector2 Position
    {
        get => Record?.Position ?? new Vector2(Transform.Position.X, Transform.Position.Y);
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    public bool IsSleeping => Record?.IsSleeping ?? false;

    public void WakeUp() => Record?.WakeUp();

    /// <summary>A force in world units (mass times units per second squared), for the next step.</summary>
    public void AddForce(Vector2 force)
    {
        if (Record is { } r) r.AddForce(force);
        else PendingForce += force;
    }

    /// <summary>A kick that changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Record is { } r) r.AddImpulse(impulse);
        else PendingImpulse += impulse;
    }

    /// <summary>Whether one of this body's colliders touched or overlapped the other at the last step.</summary>
    public bool IsTouching(Collider other) => IsLive && Scene.Physics.IsTouching(this, other);

    internal Vector2 InitialVelocity => _velocity;
    internal float InitialAngularVelocity => _angularVelocity;

    internal override void BecameLive() => Scene.Physics.Register(this);

    internal override void BecameDead()
    {
        // The next body made for this component starts from the last known motion.
        if (Record is { } r)
        {
            _velocity = r.Velocity;
            _angularVelocity = r.AngularVelocity;
        }
        Scene.Physics.Unregister(this);
    }
}

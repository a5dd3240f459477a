using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tolvek.Engine;

/// <summary>One body of the physics world and the transform it follows: a rigid body's, or the
/// static body that a collider without a rigid body gets for itself.</summary>
internal sealed class BodyRecord
{
    public BodyRecord(Body body, Transform transform, RigidBody? rigidBody)
    {
        Body = body;
        Transform = transform;
        RigidBody = rigidBody;
        for (var t = transform.Parent; t is not null; t = t.Parent) Depth++;
        LastPosition = body.Position;
        LastAngle = body.Rotation;
        Hold = body.Position;
    }

    public Body Body { get; }
    public Transform Transform { get; }
    public RigidBody? RigidBody { get; }

    /// <summary>How deep the transform sits in the hierarchy; parents write back before children.</summary>
    public int Depth { get; }

    public List<ColliderRecord> Colliders { get; } = new();

    /// <summary>The transform version after the last push or write-back.</summary>
    public int SeenVersion { get; set; }

    // The pose last exchanged with the transform, so an unmoved body leaves its transform alone.
    public AVector2 LastPosition { get; set; }
    public float LastAngle { get; set; }

    /// <summary>Where frozen axes are held.</summary>
    public AVector2 Hold { get; set; }

    public float GravityScale { get; private set; } = 1f;
    public BodyConstraints Constraints { get; private set; }

    public Vector2 Velocity
    {
        get => Body.LinearVelocity.ToNumerics();
        set
        {
            if (Body.BodyType == ABodyType.Static) return;
            Body.LinearVelocity = value.ToAether();
            Body.Awake = true;
        }
    }

    public float AngularVelocity
    {
        get => Body.AngularVelocity * Angles.Rad2Deg;
        set
        {
            if (Body.BodyType == ABodyType.Static) return;
            // The library still turns a body of fixed rotation by the speed it already has.
            Body.AngularVelocity = Body.FixedRotation ? 0f : value * Angles.Deg2Rad;
            Body.Awake = true;
        }
    }

    public Vector2 Position => Body.Position.ToNumerics();
    public bool IsSleeping => !Body.Awake;
    public void WakeUp() => Body.Awake = true;

    public void AddForce(Vector2 force) => Body.ApplyForce(force.ToAether());

    public void AddImpulse(Vector2 impulse) => Body.ApplyLinearImpulse(impulse.ToAether());

    public void ApplySettings(RigidBody rb)
    {
        Body.BodyType = rb.BodyType switch
        {
            BodyType.Kinematic => ABodyType.Kinematic,
            BodyType.Static => ABodyType.Static,
            _ => ABodyType.Dynamic,
        };
        Body.LinearDamping = rb.LinearDamping;
        Body.AngularDamping = rb.AngularDamping;
        GravityScale = rb.GravityScale;
        // The library has no gravity scale: a body that is not at 1 ignores the world's gravity
        // and gets its own share as a force before each step.
        Body.IgnoreGravity = GravityScale != 1f;
        if (Body.BodyType != ABodyType.Static) Body.Awake = true;
        ApplyConstraints(rb);
    }

    public void ApplyConstraints(RigidBody rb)
    {
        var frozenNow = rb.Constraints & ~Constraints;
        Constraints = rb.Constraints;
        Body.FixedRotation = (Constraints & BodyConstraints.FreezeRotation) != 0;
        if (Body.FixedRotation) Body.AngularVelocity = 0f;
        if ((frozenNow & BodyConstraints.FreezePosition) != 0) Hold = Body.Position;
        if (Body.BodyType != ABodyType.Static) Body.Awake = true;
    }
}

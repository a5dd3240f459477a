/*
 * Turns a joint component into a joint of the physics library and carries later setting changes
 * over to it. Create chooses the library type, places the anchors and finishes through
 * ApplyParameters, which can run again on the same joint when only lengths, limits or motor values
 * change. The joint kind, its bodies and its anchors are set only in Create, so changing those
 * takes a new record. Both paths end by waking the linked bodies.
 */
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using ADistanceJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using ARevoluteJoint = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;
using ARopeJoint = nkast.Aether.Physics2D.Dynamics.Joints.RopeJoint;

namespace Tolvek.Engine;

/// <summary>A joint component's joint in the world and the bodies it links.</summary>
internal sealed class JointRecord
{
    private JointRecord(AJoint joint, BodyRecord body, BodyRecord? connected, int structureVersion)
    {
        Joint = joint;
        Body = body;
        Connected = connected;
        StructureVersion = structureVersion;
    }

    public AJoint Joint { get; }
    public BodyRecord Body { get; }

    /// <summary>Null when the joint holds the body to a point of the world.</summary>
    public BodyRecord? Connected { get; }

    /// <summary>
    /// Copied once at creation, whereas ParameterVersion moves on with every ApplyParameters.
    /// </summary>
    public int StructureVersion { get; }
    public int ParameterVersion { get; private set; } = -1;

    public float HingeAngle => Joint is ARevoluteJoint r ? r.JointAngle * Angles.Rad2Deg : 0f;

    /// <param name="ground">A static body at the origin without fixtures, for joints to world points.</param>
    public static JointRecord Create(Joint component, BodyRecord body, BodyRecord? connected, ABody ground)
    {
        var other = connected?.Body ?? ground;
        var anchor = component.Anchor.ToAether();
        AJoint joint;
        switch (component)
        {
            case DistanceJoint d:
                var connectedAnchor = component.ConnectedAnchor.ToAether();
                if (d.AutoDistance && !d.DistanceMeasured)
                {
                    // World-space gap between the two anchors: points at (0, 0) and (3, 4) give 5.
                    // DistanceMeasured guards it, so a distance already measured is kept.
                    d.SetMeasuredDistance((body.Body.GetWorldPoint(anchor) - other.GetWorldPoint(connectedAnchor)).Length());
                }
                // A rope only caps the distance and lets the bodies come closer; a distance joint
                // holds them at its length. The final false marks both anchors as local to their
                // bodies.
                joint = d.MaxDistanceOnly
                    ? new ARopeJoint(body.Body, other, anchor, connectedAnchor, false)
                    : new ADistanceJoint(body.Body, other, anchor, connectedAnchor, false);
                break;
            case HingeJoint h:
                // The connected side is body A so that the joint's angle is this body's turn
                // relative to the connected one.
                var pinned = h.AutoConnectedAnchor
                    ? other.GetLocalPoint(body.Body.GetWorldPoint(anchor))
                    : h.ConnectedAnchor.ToAether();
                // Taking the present rotation difference as reference makes the angle start at 0:
                // a body at 90 degrees on one at 30 stores 60, and turning it to 100 reads as 10.
                var revolute = new ARevoluteJoint(other, body.Body, pinned, anchor, false)
                {
                    ReferenceAngle = body.Body.Rotation - other.Rotation,
                };
                joint = revolute;
                break;
            default:
                throw new NotSupportedException($"no joint for {component.GetType().Name}");
        }
        joint.CollideConnected = false;
        var rec = new JointRecord(joint, body, connected, component.StructureVersion);
        rec.ApplyParameters(component);
        return rec;
    }

    public void ApplyParameters(Joint component)
    {
        switch (Joint)
        {
            case ADistanceJoint d when component is DistanceJoint c:
                d.Length = c.Distance;
                break;
            case ARopeJoint r when component is DistanceJoint c:
                r.MaxLength = c.Distance;
                break;
            case ARevoluteJoint r when component is HingeJoint h:
                r.LimitEnabled = h.UseLimits;
                // Sorted because the two angles may come in either order: 45 and -30 become the
                // range -30 to 45, then radians.
                r.SetLimits(MathF.Min(h.LowerAngle, h.UpperAngle) * Angles.Deg2Rad, MathF.Max(h.LowerAngle, h.UpperAngle) * Angles.Deg2Rad);
                r.MotorEnabled = h.UseMotor;
                r.MotorSpeed = h.MotorSpeed * Angles.Deg2Rad;
                r.MaxMotorTorque = h.MaxMotorTorque;
                break;
        }
        ParameterVersion = component.ParameterVersion;
        WakeBodies();
    }

    // A joint switched on or changed next to a sleeping body does nothing until the body wakes.
    public void WakeBodies()
    {
        if (Body.Body.BodyType != ABodyType.Static) Body.Body.Awake = true;
        // Connected is null for a joint to a world point, where the other body is the static
        // ground and needs no waking.
        if (Connected is { } c && c.Body.BodyType != ABodyType.Static) c.Body.Awake = true;
    }
}

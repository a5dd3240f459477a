using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tolvek.Engine;

/// <summary>
/// The physics of one scene, the one place that drives the physics library. Components register
/// here when they come alive and leave when they stop; the world applies those changes at the
/// start of the next step (or when a query needs them), never while the library is stepping.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly World _world;
    private readonly ContactTracker _contacts = new();
    // Parents before children, so a parent's write-back never undoes its child's.
    private readonly List<BodyRecord> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Joint> _joints = new();
    private readonly List<RigidBody> _changedBodies = new();
    private readonly List<Collider> _changedColliders = new();
    private readonly List<Joint> _changedJoints = new();
    private readonly List<BodyRecord> _newBodies = new();
    private readonly CircleShape _pointShape = new(0f, 0f);
    private bool _recheckAllColliders;
    private bool _recheckAllJoints;
    private Body? _ground;
    private Vector2 _gravity = new(0, -9.81f);
    private bool _disposed;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        _world = new World(_gravity.ToAether());
    }

    public Scene Scene { get; }

    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _world.Gravity = value.ToAether();
            // Sleeping bodies would not notice the new pull.
            foreach (var b in _bodies)
                if (b.Body.BodyType == ABodyType.Dynamic) b.Body.Awake = true;
        }
    }

    /// <summary>One fixed step: the frame loop calls it after the behaviours' physics-step hooks.</summary>
    internal void Step(float dt)
    {
        if (_disposed) return;

        // Bodies, colliders and joints that came, went or changed since the last step.
        ApplyChanges();

        // Transforms that code moved carry their bodies along.
        PushMovedTransforms();

        // Gravity for bodies whose scale is not 1.
        ApplyGravityScale();

        _world.Step(dt);

        // Frozen axes hold their place; the library only freezes rotation.
        HoldFrozenAxes();

        // The bodies' new poses go to their transforms.
        WriteBack();

        // Begin, stay and end of every touch, after the step, with the world unlocked.
        _contacts.Gather(_world, _bodies);
        _contacts.Dispatch();
    }

    /// <summary>The collider at a world point (a trigger counts), or null.</summary>
    public Collider? OverlapPoint(Vector2 point)
    {
        if (_disposed) return null;
        BringUpToDate();
        return _world.TestPoint(point.ToAether())?.Tag as Collider;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var b in _bodies)
        {
            if (b.RigidBody is { } rb) rb.Record = null;
            foreach (var c in b.Colliders) c.Collider.Record = null;
        }
        foreach (var j in _joints) j.Record = null;
        _bodies.Clear();
        _colliders.Clear();
        _joints.Clear();
        _contacts.Clear();
        _world.Clear();
    }

    internal void Register(RigidBody rb) => Changed(_changedBodies, rb);
    internal void Unregister(RigidBody rb) => Changed(_changedBodies, rb);

    internal void Register(Collider c)
    {
        if (_disposed) return;
        _colliders.Add(c);
        _changedColliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (_disposed) return;
        _colliders.Remove(c);
        _changedColliders.Add(c);
    }

    internal void MarkDirty(Collider c) => Changed(_changedColliders, c);

    internal void Register(Joint j)
    {
        if (_disposed) return;
        _joints.Add(j);
        _changedJoints.Add(j);
    }

    internal void Unregister(Joint j)
    {
        if (_disposed) return;
        _joints.Remove(j);
        _changedJoints.Add(j);
    }

    internal void MarkDirty(Joint j) => Changed(_changedJoints, j);

    internal float MassOf(RigidBody rb)
    {
        BringUpToDate();
        return rb.Record?.Body.Mass ?? 0f;
    }

    internal bool AreTouching(Collider a, Collider b) => !_disposed && _contacts.AreTouching(a, b);

    internal bool IsTouching(RigidBody rb, Collider other)
    {
        if (_disposed || rb.Record is not { } rec) return false;
        foreach (var c in rec.Colliders)
            if (_contacts.AreTouching(c.Collider, other)) return true;
        return false;
    }

    internal Rect BoundsOf(Collider c)
    {
        if (!_disposed) BringUpToDate();
        if (c.Record is not { Fixtures.Count: > 0 } rec)
        {
            var p = c.Transform.Position;
            return new Rect(p.X, p.Y, 0, 0);
        }
        rec.Host.Body.GetTransform(out ATransform xf);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var f in rec.Fixtures)
        {
            f.Shape.ComputeAABB(out var box, ref xf, 0);
            // Polygons carry a thin skin that is not part of the shape as drawn.
            var skin = f.Shape is PolygonShape ? f.Shape.Radius : 0f;
            min = Vector2.Min(min, box.LowerBound.ToNumerics() + new Vector2(skin));
            max = Vector2.Max(max, box.UpperBound.ToNumerics() - new Vector2(skin));
        }
        return Rect.FromMinMax(min, max);
    }

    internal Vector2 ClosestPoint(Collider c, Vector2 point)
    {
        if (!_disposed) BringUpToDate();
        if (c.Record is not { Fixtures.Count: > 0 } rec)
        {
            var p = c.Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        var target = point.ToAether();
        rec.Host.Body.GetTransform(out ATransform xf);
        var best = point;
        var bestDistance = float.MaxValue;
        foreach (var f in rec.Fixtures)
        {
            if (f.TestPoint(ref target)) return point;
            // Polygons are measured without their skin, circles with their radius.
            var input = new DistanceInput
            {
                ProxyA = new DistanceProxy(f.Shape, 0),
                ProxyB = new DistanceProxy(_pointShape, 0),
                TransformA = xf,
                TransformB = new ATransform(target, 0f),
                UseRadii = f.Shape is CircleShape,
            };
            Distance.ComputeDistance(out var output, out _, input);
            if (output.Distance < bestDistance)
            {
                bestDistance = output.Distance;
                best = output.PointA.ToNumerics();
            }
        }
        return best;
    }

    private void Changed<T>(List<T> list, T item)
    {
        if (!_disposed) list.Add(item);
    }

    /// <summary>Queries see the scene as it is now, not as it was at the last step.</summary>
    private void BringUpToDate()
    {
        ApplyChanges();
        PushMovedTransforms();
    }

    private void ApplyChanges()
    {
        if (_changedBodies.Count == 0 && _changedColliders.Count == 0 && _changedJoints.Count == 0 &&
            !_recheckAllColliders && !_recheckAllJoints) return;

        // Bodies first, so that colliders and joints find them.
        foreach (var rb in _changedBodies)
        {
            var wanted = rb.IsLive;
            if (wanted && rb.Record is null) CreateBody(rb);
            else if (!wanted && rb.Record is { } rec) RemoveBody(rec);
        }
        _changedBodies.Clear();

        // A body that came or went may carry colliders below it that were static or elsewhere.
        if (_recheckAllColliders)
        {
            foreach (var c in _colliders) RefreshCollider(c);
            _recheckAllColliders = false;
        }
        foreach (var c in _changedColliders) RefreshCollider(c);
        _changedColliders.Clear();

        if (_recheckAllJoints)
        {
            foreach (var j in _joints) RefreshJoint(j);
            _recheckAllJoints = false;
        }
        foreach (var j in _changedJoints) RefreshJoint(j);
        _changedJoints.Clear();

        // Forces and impulses asked for before the body existed, now that it has its mass.
        foreach (var rec in _newBodies)
        {
            var rb = rec.RigidBody!;
            if (rb.PendingForce != Vector2.Zero) rec.AddForce(rb.PendingForce);
            if (rb.PendingImpulse != Vector2.Zero) rec.AddImpulse(rb.PendingImpulse);
            rb.PendingForce = Vector2.Zero;
            rb.PendingImpulse = Vector2.Zero;
        }
        _newBodies.Clear();
    }

    private void CreateBody(RigidBody rb)
    {
        var t = rb.Transform;
        var body = _world.CreateBody(PositionOf(t), AngleOf(t), ABodyType.Dynamic);
        var rec = new BodyRecord(body, t, rb) { SeenVersion = t.Version };
        body.Tag = rec;
        rec.ApplySettings(rb);
        if (rb.BodyType != BodyType.Static)
        {
            rec.Velocity = rb.InitialVelocity;
            rec.AngularVelocity = rb.InitialAngularVelocity;
        }
        rb.Record = rec;
        AddSorted(rec);
        _newBodies.Add(rec);
        _recheckAllColliders = true;
        _recheckAllJoints = true;
    }

    private void RemoveBody(BodyRecord rec)
    {
        // The library would drop the joints with the body; they are taken off first so that
        // they can be made again when the body comes back.
        foreach (var j in _joints)
            if (j.Record is { } jr && (jr.Body == rec || jr.Connected == rec)) RemoveJoint(j);
        foreach (var c in rec.Colliders.ToArray()) RemoveCollider(c);
        if (rec.RigidBody is { } rb)
        {
            rb.Record = null;
            _newBodies.Remove(rec);
        }
        _world.Remove(rec.Body);
        _bodies.Remove(rec);
        _recheckAllColliders = true;
        _recheckAllJoints = true;
    }

    private void AddSorted(BodyRecord rec)
    {
        var i = _bodies.Count;
        while (i > 0 && _bodies[i - 1].Depth > rec.Depth) i--;
        _bodies.Insert(i, rec);
    }

    /// <summary>Puts the collider's fixtures where they belong now: on its rigid body, on a static
    /// body of its own, or nowhere (not alive, or its body is not alive).</summary>
    private void RefreshCollider(Collider c)
    {
        BodyRecord? host = null;
        var ownHost = false;
        if (c.IsLive)
        {
            var rb = c.AttachedBody;
            if (rb is null) ownHost = true;
            else host = rb.Record;
        }

        var rec = c.Record;
        if (rec is not null)
        {
            var same = ownHost ? rec.OwnsHost : !rec.OwnsHost && rec.Host == host;
            if (!same)
            {
                RemoveCollider(rec);
                rec = null;
            }
        }
        if (!ownHost && host is null) return;

        if (rec is null)
        {
            host ??= CreateStaticHost(c);
            rec = new ColliderRecord(c, host, ownHost);
            c.Record = rec;
            host.Colliders.Add(rec);
        }

        var pose = PoseOf(c, rec.Host);
        if (rec.BuiltShapeVersion != c.ShapeVersion || !pose.IsCloseTo(rec.BuiltPose))
        {
            foreach (var f in rec.Fixtures) rec.Host.Body.Remove(f);
            rec.Fixtures.Clear();
            ShapeBuilder.Build(rec, pose);
            rec.BuiltShapeVersion = c.ShapeVersion;
            rec.BuiltPose = pose;
        }
        else if (rec.BuiltMaterialVersion != c.MaterialVersion)
        {
            ShapeBuilder.ApplyMaterial(rec);
        }
        rec.SeenVersion = c.Transform.Version;
    }

    private BodyRecord CreateStaticHost(Collider c)
    {
        var t = c.Transform;
        var body = _world.CreateBody(PositionOf(t), AngleOf(t), ABodyType.Static);
        var rec = new BodyRecord(body, t, null) { SeenVersion = t.Version };
        body.Tag = rec;
        AddSorted(rec);
        return rec;
    }

    private void RemoveCollider(ColliderRecord rec)
    {
        var body = rec.Host.Body;
        foreach (var f in rec.Fixtures) body.Remove(f);
        rec.Fixtures.Clear();
        rec.Host.Colliders.Remove(rec);
        rec.Collider.Record = null;
        if (rec.OwnsHost)
        {
            _world.Remove(body);
            _bodies.Remove(rec.Host);
        }
        else if (body.BodyType != ABodyType.Static)
        {
            body.Awake = true;
        }
    }

    /// <summary>The collider's place on its host: nothing for a collider on the host's own object,
    /// else its object's pose in the host's frame.</summary>
    private static ColliderPose PoseOf(Collider c, BodyRecord host)
    {
        var t = c.Transform;
        var scale = new Vector2(t.LossyScale.X, t.LossyScale.Y);
        if (t == host.Transform) return new ColliderPose(Vector2.Zero, 0f, scale);
        var hostAngle = AngleOf(host.Transform);
        var delta = AetherConvert.Rotate(PositionOf(t) - PositionOf(host.Transform), -hostAngle);
        return new ColliderPose(delta.ToNumerics(), AngleOf(t) - hostAngle, scale);
    }

    private void RefreshJoint(Joint j)
    {
        var body = j.IsLive ? j.Body?.Record : null;
        var connected = j.ConnectedBody?.Record;
        var wanted = body is not null && (j.ConnectedBody is null || connected is not null) && connected != body;

        if (j.Record is { } rec && (!wanted || rec.Body != body || rec.Connected != connected || rec.StructureVersion != j.StructureVersion))
            RemoveJoint(j);
        if (!wanted) return;

        if (j.Record is null)
        {
            var made = JointRecord.Create(j, body!, connected, connected is null ? Ground() : connected.Body);
            _world.Add(made.Joint);
            j.Record = made;
        }
        else if (j.Record.ParameterVersion != j.ParameterVersion)
        {
            j.Record.ApplyParameters(j);
        }
    }

    private void RemoveJoint(Joint j)
    {
        if (j.Record is not { } rec) return;
        // A joint of a component that died before its body went was dropped with the body.
        if (_world.JointList.Contains(rec.Joint)) _world.Remove(rec.Joint);
        rec.WakeBodies();
        j.Record = null;
    }

    /// <summary>A static body at the origin without fixtures, for joints that hold a body to a world point.</summary>
    private Body Ground() => _ground ??= _world.CreateBody(AVector2.Zero, 0f, ABodyType.Static);

    private void PushMovedTransforms()
    {
        foreach (var rec in _bodies)
        {
            var t = rec.Transform;
            if (t.Version == rec.SeenVersion) continue;
            rec.SeenVersion = t.Version;
            var position = PositionOf(t);
            var angle = AngleOf(t);
            if (position == rec.Body.Position && angle == rec.Body.Rotation) continue;
            // Moving a sleeping body does not wake it in the library.
            rec.Body.SetTransform(position, angle);
            if (rec.Body.BodyType != ABodyType.Static) rec.Body.Awake = true;
            rec.LastPosition = position;
            rec.LastAngle = angle;
            rec.Hold = position;
        }

        // A collider below its body that code moved, turned or scaled is rebuilt in its new place;
        // one whose object changed parents may belong to another body now.
        foreach (var c in _colliders)
            if (c.Record is { } rec && c.Transform.Version != rec.SeenVersion) RefreshCollider(c);
    }

    private void ApplyGravityScale()
    {
        foreach (var rec in _bodies)
        {
            var scale = rec.GravityScale;
            if (scale == 1f || scale == 0f) continue;
            var body = rec.Body;
            // A force would wake a sleeping body and keep it from ever resting.
            if (body.BodyType != ABodyType.Dynamic || !body.Awake) continue;
            body.ApplyForce(_world.Gravity * (scale * body.Mass));
        }
    }

    private void HoldFrozenAxes()
    {
        foreach (var rec in _bodies)
        {
            var frozen = rec.Constraints & BodyConstraints.FreezePosition;
            if (frozen == 0 || rec.Body.BodyType == ABodyType.Static) continue;
            var body = rec.Body;
            var position = body.Position;
            var velocity = body.LinearVelocity;
            // Zeroing the velocity alone lets the body drift; the position is held as well.
            if ((frozen & BodyConstraints.FreezePositionX) != 0) { position.X = rec.Hold.X; velocity.X = 0; }
            if ((frozen & BodyConstraints.FreezePositionY) != 0) { position.Y = rec.Hold.Y; velocity.Y = 0; }
            if (position != body.Position) body.SetTransform(position, body.Rotation);
            body.LinearVelocity = velocity;
        }
    }

    private void WriteBack()
    {
        foreach (var rec in _bodies)
        {
            var body = rec.Body;
            if (rec.RigidBody is null || body.BodyType == ABodyType.Static) continue;
            var position = body.Position;
            var angle = body.Rotation;
            if (position == rec.LastPosition && angle == rec.LastAngle) continue;
            rec.LastPosition = position;
            rec.LastAngle = angle;

            var t = rec.Transform;
            t.Position = new Vector3(position.X, position.Y, t.Position.Z);
            t.Rotation = WithZ(t.Rotation, angle * Angles.Rad2Deg);
            rec.SeenVersion = t.Version;
            // The colliders below moved with it, which is no reason to rebuild them.
            foreach (var c in rec.Colliders) c.SeenVersion = c.Collider.Transform.Version;
        }
    }

    /// <summary>A rotation with its turn about z replaced, its tilt about x and y kept.</summary>
    private static Quaternion WithZ(Quaternion q, float zDegrees)
    {
        if (q.X == 0f && q.Y == 0f) return Angles.FromZ(zDegrees);
        var e = Angles.ToEuler(q);
        return Angles.FromEuler(e.X, e.Y, zDegrees);
    }

    private static AVector2 PositionOf(Transform t)
    {
        var p = t.Position;
        return new AVector2(p.X, p.Y);
    }

    private static float AngleOf(Transform t) => Angles.ZDegrees(t.Rotation) * Angles.Deg2Rad;
}

using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tolvek.Engine;

/// <summary>
/// Which colliders touch, step by step. After each solver step it reads every touching pair,
/// compares with the step before and sorts the pairs into begins, stays and ends, which it then
/// tells the behaviours of both sides. Pairs are kept per collider (a polygon's parts count once).
/// </summary>
internal sealed class ContactTracker
{
    private enum Phase { Begin, Stay, End }

    private sealed class Pair
    {
        public Pair(Collider a, Collider b, bool isTrigger)
        {
            A = a;
            B = b;
            IsTrigger = isTrigger;
            if (!isTrigger)
            {
                ForA = new Contact(a, b);
                ForB = new Contact(b, a);
            }
            // The body's object is fixed here: by the end of a removed collider, its body may be gone.
            BodyObjectA = a.Record?.Host.RigidBody?.Object;
            BodyObjectB = b.Record?.Host.RigidBody?.Object;
        }

        public Collider A { get; }
        public Collider B { get; }
        public bool IsTrigger { get; }
        public Contact? ForA { get; }
        public Contact? ForB { get; }
        public SceneObject? BodyObjectA { get; }
        public SceneObject? BodyObjectB { get; }
        public int Stamp { get; set; }
    }

    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly List<Pair> _begins = new();
    private readonly List<Pair> _stays = new();
    private readonly List<Pair> _ends = new();
    private readonly QueryReportFixtureDelegate _overlapQuery;
    private int _stamp;

    // The kinematic fixture whose neighbours the overlap query is looking at.
    private Fixture? _queryFixture;
    private ATransform _queryTransform;

    public ContactTracker() => _overlapQuery = ReportOverlap;

    /// <summary>Reads the pairs touching after a step.</summary>
    public void Gather(World world, List<BodyRecord> bodies)
    {
        _stamp++;
        _begins.Clear();
        _stays.Clear();
        _ends.Clear();

        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
            if (c.IsTouching) Note(c.FixtureA, c.FixtureB, c);

        // The library makes no contacts between two bodies that are not dynamic, so a kinematic
        // body would never feel a static trigger: its overlaps with triggers are tested here.
        foreach (var rec in bodies)
        {
            if (rec.Body.BodyType != ABodyType.Kinematic || !rec.Body.Enabled) continue;
            rec.Body.GetTransform(out _queryTransform);
            foreach (var col in rec.Colliders)
                foreach (var f in col.Fixtures)
                {
                    f.Shape.ComputeAABB(out var box, ref _queryTransform, 0);
                    _queryFixture = f;
                    world.QueryAABB(_overlapQuery, ref box);
                }
        }
        _queryFixture = null;

        foreach (var (key, pair) in _pairs)
        {
            if (pair.Stamp == _stamp) continue;
            _ends.Add(pair);
            _pairs.Remove(key);
        }
    }

    /// <summary>Begins, then stays, then ends, to the live behaviours of both sides.</summary>
    public void Dispatch()
    {
        foreach (var p in _begins) Send(p, Phase.Begin);
        foreach (var p in _stays) Send(p, Phase.Stay);
        foreach (var p in _ends) Send(p, Phase.End);
    }

    public bool AreTouching(Collider a, Collider b) => _pairs.ContainsKey(Key(a, b));

    public void Clear()
    {
        _pairs.Clear();
        _begins.Clear();
        _stays.Clear();
        _ends.Clear();
    }

    private bool ReportOverlap(Fixture other)
    {
        var f = _queryFixture!;
        if (other.Body == f.Body || other.Body.BodyType == ABodyType.Dynamic) return true;
        if (!f.IsSensor && !other.IsSensor) return true;
        other.Body.GetTransform(out var otherTransform);
        if (Collision.TestOverlap(f.Shape, 0, other.Shape, 0, ref _queryTransform, ref otherTransform)) Note(f, other, null);
        return true;
    }

    private void Note(Fixture fa, Fixture fb, AContact? contact)
    {
        if (fa.Tag is not Collider ca || fb.Tag is not Collider cb || ca == cb) return;
        var flipped = ca.Id > cb.Id;
        if (flipped) (ca, cb) = (cb, ca);
        var isTrigger = fa.IsSensor || fb.IsSensor;
        var key = Key(ca, cb);

        if (_pairs.TryGetValue(key, out var pair))
        {
            if (pair.Stamp == _stamp) return;
            if (pair.IsTrigger != isTrigger)
            {
                // A collider that became a trigger (or stopped being one) ends one kind of touch
                // and begins the other.
                _pairs.Remove(key);
                _ends.Add(pair);
                pair = null;
            }
        }
        if (pair is null)
        {
            pair = new Pair(ca, cb, isTrigger);
            _pairs.Add(key, pair);
            _begins.Add(pair);
        }
        else
        {
            _stays.Add(pair);
        }
        pair.Stamp = _stamp;
        if (contact is not null && !isTrigger) Describe(pair, contact, flipped);
    }

    private static void Describe(Pair pair, AContact contact, bool flipped)
    {
        contact.GetWorldManifold(out var normal, out var points);
        var point = contact.Manifold.PointCount >= 2 ? (points[0] + points[1]) * 0.5f : points[0];
        // The library's normal points from fixture A to fixture B.
        var aToB = flipped ? -normal : normal;
        var bodyA = (flipped ? contact.FixtureB : contact.FixtureA).Body;
        var bodyB = (flipped ? contact.FixtureA : contact.FixtureB).Body;
        var relative = bodyA.GetLinearVelocityFromWorldPoint(point) - bodyB.GetLinearVelocityFromWorldPoint(point);

        var forA = pair.ForA!;
        forA.Normal = (-aToB).ToNumerics();
        forA.Point = point.ToNumerics();
        forA.RelativeVelocity = relative.ToNumerics();
        var forB = pair.ForB!;
        forB.Normal = aToB.ToNumerics();
        forB.Point = forA.Point;
        forB.RelativeVelocity = (-relative).ToNumerics();
    }

    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private static void Send(Pair p, Phase phase)
    {
        SendToSide(p.A.Object, p.BodyObjectA, p, true, phase);
        SendToSide(p.B.Object, p.BodyObjectB, p, false, phase);
    }

    private static void SendToSide(SceneObject colliderObject, SceneObject? bodyObject, Pair p, bool sideA, Phase phase)
    {
        SendTo(colliderObject, p, sideA, phase);
        if (bodyObject is not null && bodyObject != colliderObject) SendTo(bodyObject, p, sideA, phase);
    }

    private static void SendTo(SceneObject o, Pair p, bool sideA, Phase phase)
    {
        var components = o.Components;
        // By index: a hook may add components to its object.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            if (p.IsTrigger)
            {
                var other = sideA ? p.B : p.A;
                switch (phase)
                {
                    case Phase.Begin: b.RunTriggerBegin(other); break;
                    case Phase.Stay: b.RunTriggerStay(other); break;
                    default: b.RunTriggerEnd(other); break;
                }
            }
            else
            {
                var contact = sideA ? p.ForA! : p.ForB!;
                switch (phase)
                {
                    case Phase.Begin: b.RunContactBegin(contact); break;
                    case Phase.Stay: b.RunContactStay(contact); break;
                    default: b.RunContactEnd(contact); break;
                }
            }
        }
    }
}

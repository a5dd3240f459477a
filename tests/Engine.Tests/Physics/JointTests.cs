/*
 * Checks that distance and hinge joints hold a body to a fixed point in the world, with no second
 * body connected. Weight and Bar build the jointed object, and each test sets the joint up before
 * the first step. The tests then step the host and compare the body's distance or angle with what
 * the geometry gives.
 */
namespace Tolvek.Engine.Tests.Physics;

public class JointTests
{
    /// <summary>
    /// The object's name matters: DistanceFromPin and the tests find the body by it.
    /// </summary>
    private static SceneObject Weight(Scene s, Vector2 at)
    {
        var o = s.CreateObject("Weight", new Vector3(at, 0));
        o.AddComponent<RigidBody>(b => b.AngularDamping = 0);
        o.AddComponent<CircleCollider>(c => c.Radius = 0.2f);
        return o;
    }

    /// <summary>
    /// The pin (0, 5) is repeated here, so each test using this must give its joint the same
    /// ConnectedAnchor.
    /// </summary>
    private static float DistanceFromPin(GameHost host) =>
        Vector2.Distance(host.Get<RigidBody>("Weight").Position, new Vector2(0, 5));

    [Fact]
    public void ADistanceJointHoldsASwingingBodyAtItsDistance()
    {
        // The weight starts level with the pin and 3 units away, so it swings down through a
        // quarter circle.
        using var host = PhysicsScenes.Play(s =>
            Weight(s, new Vector2(3, 5)).AddComponent<DistanceJoint>(j => j.ConnectedAnchor = new Vector2(0, 5)));

        var lowest = 5f;
        var worst = 0f;
        for (var i = 0; i < 180; i++)
        {
            host.Step();
            lowest = MathF.Min(lowest, host.Get<RigidBody>("Weight").Position.Y);
            // Measured after every step, so that a brief stretch in mid-swing counts too.
            worst = MathF.Max(worst, MathF.Abs(DistanceFromPin(host) - 3));
        }

        // No distance was set; the joint took it from where the weight was placed.
        Assert.Equal(3f, host.Get<DistanceJoint>("Weight").Distance, 0.0001f);
        // The lowest point of the swing is 5 - 3 = 2.
        Assert.True(lowest < 2.1f, $"the weight swung down only to {lowest}");
        Assert.True(worst < 0.05f, $"the rod stretched by {worst}");
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 3f)]
    public void ARopeOnlyStopsTheBodyGoingFarther(bool maxDistanceOnly, float length)
    {
        using var host = PhysicsScenes.Play(s =>
            Weight(s, new Vector2(0, 4)).AddComponent<DistanceJoint>(j =>
            {
                j.ConnectedAnchor = new Vector2(0, 5);
                // With this left on, the joint would take the starting distance of 1 instead of
                // the given length.
                j.AutoDistance = false;
                j.Distance = length;
                j.MaxDistanceOnly = maxDistanceOnly;
            }));

        host.Step(3);
        // A rod pushes the weight out to its length at once; a rope lets it fall freely.
        var early = DistanceFromPin(host);
        // Three steps of free fall drop the weight by about 0.016, so a rope that is still slack
        // leaves it just past 1.
        if (maxDistanceOnly) Assert.InRange(early, 1f, 1.1f);
        else Assert.True(early > 1.5f, $"the rod left the weight at {early}");

        host.StepSeconds(3);
        // By now the rope has run out to its length as well, so both kinds end at the same
        // distance.
        Assert.Equal(length, DistanceFromPin(host), 0.05f);
    }

    [Fact]
    public void SwitchingAJointOffFreesTheBodyAndOnHoldsItAgain()
    {
        using var host = PhysicsScenes.Play(s =>
            Weight(s, new Vector2(0, 4)).AddComponent<DistanceJoint>(j => j.ConnectedAnchor = new Vector2(0, 5)));
        host.StepSeconds(1);
        Assert.Equal(1f, DistanceFromPin(host), 0.02f);

        host.Get<DistanceJoint>("Weight").Enabled = false;
        host.StepSeconds(0.5f);
        // Half a second of free fall adds about 1.27 to the distance of 1.
        Assert.True(DistanceFromPin(host) > 1.5f);

        // The weight is put back and stopped before the joint is switched on, so the hold begins
        // at distance 1 and at rest.
        host.Find("Weight").Transform.Position = new Vector3(0, 4, 0);
        host.Get<RigidBody>("Weight").Velocity = Vector2.Zero;
        host.Get<DistanceJoint>("Weight").Enabled = true;
        host.StepSeconds(1);
        Assert.Equal(1f, DistanceFromPin(host), 0.02f);
    }

    private static SceneObject Bar(Scene s, Action<HingeJoint> setup)
    {
        // A 2-unit bar lying to the right of its pin at the origin.
        var o = s.CreateObject("Bar", new Vector3(1, 0, 0));
        o.AddComponent<RigidBody>(b => b.AngularDamping = 0);
        o.AddComponent<BoxCollider>(c => c.Size = new Vector2(2, 0.2f));
        // The anchor is in the bar's own space: 1 to the left of its centre, which is the world
        // origin. The setup runs after it and could replace it.
        o.AddComponent<HingeJoint>(h => { h.Anchor = new Vector2(-1, 0); setup(h); });
        return o;
    }

    [Fact]
    public void AHingeKeepsTheBarOnItsPinAndWithinItsLimits()
    {
        // Gravity turns a bar lying to the right clockwise, so it comes to rest on the lower
        // limit.
        using var host = PhysicsScenes.Play(s => Bar(s, h => { h.UseLimits = true; h.LowerAngle = -30; h.UpperAngle = 30; }));

        host.StepSeconds(2);

        var bar = host.Find("Bar");
        Assert.Equal(1f, Vector2.Distance(host.Get<RigidBody>("Bar").Position, Vector2.Zero), 0.02f);
        // The solver lets a limit give by its angular slop of about two degrees.
        Assert.Equal(-30f, Angles.ZDegrees(bar.Transform.Rotation), 2.5f);
        // The joint counts its angle from the starting pose, which here is the same as the world
        // angle.
        Assert.Equal(-30f, host.Get<HingeJoint>("Bar").Angle, 2.5f);
    }

    [Fact]
    public void AHingeMotorTurnsTheBarAtItsSpeed()
    {
        using var host = PhysicsScenes.Play(s =>
        {
            // Without gravity the motor has no load, so the bar can keep its set speed.
            s.Physics.Gravity = Vector2.Zero;
            Bar(s, h => { h.UseMotor = true; h.MotorSpeed = 90; });
        });

        host.StepSeconds(1);

        Assert.Equal(90f, host.Get<HingeJoint>("Bar").Angle, 3f);
        var p = host.Get<RigidBody>("Bar").Position;
        // A quarter turn anticlockwise brings the bar's centre from (1, 0) to (0, 1).
        Assert.Equal(0f, p.X, 0.05f);
        Assert.Equal(1f, p.Y, 0.05f);
    }
}

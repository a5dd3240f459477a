/*
 * Plays small scenes with one or two moving bodies and checks where they end up and how they turn.
 * Play hands each test's callback the scene to fill; the test then advances the host with Step or
 * StepSeconds and reads the objects back by name. Changes made between steps, to a transform, a
 * constraint or the time scale, must show in the following steps. The numbers rest on a fixed step
 * of 1/60 second, so 30 steps are half a second.
 */
using static Tolvek.Engine.Tests.Physics.PhysicsScenes;

namespace Tolvek.Engine.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// The gap the solver leaves between resting shapes. It is added to the expected height
    /// wherever one body lies on another.
    /// </summary>
    private const float Skin = 0.015f;

    [Fact]
    public void ABoxFallsOntoTheGroundAndRestsThere()
    {
        using var host = Play(s => { Ground(s); Crate(s, "Crate", new Vector2(0, 4)); });

        // The fall of about 3 units takes some 0.8 seconds; the rest is time to settle and go to
        // sleep.
        host.StepSeconds(3);

        var crate = host.Find("Crate");
        // The ground's top at 0.5 plus half the crate gives 1. The tolerance is smaller than Skin,
        // so a crate resting without the gap would fail here.
        Assert.Equal(1f + Skin, crate.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, crate.Transform.Position.X, 0.001f);
        Assert.True(crate.GetComponent<RigidBody>()!.IsSleeping);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void GravityScaleSetsHowFastABodyFalls(float scale)
    {
        using var host = Play(s => Crate(s, "Crate", new Vector2(0, 0)).GetComponent<RigidBody>()!.GravityScale = scale);

        const int steps = 60;
        host.Step(steps);

        // The solver adds g dt to the velocity, then moves by the velocity, once a step.
        var dt = GameTime.FixedDeltaTime;
        // The velocity after step k is k g dt, so the drop is g dt² (1 + 2 + ... + n). At scale 1
        // that is 4.99 after 60 steps, where the textbook g t² / 2 gives 4.91, too far off for the
        // tolerance.
        var expectedDrop = 9.81f * scale * dt * dt * steps * (steps + 1) / 2;
        Assert.Equal(-expectedDrop, host.Find("Crate").Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void AFrozenAxisHoldsUntilReleased()
    {
        using var host = Play(s =>
        {
            var rb = Crate(s, "Crate", new Vector2(0, 0)).GetComponent<RigidBody>()!;
            rb.GravityScale = 0;
            // Both axes get a speed, so the test can tell a lock on X from a body that is held
            // altogether.
            rb.Velocity = new Vector2(3, 2);
            rb.Constraints = BodyConstraints.FreezePositionX;
        });
        var crate = host.Find("Crate");
        var body = crate.GetComponent<RigidBody>()!;

        host.Step(30);
        Assert.Equal(0f, crate.Transform.Position.X, 0.0001f);
        Assert.Equal(1f, crate.Transform.Position.Y, 0.02f);
        // The frozen axis loses its velocity rather than storing it, so the test sets a new one
        // after the release.
        Assert.Equal(0f, body.Velocity.X);

        body.Constraints = BodyConstraints.None;
        body.Velocity = new Vector2(3, 0);
        host.Step(30);
        // 3 units a second for 30 steps is 1.5, counted from x = 0, where the lock held the crate.
        Assert.Equal(1.5f, crate.Transform.Position.X, 0.02f);
    }

    [Fact]
    public void FreezingRotationStopsASpinAndReleasingLetsItTurn()
    {
        using var host = Play(s =>
        {
            var rb = Crate(s, "Crate", new Vector2(0, 0)).GetComponent<RigidBody>()!;
            rb.GravityScale = 0;
            // Damping would slow the spin, and the 45 degrees expected from 90 a second over 30
            // steps would not be reached.
            rb.AngularDamping = 0;
            rb.Constraints = BodyConstraints.FreezeRotation;
            rb.AngularVelocity = 90;
        });
        var crate = host.Find("Crate");
        var body = crate.GetComponent<RigidBody>()!;

        host.Step(30);
        Assert.Equal(0f, Angles.ZDegrees(crate.Transform.Rotation), 0.001f);

        body.Constraints = BodyConstraints.None;
        body.AngularVelocity = 90;
        host.Step(30);
        Assert.Equal(45f, Angles.ZDegrees(crate.Transform.Rotation), 0.5f);
    }

    [Theory]
    [InlineData(BodyType.Dynamic)]
    [InlineData(BodyType.Kinematic)]
    [InlineData(BodyType.Static)]
    public void MovingTheTransformByCodeMovesTheBody(BodyType type)
    {
        using var host = Play(s =>
        {
            // Frozen, so that a dynamic block holds when the crate lands on it.
            Crate(s, "Block", new Vector2(0, 0), 2f, type).GetComponent<RigidBody>()!.Constraints = BodyConstraints.FreezeAll;
            // Nothing lies below x = 10 yet, so only the moved block can stop this crate.
            Crate(s, "Crate", new Vector2(10, 4));
        });
        host.Step(5);

        // The block is put under the falling crate, which must land on it.
        host.Find("Block").Transform.Position = new Vector3(10, 0, 0);
        // One step is enough to carry the written transform into the body, whatever its type.
        host.Step();
        Assert.Equal(new Vector2(10, 0), host.Get<RigidBody>("Block").Position);

        host.StepSeconds(2);
        Assert.Equal(10f, host.Find("Block").Transform.Position.X, 0.001f);
        // Half the block (1) plus half the crate (0.5), plus the gap.
        Assert.Equal(1.5f + Skin, host.Find("Crate").Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void AStaticColliderMovesWithItsMovedParent()
    {
        using var host = Play(s =>
        {
            var level = s.CreateObject("Level");
            // Two units wide, the slab reaches only from -1 to 1 and misses the crate at x = 10
            // until the level moves.
            Ground(s, parent: level, width: 2);
            Crate(s, "Crate", new Vector2(10, 3));
        });
        host.Step(2);

        // Only the parent is written; the collider has to notice that its world position changed.
        host.Find("Level").Transform.Position = new Vector3(10, 0, 0);
        host.StepSeconds(2);

        Assert.Equal(1f + Skin, host.Find("Crate").Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void TimeScaleZeroHoldsBodiesStill()
    {
        using var host = Play(s => Crate(s, "Crate", new Vector2(0, 5)));
        host.Step(10);
        var before = host.Find("Crate").Transform.Position;

        host.Time.TimeScale = 0;
        // The host still steps 60 times, but no simulated time passes, so the position must stay
        // exactly equal.
        host.Step(60);
        Assert.Equal(before, host.Find("Crate").Transform.Position);

        host.Time.TimeScale = 1;
        host.Step(10);
        Assert.True(host.Find("Crate").Transform.Position.Y < before.Y);
    }

    [Fact]
    public void WriteBackKeepsDepthAndTurnsOnlyAboutZ()
    {
        using var host = Play(s =>
        {
            var o = s.CreateObject("Crate", new Vector3(0, 0, 7));
            o.AddComponent<RigidBody>(b => { b.GravityScale = 0; b.AngularDamping = 0; b.AngularVelocity = 60; });
            o.AddComponent<BoxCollider>();
        });

        host.Step(30);

        var t = host.Find("Crate").Transform;
        Assert.Equal(7f, t.Position.Z);
        Assert.Equal(30f, Angles.ZDegrees(t.Rotation), 0.5f);
        // A quaternion turned only about Z has no X or Y part.
        Assert.Equal(0f, t.Rotation.X, 0.0001f);
        Assert.Equal(0f, t.Rotation.Y, 0.0001f);
    }
}

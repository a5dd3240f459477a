/*
 * Checks when contact and trigger hooks are called, how often, and on which object. Each test
 * attaches a PhysicsRecorder while the scene is built, keeps it in a local variable, steps the
 * host, and then counts the recorded events by kind and by the other object's name. Frame numbers
 * from the recorder are compared with the host's frame count to pin down the exact step.
 */
using static Tolvek.Engine.Tests.Physics.PhysicsScenes;

namespace Tolvek.Engine.Tests.Physics;

public class ContactEventTests
{
    [Fact]
    public void TheEndOfOneContactIsReportedWhileTheOtherStays()
    {
        // Set inside the build callback, so it may be used only after Play has run.
        PhysicsRecorder crate = null!;
        using var host = Play(s =>
        {
            Ground(s);
            crate = Crate(s, "Crate", new Vector2(0, 1.1f)).AddComponent<PhysicsRecorder>();
            Crate(s, "Lid", new Vector2(0, 3f), 0.5f);
        });

        host.StepSeconds(2);
        Assert.Equal(1, crate.Count("contact begin", "Ground"));
        Assert.Equal(1, crate.Count("contact begin", "Lid"));
        Assert.Equal(0, crate.Count("contact end", "Ground"));
        Assert.Equal(0, crate.Count("contact end", "Lid"));

        // A stay for every step after the begin while the pair still touches.
        var groundBegin = crate.FrameOf("contact begin", "Ground");
        // A begin in frame 3 of 120 must leave 117 stays, so none may be skipped, even while the
        // bodies lie still.
        Assert.Equal(host.Time.FrameCount - groundBegin, crate.Count("contact stay", "Ground"));
        // Looked up by name, because the last contact heard may be the lid's.
        var fromGround = crate.ContactWith["Ground"];
        Assert.Equal(0f, fromGround.Normal.X, 0.001f);
        // The normal points up, from the ground towards the object that hears the event.
        Assert.Equal(1f, fromGround.Normal.Y, 0.001f);
        Assert.Equal(0.5f, fromGround.Point.Y, 0.02f);

        // Only the collider goes; the lid's object and body stay switched on.
        host.Get<BoxCollider>("Lid").Enabled = false;
        host.Step();
        var frame = host.Time.FrameCount;
        Assert.Equal(1, crate.Count("contact end", "Lid"));
        Assert.Contains(new PhysicsRecorder.Heard(frame, "contact end", "Lid"), crate.Events);
        Assert.Contains(new PhysicsRecorder.Heard(frame, "contact stay", "Ground"), crate.Events);

        // More steps show that the end is not repeated and that the ground contact lives on.
        host.Step(10);
        Assert.Equal(1, crate.Count("contact end", "Lid"));
        Assert.Equal(0, crate.Count("contact end", "Ground"));
    }

    [Theory]
    [InlineData("destroy the object", 2)]
    [InlineData("switch the body off", 1)]
    [InlineData("switch the collider off", 1)]
    [InlineData("switch the object off", 1)]
    public void LeavingTheWorldMidContactReportsTheEndToTheOtherSide(string how, int framesUntilEnd)
    {
        PhysicsRecorder ground = null!;
        using var host = Play(s =>
        {
            // The recorder sits on the side that stays in the world, as that is the side that must
            // still be told.
            ground = Ground(s).AddComponent<PhysicsRecorder>();
            Crate(s, "Crate", new Vector2(0, 1.1f));
        });
        host.StepSeconds(1);
        // The pair has to be touching first, or there would be no end to report.
        Assert.Equal(1, ground.Count("contact begin", "Crate"));

        // A destroyed object goes at the end of the next frame; one switched off leaves at once.
        // Either way its end comes with the step after it left.
        var crate = host.Find("Crate");
        switch (how)
        {
            case "destroy the object": crate.Destroy(); break;
            case "switch the body off": crate.GetComponent<RigidBody>()!.Enabled = false; break;
            case "switch the collider off": crate.GetComponent<BoxCollider>()!.Enabled = false; break;
            default: crate.SetActive(false); break;
        }
        // Taken before stepping: from frame 60, a destroyed crate ends in frame 62 and a
        // switched-off one in frame 61. The five steps that follow also reveal a late or doubled
        // end.
        var expectedEnd = host.Time.FrameCount + framesUntilEnd;
        host.Step(5);

        Assert.Equal(1, ground.Count("contact end", "Crate"));
        Assert.Equal(expectedEnd, ground.FrameOf("contact end", "Crate"));
    }

    [Fact]
    public void AColliderBelowItsBodyReportsToBothObjects()
    {
        PhysicsRecorder body = null!, part = null!;
        using var host = Play(s =>
        {
            Ground(s);
            var cart = s.CreateObject("Cart", new Vector3(0, 2, 0));
            // The cart has a body but no collider, and the wheel a collider but no body, so one
            // contact has to reach recorders on two objects.
            cart.AddComponent<RigidBody>();
            body = cart.AddComponent<PhysicsRecorder>();
            var wheel = s.CreateObject("Wheel", new Vector3(0, -0.5f, 0), cart);
            wheel.AddComponent<CircleCollider>(c => c.Radius = 0.25f);
            part = wheel.AddComponent<PhysicsRecorder>();
        });

        host.StepSeconds(2);

        Assert.Equal(1, body.Count("contact begin", "Ground"));
        Assert.Equal(1, part.Count("contact begin", "Ground"));
        // Ground top 0.5, wheel radius 0.25, and the cart 0.5 above its wheel.
        Assert.Equal(1.25f, host.Find("Cart").Transform.Position.Y, 0.02f);
        // Contact.Collider is the listener's own side of the pair, and Other the opposite one.
        Assert.Same(host.Get<CircleCollider>("Wheel"), part.LastContact!.Collider);
    }

    /// <summary>
    /// At speed 40 the mover covers 0.67 units a step and overlaps the gate for only two or three
    /// steps, which tests that a short visit is neither missed nor split.
    /// </summary>
    [Theory]
    [InlineData(BodyType.Dynamic, 5f, false)]
    [InlineData(BodyType.Dynamic, 40f, false)]
    [InlineData(BodyType.Kinematic, 5f, false)]
    [InlineData(BodyType.Kinematic, 5f, true)]
    [InlineData(BodyType.Kinematic, 40f, false)]
    public void ABodyPassingThroughAStaticTriggerEntersAndExitsOnce(BodyType type, float speed, bool bodyIsTrigger)
    {
        PhysicsRecorder gate = null!, mover = null!;
        using var host = Play(s =>
        {
            var g = s.CreateObject("Gate");
            // The gate has no RigidBody, which makes it static.
            g.AddComponent<BoxCollider>(c => { c.Size = new Vector2(1, 4); c.IsTrigger = true; });
            gate = g.AddComponent<PhysicsRecorder>();

            var m = s.CreateObject("Mover", new Vector3(-6, 0, 0));
            m.AddComponent<RigidBody>(b => { b.BodyType = type; b.GravityScale = 0; b.Velocity = new Vector2(speed, 0); });
            m.AddComponent<CircleCollider>(c => { c.Radius = 0.25f; c.IsTrigger = bodyIsTrigger; });
            mover = m.AddComponent<PhysicsRecorder>();
        });

        // Enough time for 12 units, from -6 to about 6, well clear of the gate's far edge at 0.5.
        host.StepSeconds(12f / speed);

        Assert.True(host.Find("Mover").Transform.Position.X > 3);
        foreach (var (side, other) in new[] { (gate, "Mover"), (mover, "Gate") })
        {
            Assert.Equal(1, side.Count("trigger begin", other));
            Assert.Equal(1, side.Count("trigger end", other));
            Assert.True(side.FrameOf("trigger begin", other) < side.FrameOf("trigger end", other));
            // A trigger pair must not raise contact hooks as well.
            Assert.Equal(0, side.Events.Count(e => e.Kind.StartsWith("contact")));
        }
        // 1.5 units of overlap at the speed, give or take a step at either end.
        var steps = 1.5f / (speed * GameTime.FixedDeltaTime);
        // The overlap is the gate's width of 1 plus the mover's diameter of 0.5. At speed 5 that
        // is 18 steps, so 15 to 19 stays pass; the begin step has no stay. At speed 40 the lower
        // bound is below zero, so a visit without stays passes too.
        Assert.InRange(gate.Count("trigger stay", "Mover"), steps - 3, steps + 1);
    }

    [Fact]
    public void AKinematicBodyFeelsAStaticTriggerWhenMovedByItsTransform()
    {
        PhysicsRecorder gate = null!;
        using var host = Play(s =>
        {
            var g = s.CreateObject("Exit", new Vector3(5, 5, 0));
            g.AddComponent<BoxCollider>(c => { c.Size = new Vector2(2, 2); c.IsTrigger = true; });
            gate = g.AddComponent<PhysicsRecorder>();
            Crate(s, "Helicopter", new Vector2(0, 0), 1f, BodyType.Kinematic);
        });

        var heli = host.Find("Helicopter").Transform;
        // The path runs diagonally to (10, 10). The crate overlaps the gate while its centre is
        // between 3.5 and 6.5 on both axes, roughly steps 35 to 65.
        for (var i = 1; i <= 100; i++)
        {
            // Only the transform is written and no velocity is set, so the overlap has to be found
            // from the position alone.
            heli.Position = new Vector3(i * 0.1f, i * 0.1f, 0);
            host.Step();
        }

        Assert.Equal(1, gate.Count("trigger begin", "Helicopter"));
        Assert.Equal(1, gate.Count("trigger end", "Helicopter"));
    }
}

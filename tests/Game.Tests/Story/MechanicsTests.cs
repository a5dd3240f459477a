/*
 * Checks single pieces of the chapters' machinery: spring, ramp colour, shadow, fall flag, lever,
 * switch and grab. Where a piece can work alone, the test builds a bare scene in Load's callback
 * and sets the component's fields by hand; where it needs a walking or landing hero, it adds the
 * piece to a StoryFixture chapter. Components act when the host steps, so each test sets up, steps
 * and only then reads the result. Most of the shadow tests go through ShadowHost, which fixes the
 * geometry so that the expected numbers can be worked out by hand.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

public class MechanicsTests
{
    [Fact]
    public void TheSpringThrowsTheHeroUpWithItsPowerFiftyThreeHundredthsOfASecondAfterHeLands()
    {
        using var host = StoryFixture.Open(ControlScheme.Velocity, ch => ch.BounceRamp(5, 5f));
        var bounce = host.Get<RampBounce>("bounceRamp");
        // Dropped from above, he has to land on the spring; the landing fills in bounce.player and
        // starts the clock.
        host.Hero().Transform.Position = new Vector3(5, 2, 0);
        host.StepUntil(() => bounce.player is not null, 2, "the landing");
        var spring = host.Get<Animator>("bouncerDown");
        Assert.True(spring.Enabled);
        // Brackets the delay: no throw after 0.5 s, then a throw within the next 0.1 s, which is
        // where 0.53 s falls.
        host.StepSeconds(0.5f);
        Assert.True(host.HeroBody().Velocity.Y < 1);
        host.StepUntil(() => host.HeroBody().Velocity.Y > 1, 0.1f, "the bounce");
        // The upward speed is the 5 given to BounceRamp, read on the very frame of the throw,
        // before gravity wears it down.
        Assert.Equal(5f, host.HeroBody().Velocity.Y, 0.01f);
        host.StepSeconds(0.25f);
        Assert.False(spring.Enabled);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    public void TheRampsColourComesFromItsFirstColours(int colors, int highest)
    {
        // Each seed gives one draw, and the set gathers what 40 of them produce. Comparing it with
        // the first colours of the palette checks both directions: with 3, red, green and blue
        // must all turn up, and yellow and gray never. Fixed seeds give the same result on every
        // run.
        var seen = new HashSet<Color>();
        for (var seed = 1; seed <= 40; seed++)
        {
            using var host = new GameHost(seed: seed);
            host.Load("Ramp", scene =>
            {
                var o = scene.CreateObject("ramp");
                o.AddComponent<SpriteRenderer>();
                o.AddComponent<RampColor>(c =>
                {
                    c.colors = colors;
                    (c.col1, c.col2, c.col3, c.col4, c.col5) = (Color.Red, Color.Green, Color.Blue, Color.Yellow, Color.Gray);
                });
            });
            host.Step();
            seen.Add(host.Get<SpriteRenderer>("ramp").Color);
        }
        var palette = new[] { Color.Red, Color.Green, Color.Blue, Color.Yellow, Color.Gray };
        Assert.Equal(palette.Take(highest).ToHashSet(), seen);
    }

    /// <summary>
    /// The scale is size divided by height: 1 / 2 = 0.5, 1 / 0.5 = 2 and 2 / 4 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 2f)]
    [InlineData(4f, 2f, 0.5f)]
    public void TheShadowShrinksWithTheHeight(float height, float size, float scale)
    {
        using var host = ShadowHost(height, size, fadeout: 0.1f, strength: 10f);
        Assert.Equal(new Vector3(scale, scale, 0), host.Find("shadow").Transform.LocalScale);
        // The hero's x of 3 and the ground's top at 0, moved by the pivot (0, 0.1, -1).
        Assert.Equal(new Vector3(3, 0.1f, -1), host.Find("shadow").Transform.Position);
    }

    /// <summary>
    /// The rows fit 255 - 100 * height, held between 0 and 141: height 2 gives 55, 0.5 would give
    /// 205 and stops at 141, 4 would give -145 and stops at 0. Heights 1.14 and 2.55 are the two
    /// points where the limits begin.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 141)]
    [InlineData(1.14f, 141)]
    [InlineData(2f, 55)]
    [InlineData(2.55f, 0)]
    [InlineData(4f, 0)]
    public void TheShadowFadesAboveItsHeight(float height, int opacity)
    {
        using var host = ShadowHost(height, 1f, fadeout: 0.1f, strength: 10f);
        // The tolerance is just over one step of an eight-bit channel, 1 / 255 or about 0.0039.
        Assert.Equal(opacity / 255f, host.Get<SpriteRenderer>("shadow").Color.A, 0.005f);
    }

    [Fact]
    public void AHeroAtHeightZeroLeavesTheShadowsSizeAsItWas()
    {
        using var host = ShadowHost(2f, 1f, 0.1f, 10f);
        // Size divided by height has no value here, so the shadow must keep the 0.5 it got at
        // height 2, and no infinity may stay behind in the component's strenght.
        host.Find("hero").Transform.Position = new Vector3(3, 0, 0);
        host.Step();
        var scale = host.Find("shadow").Transform.LocalScale;
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), scale);
        Assert.True(float.IsFinite(host.Get<PlayerShadow>("hero").strenght));
    }

    [Theory]
    [InlineData(0f, 0.45f)]
    [InlineData(1.2f, 0.45f)]
    [InlineData(3f, 0.15f)]
    public void TheKitsShadowReadsOnTheGroundAtEveryHeightOfAJump(float height, float darkest)
    {
        using var host = StoryFixture.Open(extra: ch =>
        {
            ch.Grass(-20, 20);
            ch.Shadow(ch.Scene.Find("ground")!);
        });
        var hero = host.Hero();
        // Without gravity he hangs at the height under test while the frames run. Height 0 puts
        // him at y = 0.5, height 3 at 3.5.
        hero.GetComponent<RigidBody>()!.GravityScale = 0;
        hero.Transform.Position = new Vector3(0, 0.5f + height, 0);
        host.Step(2);
        var shadow = host.Find("shadow").GetComponent<SpriteRenderer>()!;
        // How dark the middle of the shadow is: the picture's own darkness under its colour's.
        var centre = shadow.Sprite!;
        // The pixel's top eight bits serve as its opacity, brought to 0..1. Multiplied by the
        // colour's alpha they give what the player sees: 0.8 under 0.6 makes 0.48, which passes
        // for 0.45.
        var core = (centre[centre.Width / 2, centre.Height / 2] >> 24) / 255f;
        Assert.True(core * shadow.Color.A >= darkest, $"at height {height} the shadow is {core * shadow.Color.A:0.00} dark");
        // The topmost blade counts, since a single one sorted higher would cover the shadow. Max
        // throws on an empty sequence, so the test also fails if no grass was laid.
        var grass = host.Scene.FindComponents<SpriteRenderer>().Where(r => r.Object.Name.StartsWith("grass")).Max(r => r.SortingOrder);
        Assert.True(shadow.SortingOrder > grass, "the shadow lies over the grass, not under its blades");
    }

    [Fact]
    public void WithoutAGroundTheShadowStaysWhereItIs()
    {
        using var host = new GameHost();
        host.Load("Shadow", scene =>
        {
            // Placed away from the hero's x of 3, so that any attempt to follow him would show.
            // The component gets no targetCollider.
            var shadow = scene.CreateObject("shadow", new Vector3(7, 7, 0));
            shadow.AddComponent<SpriteRenderer>();
            scene.CreateObject("hero", new Vector3(3, 2, 0)).AddComponent<PlayerShadow>(s => s.shadow = shadow);
        });
        host.Step(3);
        Assert.Equal(new Vector3(7, 7, 0), host.Find("shadow").Transform.Position);
    }

    /// <summary>
    /// The limit itself doesn't count: exactly -1 is still no fall.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, false)]
    [InlineData(-1f, false)]
    [InlineData(-3f, true)]
    public void OnlyADescentFasterThanOneUnitASecondCountsAsFalling(float vy, bool falling)
    {
        using var host = new GameHost();
        host.Load("Fall", scene =>
        {
            var o = scene.CreateObject("hero", new Vector3(0, 10, 0));
            // Gravity would push the -1 row over the limit on the first frame; without it the
            // speed stays as given.
            o.AddComponent<RigidBody>(b => { b.GravityScale = 0; b.Velocity = new Vector2(0, vy); });
            o.AddComponent<Animator>(a => a.AddState("idle", new AnimationClip("idle", 1)));
            o.AddComponent<SetFallAnimation>();
        });
        host.Step(3);
        Assert.Equal(falling, host.Get<SetFallAnimation>("hero").falling);
        Assert.Equal(falling, host.Get<Animator>("hero").GetBool("falling"));
        // Both outcomes are logged, so the newest entry has to agree with the flag and with the
        // animator.
        Assert.Equal(falling ? "fall" : "nfall", host.Log.Recent[^1]);
    }

    /// <summary>
    /// A negative turn about Z is clockwise. Upright and upside down, 0 and 180, lean to neither
    /// side and read as off; invert swaps the results for -30 and 30.
    /// </summary>
    [Theory]
    [InlineData(-30f, false, true)]
    [InlineData(30f, false, false)]
    [InlineData(0f, false, false)]
    [InlineData(180f, false, false)]
    [InlineData(-30f, true, false)]
    [InlineData(30f, true, true)]
    public void TheBigLeverIsOnWhileTiltedClockwiseUnlessInverted(float degrees, bool invert, bool active)
    {
        using var host = new GameHost();
        host.Load("Lever", scene =>
        {
            var handle = scene.CreateObject("handle");
            handle.Transform.LocalRotation = Angles.FromZ(degrees);
            scene.CreateObject("lever").AddComponent<BigLever>(l => { l.lever = handle; l.invert = invert; });
        });
        host.Step();
        Assert.Equal(active, host.Get<BigLever>("lever").active);
    }

    [Fact]
    public void SetActiveObjectSwitchesItsObjectOffOnceTheFlagIsSet()
    {
        using var host = new GameHost();
        host.Load("Flag", scene => scene.CreateObject("thing").AddComponent<SetActiveObject>());
        host.Step(2);
        Assert.True(host.IsActive("thing"));
        host.Get<SetActiveObject>("thing").inactive = true;
        host.Step();
        Assert.False(host.IsActive("thing"));
    }

    [Fact]
    public void GrabbingNeedsABoxInReachAndOnlyGLetsItGo()
    {
        using var host = StoryFixture.Open(ControlScheme.Velocity, ch =>
        {
            // A child of the player, so the reach moves with him; 1.6 wide, it extends 0.8 to
            // either side. The chain runs from here: canGrabObjects notes the body in reach, grab
            // reads it on G and ties it to the player with the joint, which waits disabled until
            // then.
            var reach = ch.Scene.CreateObject("reach", Vector3.Zero, ch.Player.Object);
            reach.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(1.6f, 0.8f); });
            var can = reach.AddComponent<canGrabObjects>();
            ch.Player.Object.AddComponent<DistanceJoint>(j => { j.AutoDistance = false; j.Distance = 1.4f; j.Enabled = false; });
            ch.Player.Object.AddComponent<grab>(g => g.canScript = can);
            ch.GrabBox(4);
            // Has a body but not the tag, and stands on the other side from the box, so each can
            // be approached alone.
            var plain = ch.Crate(-3, name: "plainCrate");
            plain.AddComponent<RigidBody>();
        });
        var g = host.Get<grab>("player");
        var can = host.Get<canGrabObjects>("reach");
        host.Tap(Key.G);
        Assert.False(g.grabbing);
        Assert.DoesNotContain(host.Log.Recent, l => l is "Start grab" or "Stop grab");

        // A body without the tag coming into reach is ignored.
        host.Hold(Key.Left, 0.5f);
        Assert.Null(can.grabObject);

        host.KeyDown(Key.Right);
        host.StepUntil(() => can.grabObject is not null, 3, "the box in reach");
        host.KeyUp(Key.Right).Tap(Key.G);
        Assert.True(g.grabbing);
        Assert.True(host.Get<DistanceJoint>("player").Enabled);
        Assert.Same(host.Get<RigidBody>("box"), host.Get<DistanceJoint>("player").ConnectedBody);
        // Walking away for a second pulls on the joint, and the grab must survive it.
        host.Hold(Key.Left, 1f);
        Assert.True(g.grabbing);
        host.Tap(Key.G);
        Assert.False(g.grabbing);
        // The box's name is logged before both the start and the stop. Just one pair in the whole
        // log also confirms that the first G, with nothing in reach, left no trace.
        Assert.Equal(new[] { "box", "Start grab", "box", "Stop grab" }, host.Log.Recent.Where(l => l is "box" or "Start grab" or "Stop grab").ToArray());
    }

    /// <summary>
    /// The ground is 2 high with its centre at -1, so its top is at 0 and height is the hero's
    /// distance above it. He has no body and doesn't fall. The caller disposes the host.
    /// </summary>
    private static GameHost ShadowHost(float height, float size, float fadeout, float strength)
    {
        var host = new GameHost();
        host.Load("Shadow", scene =>
        {
            var ground = scene.CreateObject("ground", new Vector3(0, -1, 0));
            var collider = ground.AddComponent<BoxCollider>(c => c.Size = new Vector2(40, 2));
            var shadow = scene.CreateObject("shadow");
            shadow.AddComponent<SpriteRenderer>();
            var hero = scene.CreateObject("hero", new Vector3(3, height, 0));
            hero.AddComponent<PlayerShadow>(s =>
            {
                s.shadow = shadow;
                s.point = scene.CreateObject("ahead");
                s.point2 = scene.CreateObject("below");
                s.sqv = scene.CreateObject("turn");
                s.targetCollider = collider;
                s.pivot = new Vector3(0, 0.1f, -1);
                s.look = new Vector3(1, 0, 0);
                s.shadowSize = size;
                s.fadeoutSpeed = fadeout;
                s.shadowStrenght = strength;
            });
        });
        host.Step(2);
        return host;
    }
}

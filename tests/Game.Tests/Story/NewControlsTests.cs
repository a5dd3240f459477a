/*
 * Checks how keys, the on-screen knob and the jump buttons turn into the hero's speed, facing and
 * animation. Most tests use the fixture's Velocity scheme; the others take ControlScheme.None and
 * add one control of their own, so that nothing else drives him. Keys and knob act on the same
 * body, so the order in which they are pressed and let go is part of each test.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

public class NewControlsTests
{
    [Fact]
    public void ReleasingSpacePlaysTheJumpStateEvenWithoutAJump()
    {
        using var host = StoryFixture.Open(ControlScheme.Velocity);
        // High above the ground no jump can start, so the Jump state can only come from the key,
        // and jumping stays false.
        host.Hero().Transform.Position = new Vector3(0, 20, 0);
        host.Step(2);
        host.Tap(Key.Space);
        Assert.Equal("Jump", host.HeroAnim().CurrentState);
        Assert.False(host.Get<NewControlsLRU>("controls").jumping);
    }

    [Fact]
    public void AnIdleHeroSlowsByTheFactorSquaredEveryFrame()
    {
        using var host = StoryFixture.Open(ControlScheme.Velocity);
        host.HeroBody().Velocity = new Vector2(6, 0);
        host.Step();
        var v = host.HeroBody().Velocity.X;
        host.Step();
        // From 6 the first frame leaves about 5.93 and the second about 5.86. A single factor
        // would leave 5.89, outside the tolerance.
        Assert.Equal(v / (1.006f * 1.006f), host.HeroBody().Velocity.X, 0.01f);
        Assert.True(v > 5.9f);
    }

    [Fact]
    public void WalkingKeysFaceTheHeroByHisScaleAndTheKnobKeepsControlAgainstRight()
    {
        using var host = StoryFixture.Open(ControlScheme.Velocity);
        host.KeyDown(Key.Right).Step(5);
        // Walking right mirrors the hero to a scale of -1; walking left is the plain 1.
        Assert.Equal(new Vector3(-1, 1, 0), host.Hero().Transform.LocalScale);
        Assert.Equal(6f, host.HeroBody().Velocity.X, 0.01f);

        // Right is still held here, so the -2 shows that the knob wins over the key.
        host.KnobAt(350);
        host.Step(5);
        Assert.Equal(-2f, host.HeroBody().Velocity.X, 0.01f);
        Assert.Equal(new Vector3(1, 1, 0), host.Hero().Transform.LocalScale);

        // With no walking key seen since the knob was let go, A snaps the knob back and the hero slows,
        // once a frame: the keys' own slowdown waits for the knob to be let go.
        host.KeyUp(Key.Right);
        host.Find("move").GetComponent<buttonBoolOutput>()!.press = false;
        host.Step(3);
        host.KnobAt(350);
        host.Step(5);
        host.KeyDown(Key.A).Step();
        Assert.Equal(new Vector2(415, 360), host.Get<LayoutRect>("move").AnchoredPosition);
        var v = host.HeroBody().Velocity.X;
        host.Step();
        // One factor per frame here, not the square: at a speed near 2 the two differ by about
        // 0.012, more than the tolerance.
        Assert.Equal(v / 1.006f, host.HeroBody().Velocity.X, 0.005f);
    }

    [Fact]
    public void TheHoldToJumpButtonJumpsOnlyFromTheGround()
    {
        using var host = StoryFixture.Open(ControlScheme.Velocity);
        host.Press("jump");
        Assert.True(host.Get<NewControlsLRU>("controls").jumping);
        Assert.Equal("Jump", host.HeroAnim().CurrentState);
        Assert.Contains("Jumping", host.Log.Recent);
        host.Release("jump");
        Assert.False(host.Get<NewControlsLRU>("controls").jumping);
        host.Step(10);
        var v = host.HeroBody().Velocity.Y;
        host.Press("jump");
        // In the air the press must do nothing, so gravity keeps lowering the speed; a second jump
        // would raise it.
        Assert.True(host.HeroBody().Velocity.Y < v);
    }

    [Fact]
    public void ChapterThreesJumpStopsTheRun()
    {
        using var host = StoryFixture.Open(ControlScheme.None, ch =>
        {
            var button = UiKit.Button(ch.ControlsCanvas, "jump3", "", new Vector2(-200, 200), new Vector2(150, 150), anchor: new Vector2(1, 0));
            button.AddComponent<Jump3>(j => { j.player = ch.Player.Object; j.playerTouch = ch.Player.Ground; });
        });
        host.HeroBody().Velocity = new Vector2(8, 0);
        host.Step();
        host.KeyDown(Key.Space).Step();
        // The run of 8 is gone and the jump gives 10; the tolerance of 0.5 covers what gravity
        // takes in a frame.
        Assert.Equal(new Vector2(0, 10), host.HeroBody().Velocity, new Vector2Comparer(0.5f));
        // The wait lets him land, so that the button's jump starts from the ground like the key's.
        host.KeyUp(Key.Space).StepSeconds(1.5f);
        host.HeroBody().Velocity = new Vector2(8, 0);
        host.Press("jump3");
        Assert.Equal(0f, host.HeroBody().Velocity.X, 0.01f);
        Assert.True(host.HeroBody().Velocity.Y > 8);
    }

    /// <summary>
    /// At speed 6 the outer zones walk at the full 6 and the inner ones at 2, left and right alike;
    /// 367 is the spot where he stands still.
    /// </summary>
    [Theory]
    [InlineData(367f, 0f)]
    [InlineData(400f, -6f)]
    [InlineData(500f, -2f)]
    [InlineData(600f, 2f)]
    [InlineData(700f, 6f)]
    public void TheKnobThatIsItsOwnControllerWalksByItsZones(float pointerX, float speed)
    {
        using var host = StoryFixture.Open(ControlScheme.None, ch =>
        {
            var knob = UiKit.Picture(ch.ControlsCanvas, "testKnob", null, KnobRule.Trial.Rest, new Vector2(120, 120), anchor: Vector2.Zero);
            knob.GetComponent<Image>()!.RaycastTarget = true;
            knob.AddComponent<controllsTest>(c => { c.player = ch.Player.Object; c.spriteP = ch.Player.Sprite; c.speed = 6; });
        });
        host.Press("testKnob");
        host.PointerMove(new Vector2(pointerX, 360)).Step();
        var x = host.HeroX();
        // Sixty frames make one second, so the distance covered equals the speed.
        host.Step(60);
        Assert.Equal(speed, host.HeroX() - x, 0.1f);
        host.PointerUp(new Vector2(pointerX, 360)).Step();
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

/*
 * Checks how keys, on-screen knobs and buttons move the hero and the helicopter, by driving a
 * hosted scene one frame at a time. A test opens its own host, optionally adding objects through a
 * callback while the scene is built, then presses input, steps, and compares the distance covered
 * with a speed in units per second. Positions are read just before the measured stretch, so
 * earlier movement does not count. Input takes effect only when frames are stepped, so a check
 * placed before the step would see the old state.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

public class ControlsTests
{
    [Fact]
    public void WithBothArrowsHeldTheHeroWalksRightAndFacesRight()
    {
        using var host = StoryFixture.Open();
        var x = host.HeroX();
        // Half a second at the full walk of 6 units a second gives 3 units, so the range proves
        // that Right wins outright and does not merely cancel Left.
        host.KeyDown(Key.Left).KeyDown(Key.Right).StepSeconds(0.5f);
        Assert.InRange(host.HeroX() - x, 2.9f, 3.1f);
        Assert.True(host.HeroSprite().FlipX);
        Assert.True(host.HeroAnim().GetBool("walk"));
        host.KeyUp(Key.Left).KeyUp(Key.Right).Step();
        Assert.False(host.HeroAnim().GetBool("walk"));
    }

    [Fact]
    public void HoldingAWhileTheKnobIsPressedSnapsTheKnobBackAndStopsTheHero()
    {
        using var host = StoryFixture.Open();
        host.KnobAt(600);
        host.Step();
        // The same knob reference is read again after A is pressed, so it shows the live position
        // and not a copy from this moment.
        var knob = host.Get<LayoutRect>("move");
        Assert.Equal(600, knob.AnchoredPosition.X, 0.5f);
        var x = host.HeroX();
        host.StepSeconds(0.5f);
        Assert.InRange(host.HeroX() - x, 2.9f, 3.1f);

        // A takes the knob away from the touch and puts it at 415, the position that walks at
        // speed 0. The start x is read after this step, so only the ten frames that follow must be
        // still.
        host.KeyDown(Key.A).Step();
        Assert.Equal(new Vector2(415, 360), knob.AnchoredPosition);
        x = host.HeroX();
        host.Step(10);
        Assert.Equal(x, host.HeroX(), 0.01f);
        Assert.False(host.HeroAnim().GetBool("walk"));

        // Right and D do not cancel the knob: it keeps control and the keys walk nothing.
        host.KeyUp(Key.A).KeyDown(Key.D).Step();
        // At 350 the knob walks left at 2 units a second, which is -1 in half a second. D is still
        // held here, so any effect of the key would push the result out of the range.
        host.KnobAt(350);
        host.Step();
        x = host.HeroX();
        host.StepSeconds(0.5f);
        Assert.InRange(host.HeroX() - x, -1.1f, -0.9f);
    }

    /// <summary>
    /// The boundary itself belongs to no walking zone: 540 gives 0 while 541 gives 6, and 290 gives
    /// 0 while 289 gives -6. Between the boundaries the pace is 2, as at 450 and 350.
    /// </summary>
    [Theory]
    [InlineData(415f, 0f)]
    [InlineData(540f, 0f)]
    [InlineData(290f, 0f)]
    [InlineData(450f, 2f)]
    [InlineData(541f, 6f)]
    [InlineData(350f, -2f)]
    [InlineData(289f, -6f)]
    [InlineData(100f, -6f)]
    public void TheKnobWalksByItsZoneAndNotAtAZoneBoundary(float knobX, float speed)
    {
        using var host = StoryFixture.Open();
        host.KnobAt(knobX);
        host.Step();
        var x = host.HeroX();
        // Sixty frames make one second, so the distance equals the expected speed without scaling.
        host.Step(60);
        Assert.Equal(speed, host.HeroX() - x, 0.05f);
        // The walk animation follows the knob being held, not the speed, so it is on even in the
        // rows that expect no movement.
        Assert.True(host.HeroAnim().GetBool("walk"));
        // The knob's picture stays on its track: 100 is drawn at 185 although it still walks at
        // -6, while 541 is inside the limits and stays where it was put.
        var clamped = Math.Clamp(knobX, 185, 609);
        Assert.Equal(knobX < 186 ? 185 : clamped, host.Get<LayoutRect>("move").AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void SpaceJumpsOnlyWhileTheHeroTouchesSomethingAWallCounting()
    {
        using var host = StoryFixture.Open(extra: ch => ch.Crates(3, 6));
        host.Tap(Key.Space);
        host.StepSeconds(0.2f);
        Assert.True(host.Hero().Transform.Position.Y > 1.5f);
        Assert.False(host.Hero().GetComponent<IsTouchingSomething>()!.touching);
        host.Tap(Key.Space);
        Assert.True(host.HeroBody().Velocity.Y < 10);
        Assert.False(host.Get<controlsLRU>("controls").jumping);

        // Pressed against a wall: the wall's contact comes and goes as the walk pushes into it, so
        // a press can miss a frame; a player pressing again jumps.
        host.StepSeconds(1.5f);
        host.KeyDown(Key.Right).StepSeconds(1f);
        var y = host.Hero().Transform.Position.Y;
        var jumped = false;
        for (var i = 0; i < 5 && !jumped; i++)
        {
            host.KeyDown(Key.Space).Step();
            // The flag must be read while Space is still down, because releasing the key clears
            // it.
            jumped = host.Get<controlsLRU>("controls").jumping;
            host.KeyUp(Key.Space).Step();
        }
        Assert.True(jumped);
        Assert.True(host.Hero().Transform.Position.Y > y);
    }

    [Theory]
    [InlineData(ControlScheme.Classic, false)]
    [InlineData(ControlScheme.Classic, true)]
    [InlineData(ControlScheme.ClassicClickJump, false)]
    [InlineData(ControlScheme.ClassicClickJump, true)]
    [InlineData(ControlScheme.Velocity, false)]
    [InlineData(ControlScheme.Velocity, true)]
    public void AJumpPressedInTheAirLeavesTheHeroFallingAndNoHigher(ControlScheme scheme, bool byButton)
    {
        using var host = StoryFixture.Open(scheme);
        host.Tap(Key.Space);
        // Waiting for a downward speed above 1 makes sure the first jump's own rise is over, so
        // any later rise can only come from the second press.
        host.StepUntil(() => host.HeroBody().Velocity.Y < -1f, 2f, "the hero falling from his jump");
        Assert.False(host.Hero().GetComponent<IsTouchingSomething>()!.touching);

        var y = host.Hero().Transform.Position.Y;
        if (byButton) host.Click("jump");
        else host.Tap(Key.Space);
        // Watched frame by frame: a second jump shows as a rise at once, before gravity takes it back.
        for (var i = 0; i < 12 && host.Hero().Transform.Position.Y > 0.6f; i++)
        {
            // The first pass checks the state right after the press. The loop stops at a height of
            // 0.6, just above where the hero stands, because landing ends the fall and would fail
            // the speed check.
            var now = host.Hero().Transform.Position.Y;
            Assert.True(now <= y + 1e-4f, $"the hero rose from {y} to {now} after a jump in the air");
            Assert.True(host.HeroBody().Velocity.Y < 0, "the hero stopped falling after a jump in the air");
            y = now;
            host.Step();
        }
    }

    [Fact]
    public void TheRiseAssistEndsOnReleaseOrAfterThreeTenthsOfASecondOfRising()
    {
        using var host = StoryFixture.Open();
        var c = host.Get<controlsLRU>("controls");
        host.KeyDown(Key.Space).StepSeconds(0.1f);
        Assert.True(c.jumping);
        host.KeyUp(Key.Space).Step();
        Assert.False(c.jumping);
        var low = Peak(host);

        host.StepSeconds(1.5f);
        // A hold of 0.25 seconds is still inside the limit of 0.3, and the 0.1 seconds added below
        // make 0.35, which is past it with the key still down.
        host.KeyDown(Key.Space).StepSeconds(0.25f);
        Assert.True(c.jumping);
        host.StepSeconds(0.1f);
        Assert.False(c.jumping);
        Assert.True(Peak(host) > low + 0.5f);
    }

    [Fact]
    public void AFallingHeroFallsWithFiveTimesTheGravity()
    {
        using var host = StoryFixture.Open();
        host.Hero().Transform.Position = new Vector3(0, 30, 0);
        // The first five frames get the fall going before the starting speed is read. Six more
        // frames are 0.1 seconds, so the change in speed is divided by 0.1 to give an
        // acceleration. The height of 30 leaves room to fall without landing.
        host.Step(5);
        var v0 = host.HeroBody().Velocity.Y;
        host.Step(6);
        var perSecond = (host.HeroBody().Velocity.Y - v0) / (6 / 60f);
        Assert.Equal(5 * ChapterBuilder.Gravity.Y, perSecond, 1f);
    }

    /// <summary>
    /// The knob rests at 500, between the slow climb at 400 and the full climb at 600. Below that,
    /// 360 sinks at a third of the full speed and 200 at all of it.
    /// </summary>
    [Theory]
    [InlineData(500f, 0f)]
    [InlineData(400f, 4f / 3)]
    [InlineData(360f, -4f / 3)]
    [InlineData(600f, 4f)]
    [InlineData(200f, -4f)]
    public void TheHelicopterKnobClimbsSinksOrRestsInItsGap(float knobY, float speed)
    {
        using var host = StoryFixture.Open(ControlScheme.None, ch =>
        {
            var heli = ch.Scene.CreateObject("helicopter", new Vector3(0, 5, 0));
            heli.AddComponent<Animator>(a => a.AddState("fly", new AnimationClip("fly", 1f)));
            ControlsKit.BuildUpright(ch.ControlsCanvas, heli, 4f);
        });
        host.KnobAt(415, knobY, "heliMove");
        host.Step();
        var heli = host.Find("helicopter").Transform;
        var y = heli.Position.Y;
        host.Step(60);
        Assert.Equal(speed, heli.Position.Y - y, 0.05f);
        var anim = host.Get<Animator>("helicopter");
        // In the resting row the direction flag is left unchecked, since neither value would be
        // wrong there.
        if (speed != 0) Assert.Equal(speed > 0, anim.GetBool("Up"));
    }

    [Fact]
    public void ChapterFiveControlsGoNoFurtherLeftThanTheBoundary()
    {
        using var host = StoryFixture.Open(ControlScheme.WalkOnly);
        host.Hero().Transform.Position = new Vector3(-98.5f, 0.55f, 0);
        // A second of free walking would carry the hero far past the range below, so stopping near
        // -99.1 shows the boundary at work. The A key and the knob must then leave x unchanged,
        // and walking right must still work.
        host.Hold(Key.Left, 1f);
        var x = host.HeroX();
        Assert.InRange(x, -99.2f, -99.07f);
        host.Hold(Key.A, 0.5f);
        host.KnobAt(200);
        host.Step(30);
        Assert.Equal(x, host.HeroX(), 0.001f);
        host.KnobAt(600);
        host.Step(30);
        Assert.True(host.HeroX() > x + 1);
    }

    [Theory]
    [InlineData(ControlScheme.Classic)]
    [InlineData(ControlScheme.Velocity)]
    [InlineData(ControlScheme.WalkOnly)]
    [InlineData(ControlScheme.None)]
    public void HoldingEReturnsToTheMainMenu(ControlScheme scheme)
    {
        // Only the scheme without hero controls needs something added, so the callback builds a
        // helicopter with an upright knob there and returns early for the others.
        using var host = StoryFixture.Open(scheme, ch =>
        {
            if (scheme != ControlScheme.None) return;
            var heli = ch.Scene.CreateObject("helicopter");
            heli.AddComponent<Animator>(a => a.AddState("fly", new AnimationClip("fly", 1f)));
            ControlsKit.BuildUpright(ch.ControlsCanvas, heli, 4f);
        });
        host.KeyDown(Key.E).Step(2);
        Assert.Equal("SampleScene", host.SceneName);
    }

    [Fact]
    public void DirectionButtonsMoveWhileHeldAndAllActTogether()
    {
        using var host = StoryFixture.Open(ControlScheme.None, ch =>
        {
            var hero = ch.Player.Object;
            var parts = ControlsKit.Build(ch.ControlsCanvas, ch.Player, ControlScheme.None, 6, withJump: false);
            parts.AddButton<playerButtRight10>("right10", new Vector2(-200, 200), null, hero, ch.Player.Sprite);
            parts.AddButton<playerButtLeft3>("left3", new Vector2(-500, 200), null, hero, ch.Player.Sprite);
        });
        var x = host.HeroX();
        host.Press("right10").StepSeconds(1f);
        Assert.Equal(13.5f, host.HeroX() - x, 0.3f);
        Assert.True(host.HeroSprite().FlipX);
        host.Release("right10");
        // The start is read afresh so that the second button is measured alone: it must neither
        // move the hero nor turn him round.
        x = host.HeroX();
        host.Press("left3").StepSeconds(0.5f);
        Assert.Equal(x, host.HeroX(), 0.01f);
        Assert.True(host.HeroSprite().FlipX);
    }

    /// <summary>
    /// Steps until the hero first moves downward and returns the greatest height seen, so it must
    /// be called while he is still rising. A hero standing still has no downward speed and runs
    /// through the full 120 frames, two seconds.
    /// </summary>
    private static float Peak(GameHost host)
    {
        var peak = float.MinValue;
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            peak = MathF.Max(peak, host.Hero().Transform.Position.Y);
            if (host.HeroBody().Velocity.Y < 0) break;
        }
        return peak;
    }

    [Fact]
    public void ASecondControlSetStandsBesideTheFirstUnderItsOwnNamesAndWalksTheHeroByItself()
    {
        ControlsParts? second = null, kept = null;
        using var host = StoryFixture.Open(extra: ch =>
        {
            second = ch.Controls(ControlScheme.Classic, names: ControlNames.Numbered(2));
            // The second set starts switched off, so the lookup by name below also proves that
            // inactive objects are found.
            second.Object.SetActive(false);
            kept = ch.ControlsParts;
        });
        Assert.Equal("controls2", second!.Object.Name);
        // The builder keeps the first set, the one a tree's hiding works with.
        Assert.Equal("controls", kept!.Object.Name);
        foreach (var name in new[] { "move2", "moveTrack2", "jump2" }) Assert.NotNull(host.TryFind(name));

        // With the first set off, only the second can walk the hero. A second at full pace is
        // about 6 units, and 5 leaves room for starting up.
        host.Find("controls").SetActive(false);
        second.Object.SetActive(true);
        var x = host.HeroX();
        host.KnobAt(600, knob: "move2");
        host.StepSeconds(1f);
        Assert.True(host.HeroX() > x + 5f, $"the second set's knob walked the hero from {x} to {host.HeroX()}");
    }

    [Theory]
    [InlineData("Story1")]
    [InlineData("Story2")]
    public void TheOnScreenControlsLetWhatIsBehindThemShow(string chapter)
    {
        using var host = StoryPlayer.NewHost();
        host.Prefs.SetInt("played", 1);
        host.Load(chapter);
        host.Step(2);
        var images = host.Find("controls").GetComponentsInChildren<Image>(includeInactive: true);
        // The check on all images would pass on an empty list, so this guards against a renamed or
        // empty control set.
        Assert.NotEmpty(images);
        Assert.All(images, i => Assert.True(i.Color.A <= 0.75f, $"{i.Object.Name} hides what is behind it (opacity {i.Color.A})"));
    }
}

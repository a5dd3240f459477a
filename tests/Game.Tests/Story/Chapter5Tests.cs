/*
 * Checks how the soft stone blocks of chapter 5 wear away under the hero's push, how chips fly off
 * them, and how he walks through the chapter. The wear tests use a small fixture built by
 * WithBlock, which hands back both the host and the block so that its scale can be followed frame
 * by frame. The others load the real Story5 scene, ending with the recorded replay and the
 * scripted run that can record it.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

public class Chapter5Tests
{
    /// <summary>A fixture with one soft stone block of the given width whose left face is 2 units right of the hero.</summary>
    private static GameHost WithBlock(float width, out SceneObject block, Action<ChapterBuilder>? extra = null)
    {
        SceneObject? made = null;
        var host = StoryFixture.Open(ControlScheme.WalkOnly, ch =>
        {
            // The middle lies half a width beyond the left face: a width of 12 puts it at 8, with
            // faces at 2 and 14. The block is kept in a captured variable because it exists only
            // once the fixture runs this callback.
            made = Story5.Block(ch, ch.Player, 2 + width / 2, width, 0);
            extra?.Invoke(ch);
        });
        block = made!;
        return host;
    }

    /// <summary>
    /// The position is the block's middle and the scale its width, so this holds only while the
    /// block is measured by scale alone.
    /// </summary>
    private static float RightFace(SceneObject block) => block.Transform.Position.X + block.Transform.LocalScale.X / 2;

    [Fact]
    public void PushingWearsTheLeftFaceAwayAtThirtyUnitsASecondOfContactWhileTheRightFaceStays()
    {
        using var host = WithBlock(12, out var block);
        var right = RightFace(block);
        var wear = 0f;
        var steps = 0;
        host.KeyDown(Key.Right);
        for (var i = 0; i < 120; i++)
        {
            var before = block.Transform.LocalScale.X;
            host.Step();
            var worn = before - block.Transform.LocalScale.X;
            // Only frames that really shrink the block are counted, so the walk up to it and any
            // frame without contact do not spoil the rate.
            if (worn > 0) { wear += worn; steps++; }
        }
        host.KeyUp(Key.Right);
        // Without this the next check could pass as 0 = 0 if the block never wore at all.
        Assert.True(steps > 5);
        Assert.Equal(steps * stone5.WearPerSecond / 60f, wear, 3);
        // For the right face to stay, the middle must move by half of what is worn off: 0.5 off
        // the width means 0.25 to the right.
        Assert.Equal(right, RightFace(block), 3);
        // The gap between the block's left face and the hero's right side, 0.35 from his middle.
        // He must keep up with the receding face without sinking into it by more than 0.1.
        Assert.InRange(block.Transform.Position.X - block.Transform.LocalScale.X / 2 - (host.HeroX() + 0.35f), -0.1f, 0.6f);
    }

    [Fact]
    public void EachContactStepThrowsAChipThatFliesLeftForOneAndAHalfSecondsAnywhereInTheBand()
    {
        using var host = WithBlock(40, out var block);
        var heights = new List<float>();
        host.KeyDown(Key.Right);
        host.StepUntil(() => host.Scene.FindAll("stonePart").Any(), 3, "a first chip");
        // The chip is held by reference, so its end can still be read after it has left the scene.
        var first = host.Scene.FindAll("stonePart").First();
        var x0 = first.Transform.Position.X;
        Assert.Equal(stone5.FragmentColor, first.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(Vector2.One, first.GetComponent<BoxCollider>()!.Size);
        Assert.True(first.GetComponent<smallStone5>()!.move);
        for (var i = 0; i < 300; i++)
        {
            host.Step();
            heights.AddRange(host.Scene.FindAll("stonePart").Select(p => p.Transform.Position.Y));
            // Index 59 is the 60th step, one second of flight, so the chip moves 6 units a second.
            // At index 84, after about 1.42 s, it must still exist.
            if (i == 59) Assert.InRange(first.Transform.Position.X, x0 - 6.2f, x0 - 5.8f);
            if (i == 84) Assert.False(first.IsDestroyed);
        }
        Assert.True(first.IsDestroyed);
        Assert.All(heights, y => Assert.InRange(y, -7f, 7f));
        // Staying within the band is not enough, as chips all thrown at one height would do that
        // too; some must come near both ends.
        Assert.True(heights.Min() < -5f && heights.Max() > 5f, $"chips from {heights.Min()} to {heights.Max()}");
    }

    [Fact]
    public void OnlyTheHeroWearsABlockAndABlockGoesOnlyOnceItsScaleIsBelowNothing()
    {
        // A crate resting on a low block keeps touching it: nothing wears.
        using var host = WithBlock(3, out var block, ch => ch.GrabBox(3.5f, 1.05f));
        // The block spans 2 to 5 and the crate rests over its middle, while the hero stands clear
        // of it.
        host.StepSeconds(1f);
        Assert.Equal(3f, block.Transform.LocalScale.X);
        Assert.Empty(host.Scene.FindAll("stonePart"));

        var s = block.Transform.LocalScale;
        // Zero is the edge case: a block of no width stays active, and only a scale below zero,
        // here -0.01, switches it off.
        block.Transform.LocalScale = new Vector3(0, s.Y, s.Z);
        host.Step(2);
        Assert.True(block.ActiveSelf);
        block.Transform.LocalScale = new Vector3(-0.01f, s.Y, s.Z);
        host.Step();
        Assert.False(block.ActiveSelf);
    }

    [Fact]
    public void TheHeroWalksAndTurnsAsHeMovesAndTheChaptersLeftEdgeHoldsHim()
    {
        using var host = StoryPlayer.NewHost(storyProg: 5);
        host.Load("Story5");
        host.KeyDown(Key.Left).Step(10);
        Assert.True(host.HeroAnim().GetBool("walk"));
        Assert.False(host.HeroSprite().FlipX);
        // Two more seconds to the left bring him to the edge; the steps after the release let the
        // walk animation stop.
        host.StepSeconds(2f).KeyUp(Key.Left).Step(2);
        Assert.False(host.HeroAnim().GetBool("walk"));
        // He may stop up to 0.15 beyond the boundary, so the edge is tested as a small range.
        Assert.InRange(host.HeroX(), controlsLRU5.LeftBoundary - 0.15f, controlsLRU5.LeftBoundary + 0.01f);
        // This chapter has no jump control at all.
        Assert.Null(host.TryFind("jump"));
    }

    [Fact]
    public void TheReplayPlaysFromTheFirstStoneToTheExit()
    {
        var (prefs, log) = ChapterReplays.Play("Story5");
        Assert.Contains("\"StoryProg\": 6", prefs);
        Assert.Contains("Story6", log);
    }

    /// <summary>The scripted player reaches the exit; with TOLVEK_WRITE_REPLAYS naming the repository it makes tests/replays/Story5.replay anew.</summary>
    [Fact]
    public void TheScriptedPlayerWalksThroughEveryStoneToTheExit()
    {
        var recording = new List<string> { "seed 1", "window 1920 1080" };
        using var host = StoryPlayer.NewHost();
        host.Loop.InputRead += (frame, events) => recording.AddRange(events.Select(e => Replay.Line(frame, e)));
        host.Load("Story5");
        // The right key alone must be enough, as each stone in the way wears down while he pushes.
        // The run has 60 s.
        host.KeyDown(Key.Right).StepUntil(() => host.Prefs.GetInt("StoryProg") == 6, 60, "the exit").KeyUp(Key.Right).Step();
        // A block counts as walked through once it is narrower than 1 unit, not only when it is
        // gone. Blocks centred beyond x 60 are left out of the check.
        Assert.All(host.Scene.FindAll("softStone"), b => Assert.True(b.Transform.LocalScale.X < 1f || b.Transform.Position.X > 60));
        recording.Add($"{host.Time.FrameCount + 30} end");
        ChapterReplays.MaybeWrite("Story5", recording);
    }
}

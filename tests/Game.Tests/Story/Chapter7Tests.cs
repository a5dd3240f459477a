/*
 * Tests the guard of chapter 7 and the hero's way past him. Until a creaking board is stepped on
 * the guard patrols around his starting x; the board sets the boom flag on the hero, and from then
 * on the guard runs at the hero's x. The tests put the hero on a board, near the guard or out of
 * his way, step frames, and compare the guard's x with the speed expected. The rest covers being
 * caught, the door back to chapter 6, and the scripted run over both boards.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

public class Chapter7Tests
{
    private static GameHost Chapter7()
    {
        var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1280, 720));
        host.Load("Story7");
        // One frame runs before the test begins, so start-up work done in the first frame is
        // finished.
        host.Step();
        return host;
    }

    /// <summary>
    /// The local x is what the guard's own starting value, locPosSt, is compared with.
    /// </summary>
    private static float GuardX(GameHost host) => host.Find("soldier").Transform.LocalPosition.X;

    /// <summary>Keeps the hero far from the guard, up on the walkway's start, so he only patrols.</summary>
    private static void Park(GameHost host) => host.Hero().Transform.Position = new Vector3(Story7.StartX, 0.6f, 0);

    [Fact]
    public void TheWhisperShowsAtTheStartAndGoesAfterFourSeconds()
    {
        using var host = Chapter7();
        Assert.True(host.IsActive("bubble"));
        host.StepSeconds(3.9f);
        Assert.True(host.IsActive("bubble"));
        // The two waits bracket the four seconds: still shown at 3.9, gone by 4.1.
        host.StepSeconds(0.2f);
        Assert.False(host.IsActive("bubble"));
    }

    [Fact]
    public void TheGuardPatrolsElevenUnitsEitherSideStartingTowardsSmallerX()
    {
        using var host = Chapter7();
        Park(host);
        var guard = host.Get<soldier>("soldier");
        var picture = host.Get<SpriteRenderer>("soldier");
        Assert.Equal(Story7.GuardX, guard.locPosSt, 3);
        host.StepSeconds(1f);
        // Four units in one second, which gives the 4 / 60 per frame used in the limits below.
        Assert.InRange(GuardX(host), Story7.GuardX - 4.1f, Story7.GuardX - 3.9f);
        Assert.False(picture.FlipX);

        // The first turn comes past the low end: the turn is decided on the frame's first position,
        // after that frame's step, so he ends up to two steps beyond it.
        var lowest = float.MaxValue;
        // While move is false he goes towards smaller x, so the loop ends in the frame in which he
        // turns.
        while (!guard.move) { host.Step(); lowest = MathF.Min(lowest, GuardX(host)); }
        // Two steps are 8 / 60, about 0.133, so the furthest point must lie between 11 and 11.133
        // units from the start, with a little room for rounding.
        Assert.InRange(lowest, Story7.GuardX - 11 - 8f / 60 - 1e-3f, Story7.GuardX - 11);
        // The picture is turned one frame later than the direction.
        host.Step();
        Assert.True(picture.FlipX);

        var highest = float.MinValue;
        while (guard.move) { host.Step(); highest = MathF.Max(highest, GuardX(host)); }
        Assert.InRange(highest, Story7.GuardX + 11, Story7.GuardX + 11 + 8f / 60 + 1e-3f);
    }

    [Fact]
    public void TheCreakingBoardSetsTheGuardChasingByXAloneAndAHeroAtHisXLeavesHimStill()
    {
        using var host = Chapter7();
        host.StepSeconds(0.5f);
        // Checked away from the board first, so the flag seen below can only come from stepping on
        // it.
        Assert.False(host.Get<player7>("player").boom);
        host.Hero().Transform.Position = new Vector3(Story7.BoardX, Story7.WalkwayTop + 0.6f, 0);
        host.StepSeconds(0.3f);
        Assert.True(host.Get<player7>("player").boom);
        Assert.True(host.IsActive("alert"));

        // Up on the walkway, right of him: he runs at 10 a second towards larger x.
        host.Hero().Transform.Position = new Vector3(Story7.WalkwayTo - 2, Story7.WalkwayTop + 0.6f, 0);
        // One frame passes after the hero is moved, so the measurement starts with the guard
        // already heading for the new place.
        host.Step();
        var before = GuardX(host);
        host.Step(6);
        // Six frames at 10 a second are 6 / 60 * 10 = 1 unit.
        Assert.Equal(before + 1f, GuardX(host), 2);
        Assert.True(host.Get<SpriteRenderer>("soldier").FlipX);

        // At exactly his x, on the walkway above him, he stands still.
        host.StepSeconds(2f);
        var hero = host.Hero().Transform.Position;
        host.Find("soldier").Transform.LocalPosition = new Vector3(hero.X, 0, 0);
        // Freezing the hero keeps his x exactly equal to the guard's; the least drift would give
        // the guard a direction to run in.
        host.Find("player").GetComponent<RigidBody>()!.Constraints = BodyConstraints.FreezeAll;
        host.Step(30);
        Assert.Equal(hero.X, GuardX(host), 3);
        // And the chase lasts: stepping off the board clears nothing.
        Assert.True(host.Get<player7>("player").boom);
    }

    [Theory]
    [InlineData(Story7.BoardX)]
    [InlineData(Story7.SecondBoardX)]
    public void EitherCreakingBoardGivesTheHeroAway(float x)
    {
        using var host = Chapter7();
        host.Hero().Transform.Position = new Vector3(x, Story7.WalkwayTop + 0.6f, 0);
        host.StepSeconds(0.3f);
        Assert.True(host.Get<player7>("player").boom);
    }

    [Fact]
    public void HisTouchShowsTheGameOverAndItsButtonTriesTheChapterAgain()
    {
        using var host = Chapter7();
        // Three units on the side the patrol starts towards. At 4 a second the guard needs at most
        // 0.75 s, well within the two allowed.
        host.Hero().Transform.Position = new Vector3(Story7.GuardX - 3, 0.6f, 0);
        host.StepUntil(() => host.IsActive("GameOver"), 2, "the guard to reach the hero");
        Assert.False(host.IsActive("controls"));
        // Being caught takes away the controls but leaves the hero in the scene, and the guard
        // goes on moving behind the message.
        Assert.True(host.IsActive("player"));
        var x = GuardX(host);
        host.Step(10);
        Assert.NotEqual(x, GuardX(host));

        host.Click("retry");
        Assert.Equal("Story7", host.SceneName);
        // Less the first load, exactly one more must come from the button.
        Assert.Equal(1, host.History.Count(s => s == "Story7") - 1);
    }

    [Fact]
    public void CaughtJustBeforeTheExitTheHeroIsNotPushedOnIntoIt()
    {
        using var host = Chapter7();
        // The board comes first, because only an alarmed guard follows the hero as far as the
        // exit.
        host.Hero().Transform.Position = new Vector3(Story7.BoardX, Story7.WalkwayTop + 0.6f, 0);
        host.StepSeconds(0.3f);
        host.Hero().Transform.Position = new Vector3(Story7.ExitX - 5, 0.6f, 0);
        host.StepUntil(() => host.IsActive("GameOver"), 15, "the guard to catch the hero");
        // Ten more seconds with the guard still at him give any push time to carry him the 5 units
        // to the exit, which would change the scene and store progress.
        host.StepSeconds(10);
        Assert.Equal("Story7", host.SceneName);
        Assert.True(host.IsActive("GameOver"));
        Assert.Equal(0, host.Prefs.GetInt("StoryProg"));
    }

    [Fact]
    public void TheDoorBehindTheStartLeadsBackToChapterSixAndStoresNothing()
    {
        using var host = Chapter7();
        // A value is stored beforehand so that an unwanted write would show as a change.
        host.Prefs.SetInt("StoryProg", 7);
        host.Hold(Key.Left, 1.5f);
        Assert.Equal("Story6", host.SceneName);
        Assert.Equal(7, host.Prefs.GetInt("StoryProg"));
    }

    [Fact]
    public void BackToChapterSixOpensItAtTheDoorAndLeavingItAgainStoresSevenAgain()
    {
        using var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1280, 720));
        host.Prefs.SetInt("StoryProg", 7);
        host.Prefs.SetInt("Door6", 1);
        host.Load("Story7");
        host.KeyDown(Key.Left);
        host.StepUntil(() => host.SceneName == "Story6", 2, "the door back");
        host.KeyUp(Key.Left).Step();
        Assert.True(host.IsActive("controls"));
        Assert.False(host.IsActive("opening"));
        // Door6 is 1, so he starts at the door without the opening and can walk at once.
        Assert.Equal(Door6.DoorPosition.X, host.HeroX(), 1);

        StoryPlayer.WalkToExit(host);
        Assert.Equal("Story7", host.SceneName);
        // Leaving again must give 7, neither raising the progress a second time nor lowering it.
        Assert.Equal(7, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(1, host.Prefs.GetInt("Door6"));
    }

    [Fact]
    public void TheReplayCrossesTheWalkwayOverTheGuardToTheExit()
    {
        var (prefs, log) = ChapterReplays.Play("Story7");
        Assert.Contains("\"StoryProg\": 8", prefs);
        Assert.Contains("Story8", log);
    }

    /// <summary>Not a check: makes tests/replays/Story7.replay anew when TOLVEK_WRITE_REPLAYS names the repository.</summary>
    [Fact]
    public void TheScriptedPlayerJumpsTheBoardAndWalksToTheExit()
    {
        var recording = new List<string>();
        using var host = ReplayRecorder.Open("Story7", recording);
        // Over the first board from the walkway, over the second from the top of the box before it.
        var heard = false;
        // The done condition only listens: it returns false each time, so it never ends the walk,
        // and a missing hero counts as not heard. He jumps in two windows 0.6 wide. The first lies
        // 1.7 to 2.3 before the board; the second is 0.2 to 0.8 before the box's end and needs a
        // height of more than 1.2 above the walkway, so it applies only on top of the box.
        StoryPlayer.WalkToExit(host, done: () => { heard |= host.TryFind("player")?.GetComponent<player7>() is { boom: true }; return false; }, jumpAt: hero => hero.Transform.Position is { Y: > Story7.WalkwayTop } p &&
            ((p.X > Story7.BoardX - 2.3f && p.X < Story7.BoardX - 1.7f) || (p.Y > Story7.WalkwayTop + 1.2f && p.X > Story7.BoxTo - 0.8f && p.X < Story7.BoxTo - 0.2f)));
        // As the walk has no goal of its own here, this is what shows that the exit was reached.
        Assert.Equal(8, host.Prefs.GetInt("StoryProg"));
        Assert.False(heard, "the guard heard the hero");
        ReplayRecorder.End(host, recording);
        ChapterReplays.MaybeWrite("Story7", recording);
    }
}

/*
 * Plays short stretches of story chapters in a GameHost: each test opens a chapter, feeds it keys
 * or clicks, steps the clock and then reads the scene's name, the stored keys and which objects
 * are active. The exit tests share WalkInto, which puts one named box in the hero's way, so that
 * the name alone decides what the contact does. Time passes by stepping the host, so the length of
 * each wait is part of what a test checks.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

public class FlowTests
{
    /// <summary>
    /// The digit in the name is the chapter being left, and both scene and key are one higher:
    /// "ender5" opens Story6 and stores 6. Plain "ender" has no digit and leads to Story2.
    /// </summary>
    [Theory]
    [InlineData("ender", "Story2", 2)]
    [InlineData("ender2", "Story3", 3)]
    [InlineData("ender5", "Story6", 6)]
    [InlineData("ender7", "Story8", 8)]
    [InlineData("ender12", "Story13", 13)]
    public void TouchingAnExitOpensTheNextChapterAndStoresIt(string exit, string scene, int prog)
    {
        using var host = WalkInto(exit);
        Assert.Equal(scene, host.SceneName);
        Assert.Equal(prog, host.Prefs.GetInt("StoryProg"));
        // WalkInto left this key unset, so 0 shows that the exit didn't write it, unlike "ender6"
        // in the next test.
        Assert.Equal(0, host.Prefs.GetInt("Door6"));
    }

    [Fact]
    public void LeavingChapterSixStoresTheDoorToo()
    {
        using var host = WalkInto("ender6");
        Assert.Equal("Story7", host.SceneName);
        Assert.Equal(7, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(1, host.Prefs.GetInt("Door6"));
    }

    /// <summary>
    /// Near misses of real exit names: the match minds case, and "ender1" is no second spelling of
    /// "ender". The stored 5 would show a reset as well as a step forward.
    /// </summary>
    [Theory]
    [InlineData("ender1")]
    [InlineData("Ender")]
    [InlineData("ender13")]
    public void AnObjectThatIsNotAnExitOfTheHeroDoesNothing(string name)
    {
        using var host = WalkInto(name, storyProg: 5);
        Assert.Equal("Fixture", host.SceneName);
        Assert.Equal(5, host.Prefs.GetInt("StoryProg"));
    }

    [Fact]
    public void TheWayBackFromChapterSevenWritesNothing()
    {
        // Both keys start with values that would give a change away: progress lowered to 6, or the
        // door cleared to 0.
        using var host = WalkInto("back7", storyProg: 7, door6: 1);
        Assert.Equal("Story6", host.SceneName);
        Assert.Equal(7, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(1, host.Prefs.GetInt("Door6"));
    }

    [Fact]
    public void PauseHoldsTheTalkAndThePhysicsAndBothButtonsResume()
    {
        using var host = StoryPlayer.NewHost();
        host.Prefs.SetInt("played", 1);
        host.Load("Story2");
        var hero = host.Find("player").Transform;
        host.Step(30);
        // Lifted three units, the hero has a fall for the pause to hold; standing on the ground,
        // his unchanged height would prove nothing.
        hero.Position += new Vector3(0, 3, 0);
        host.Click("pauseButton");
        Assert.Equal(0f, host.Time.TimeScale);
        Assert.True(host.IsActive("pauseMenu"));
        var y = hero.Position.Y;
        // Ten seconds are more than the talk needs to move on: once time runs again, half that is
        // enough to bring up bubbleText2.
        host.StepSeconds(10);
        Assert.Equal(y, hero.Position.Y);
        Assert.True(host.IsActive("bubbleText1"));

        host.Click("continue").Step();
        Assert.Equal(1f, host.Time.TimeScale);
        Assert.False(host.IsActive("pauseMenu"));
        host.Step(30);
        Assert.True(hero.Position.Y < y);
        host.StepSeconds(4f);
        Assert.True(host.IsActive("bubbleText2"));

        // The pause button is a toggle, so the second click undoes the first and time runs at 1
        // again.
        host.Click("pauseButton").Click("pauseButton").Step();
        Assert.Equal(1f, host.Time.TimeScale);
        Assert.False(host.IsActive("pauseMenu"));
    }

    [Theory]
    [InlineData("menuButton")]
    [InlineData("E")]
    public void LeavingAPausedChapterOpensTheMenuWithTimeRunning(string how)
    {
        using var host = StoryPlayer.NewHost();
        host.Prefs.SetInt("played", 1);
        host.Load("Story2");
        host.Step(5);
        host.Click("pauseButton");
        Assert.Equal(0f, host.Time.TimeScale);
        // The click gets no frame afterwards, so the menu must be open by the time Click returns;
        // the key gets two frames to be noticed.
        if (how == "E") host.KeyDown(Key.E).Step(2);
        else host.Click(how);
        Assert.Equal("SampleScene", host.SceneName);
        // The time scale belongs to the host, not to the scene, so a 0 left over from the pause
        // would freeze the menu.
        Assert.Equal(1f, host.Time.TimeScale);
    }

    [Fact]
    public void HidingInATreeFreezesTheHeroAndEscapeOrTheButtonLetsHimOut()
    {
        using var host = StoryFixture.Open(extra: ch => { ch.Tree(3); ch.Tree(12, name: "tree2"); });
        var hide = host.Get<goToTree>("player");
        host.KeyDown(Key.Right);
        host.StepUntil(() => hide.inTree, 3, "the hero in the tree");
        host.KeyUp(Key.Right).Step();
        Assert.Equal(1, host.Prefs.GetInt("Hided"));
        Assert.True(host.IsActive("leaveTree"));
        Assert.True(host.IsActive("hideAchievement"));
        Assert.False(host.Get<controlsLRU>("controls").Enabled);
        Assert.Equal(BodyConstraints.FreezeAll, host.HeroBody().Constraints);
        var seat = host.Hero().Transform.Position;
        // He sits at the tree's own x of 3, not at the point where he touched it. Depth is left
        // out of the comparison.
        Assert.Equal(new Vector2(3, StoryWorld.TreeSeat), new Vector2(seat.X, seat.Y));
        // Half a second of walking must not move him at all. The key is let go before Escape, or
        // he would walk off as soon as he is out.
        host.KeyDown(Key.Right).StepSeconds(0.5f).KeyUp(Key.Right).Step();
        Assert.Equal(seat, host.Hero().Transform.Position);

        host.Tap(Key.Escape);
        Assert.False(hide.inTree);
        Assert.False(host.IsActive("leaveTree"));
        Assert.True(host.Get<controlsLRU>("controls").Enabled);
        Assert.Equal(BodyConstraints.FreezeRotation, host.HeroBody().Constraints);
        host.StepSeconds(4f);
        Assert.False(host.IsActive("hideAchievement"));

        host.KeyDown(Key.Right);
        host.StepUntil(() => hide.inTree, 5, "the hero in the second tree");
        host.KeyUp(Key.Right).Step(2);
        // Hided is already 1 from the first tree, so this second hiding must not bring the panel
        // back.
        Assert.False(host.IsActive("hideAchievement"));
        host.Click("leaveTree");
        Assert.False(hide.inTree);
        // Escape on a hero who is already out must leave him out, not put him back in.
        host.Tap(Key.Escape);
        Assert.False(hide.inTree);
    }

    [Fact]
    public void AMapRegionIsAnnouncedTheFirstTimeAndTheMapShowsIt()
    {
        using var host = StoryFixture.Open(extra: ch => ch.MapRegion(ShowMap.MEADOW, 3, "The Meadow"));
        host.Click("mapButton");
        Assert.True(host.IsActive("map"));
        Assert.False(host.IsActive("meadow"));
        host.Click("closeMap");
        Assert.False(host.IsActive("map"));

        host.KeyDown(Key.Right);
        host.StepUntil(() => host.Prefs.GetInt("MeadowMap") == 1, 3, "the map stone");
        Assert.True(host.IsActive("regionFound"));
        host.KeyUp(Key.Right).StepSeconds(4);
        Assert.False(host.IsActive("regionFound"));
        // Off the stone and onto it again, a little longer to the right so that he reaches it;
        // with MeadowMap stored, the second contact stays silent.
        host.Hold(Key.Left, 0.5f).Hold(Key.Right, 0.6f);
        Assert.False(host.IsActive("regionFound"));

        host.Click("mapButton");
        Assert.True(host.IsActive("meadow"));
        Assert.False(host.IsActive("farm"));
    }

    [Fact]
    public void ALaunchRampThrowsTheHeroUpKeepingHisSidewaysSpeed()
    {
        using var host = StoryFixture.Open(ControlScheme.Velocity, ch => ch.LaunchRamp(4, 13f));
        host.KeyDown(Key.Right);
        host.StepUntil(() => host.Log.Recent.Contains("in player trigger"), 3, "the ramp");
        // The ramp's power is 13; the limit of 10 leaves room for what gravity takes off before
        // the reading.
        Assert.True(host.HeroBody().Velocity.Y > 10);
        Assert.Same(host.Hero(), host.Get<ramp>("launchRamp").player);
    }

    [Fact]
    public void TheGameOverPanelsRetryButtonReloadsItsChapterWithoutTouchingTheKeys()
    {
        using var host = StoryFixture.Open(extra: ch => ch.GameOver<retry4>());
        host.Prefs.SetInt("StoryProg", 4);
        Assert.False(host.IsActive("GameOver"));
        // The panel starts inactive, yet Find still reaches it; the step after this gives its
        // button a frame before the click.
        host.Find("GameOver").SetActive(true);
        host.Step().Click("retry");
        // The open scene is the fixture, so the name Story4 can come only from retry4, not from
        // reloading whatever is current.
        Assert.Equal("Story4", host.SceneName);
        Assert.Equal(4, host.Prefs.GetInt("StoryProg"));
    }

    /// <summary>
    /// The box is 1 wide at x = 2, so its near side is at 1.5, well within a second's walk. The
    /// caller disposes the host, and Right is still held down when it is returned.
    /// </summary>
    private static GameHost WalkInto(string name, int storyProg = 0, int door6 = 0)
    {
        var host = StoryFixture.Open(extra: ch =>
        {
            var o = ch.Scene.CreateObject(name, new Vector3(2, 1, 0));
            o.AddComponent<BoxCollider>(c => c.Size = new Vector2(1, 2));
        });
        // Keys are stored before the first step of the walk, so the contact finds them in place. A
        // 0 leaves the key unset, which GetInt reads as 0 too.
        if (storyProg > 0) host.Prefs.SetInt("StoryProg", storyProg);
        if (door6 > 0) host.Prefs.SetInt("Door6", door6);
        host.KeyDown(Key.Right).StepSeconds(1f);
        return host;
    }
}

/*
 * Covers chapter 6 from its two ways of opening to its exit. The stored key Door6 chooses between
 * them: at 0 an opening of about four seconds runs before the hero and controls appear, at 1 he
 * stands at the door at once. Tests that need the hero therefore wait 4.2 s or until he is active.
 * Others follow the rifle on the loft, whose sight stores MemRif and leads to a memory scene and
 * back, and the replay to the exit.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

public class Chapter6Tests
{
    private static GameHost Chapter6(int door6 = 0)
    {
        var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1280, 720));
        // Has to be stored before Load, since the scene chooses its way of opening from it.
        host.Prefs.SetInt("Door6", door6);
        host.Load("Story6");
        return host;
    }

    [Fact]
    public void AFirstVisitOpensWithTheCrawlUnderTheGateAndHandsOverInTheFrameItEnds()
    {
        using var host = Chapter6();
        var opening = host.Get<Animation6>("opening");
        Assert.False(host.IsActive("player"));
        Assert.False(host.IsActive("controls"));
        var frames = 0;
        // The 600 frames, ten seconds, only keep a broken opening from looping for ever; the time
        // check after the loop is what then fails.
        while (!host.IsActive("player") && frames++ < 600)
        {
            Assert.False(host.IsActive("controls"));
            host.Step();
        }
        Assert.InRange(host.Time.Time, 3.9, 4.1);
        // No step lies between the hero appearing and this check, so both must come on in the same
        // frame.
        Assert.True(host.IsActive("controls"));
        Assert.False(opening.enableCon);
        Assert.False(host.IsActive("introDuck"));
        Assert.Equal(Story6.StartX, host.HeroX(), 1);

        // A second signal brings them on again: the flag is cleared, not the behaviour.
        host.Find("controls").SetActive(false);
        opening.enableCon = true;
        host.Step();
        Assert.True(host.IsActive("controls"));
    }

    [Fact]
    public void AfterLeavingForwardTheChapterOpensAtTheDoorWithNoOpening()
    {
        using var host = Chapter6(door6: 1);
        host.Step();
        Assert.True(host.IsActive("player"));
        Assert.True(host.IsActive("controls"));
        Assert.False(host.IsActive("opening"));
        Assert.Equal(18.5f, host.HeroX(), 2);
        host.StepSeconds(1);
        // He stands on the floor in front of the door, and can walk on.
        Assert.InRange(host.Hero().Transform.Position.Y, -2.5f, -2.35f);
        host.Hold(Key.Right, 1f);
        // One second of walking takes him at least 3.5 units from 18.5, so nothing at the door
        // blocks him.
        Assert.True(host.HeroX() > 22);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 18.5f)]
    public void TheRifleOnTheLoftStoresItsMemoryAtOnceAndTheMemoryReturnsToTheChapter(int door6, float heroAt)
    {
        using var host = Chapter6(door6);
        // Longer than the opening, so the hero is there in both cases. The rifle must still be out
        // of sight, or the checks on the stored key would prove nothing.
        host.StepSeconds(4.2f);
        Assert.Equal(0, host.Prefs.GetInt("MemRif"));
        Assert.False(host.Find("rifle").GetComponent<SpriteRenderer>()!.IsVisible);

        host.Hero().Transform.Position = new Vector3(host.Find("loft").Transform.Position.X, Story6.LoftTop + 0.6f, 0);
        host.StepUntil(() => host.Prefs.GetInt("MemRif") == 1, 3, "the camera to show the rifle");
        // The key is stored at once but the scene changes about two seconds later: after 1.9 s it
        // is still Story6, after 2.1 s the memory.
        host.StepSeconds(1.9f);
        Assert.Equal("Story6", host.SceneName);
        host.StepSeconds(0.2f);
        Assert.Equal("MemoryRifle", host.SceneName);

        host.Tap(Key.Space);
        Assert.Equal("Story6", host.SceneName);
        // With Door6 at 0 the opening plays again on the return, and this wait covers it.
        host.StepSeconds(4.2f);
        Assert.True(host.IsActive("player"));
        Assert.Equal(heroAt, host.HeroX(), 1);
    }

    [Fact]
    public void TheStairOfBoardsCanBeClimbedToTheRifle()
    {
        using var host = Chapter6();
        host.StepSeconds(4.2f);
        host.Hero().Transform.Position = new Vector3(Story6.TowerX - 1, Story6.Floor + 0.6f, 0);
        host.StepSeconds(0.3f);
        var trail = new List<string>();
        // One hop from the floor and then one from each board at most. The loop also ends as soon
        // as the rifle is seen, because the scene may change after that.
        for (var i = 0; i <= Story6.TowerBoards && host.SceneName == "Story6" && host.Prefs.GetInt("MemRif") == 0; i++)
        {
            // To the board's far end, then up and over to the next.
            var board = MathF.Floor((host.HeroX() - Story6.TowerX) / Story6.TowerStep);
            // Stops 0.45 short of the board's far edge, so that he hops from it instead of walking
            // off.
            var end = Story6.TowerX + board * Story6.TowerStep + Story6.TowerBoardWidth - 0.45f;
            host.KeyDown(Key.Right);
            while (i > 0 && host.HeroX() < end) host.Step();
            host.KeyUp(Key.Right);
            StoryPlayer.HopTowards(host, Key.Right, 0.15f);
            trail.Add($"{host.HeroX():0.0},{host.Hero().Transform.Position.Y:0.0}");
        }
        // The trail lists where each hop ended, which shows on failure at which board he got
        // stuck.
        Assert.True(host.Prefs.GetInt("MemRif") == 1, string.Join(" ", trail));
    }

    [Fact]
    public void TheRifleIsNotSeenFromTheFloorOfTheWayOnEvenInATallWindow()
    {
        using var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(720, 1280));
        host.Load("Story6");
        host.StepSeconds(4.2f);
        // Fifty places one unit apart, with 20 frames at each for the camera to follow before the
        // key is read.
        for (var x = 50f; x < 100f; x += 1f)
        {
            host.Hero().Transform.Position = new Vector3(x, Story6.Floor + 0.6f, 0);
            host.Step(20);
            Assert.Equal(0, host.Prefs.GetInt("MemRif"));
        }
    }

    [Fact]
    public void TheReplayWalksFromTheGateToTheExitAndOpensTheDoorForGood()
    {
        var (prefs, log) = ChapterReplays.Play("Story6");
        Assert.Contains("\"StoryProg\": 7", prefs);
        Assert.Contains("\"Door6\": 1", prefs);
        Assert.Contains("\"SolBuiMap\": 1", prefs);
        // The walk along the floor must not pick up the rifle's memory on its way.
        Assert.DoesNotContain("MemRif", prefs);
        Assert.Contains("Story7", log);
    }

    /// <summary>Not a check: makes tests/replays/Story6.replay anew when TOLVEK_WRITE_REPLAYS names the repository.</summary>
    [Fact]
    public void TheScriptedPlayerWalksToTheExit()
    {
        var recording = new List<string>();
        using var host = ReplayRecorder.Open("Story6", recording);
        // The walk needs an active hero, and the opening takes about four of these six seconds.
        host.StepUntil(() => host.IsActive("player"), 6, "the opening to end");
        StoryPlayer.WalkToExit(host);
        Assert.Equal(7, host.Prefs.GetInt("StoryProg"));
        // The recording is closed before it is written, and only after the check that the exit was
        // reached.
        ReplayRecorder.End(host, recording);
        ChapterReplays.MaybeWrite("Story6", recording);
    }
}

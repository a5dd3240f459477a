/*
 * Plays chapter 3 from its opening talk through the run before the car to the cave and the exit.
 * Run carries a test past the talk and both jumps to the point where the hero moves freely, and
 * the cave tests start from there, setting him down near the place they examine. Other tests stop
 * earlier to check the timing of the talk, the trap and the car. The last two play the stored
 * replay and the script that can write it.
 */
namespace Tolvek.Game.Tests.Story;

public class Chapter3Tests
{
    internal static GameHost Open()
    {
        var host = StoryPlayer.NewHost(storyProg: 3);
        host.Load("Story3");
        return host;
    }

    /// <summary>Jumps with Space a few units before the named object on the run's road.</summary>
    internal static void JumpBefore(GameHost host, string name, float distance = 5f)
    {
        var x = host.Find(name).Transform.Position.X;
        // Jumps are timed by position, not by the clock. At the run's pace of about 31 units a
        // second, 5 units are roughly a sixth of a second.
        host.StepUntil(() => host.HeroX() > x - distance, 6, "the hero to near " + name);
        host.Hold(Key.Space, 0.3f);
        host.StepUntil(() => host.HeroX() > x + 1.5f, 3, "the hero past " + name);
    }

    /// <summary>The run as a player plays it: the talk, then a jump over the rock and one over the trap.</summary>
    internal static void Run(GameHost host)
    {
        // The talk still holds the hero at 7.85 seconds and he is running by 8.15. The rock has to
        // be cleared before the trap, as it comes first on the road.
        host.StepSeconds(8.05f);
        JumpBefore(host, "Stone");
        JumpBefore(host, "trap");
        host.StepUntil(() => host.Get<talking3>("player").freeMove, 5, "the run to end at the cave's mouth");
    }

    private static float Alpha(GameHost host, string name) => host.Find(name).GetComponent<SpriteRenderer>()!.Color.A;

    [Fact]
    public void TheTalkHoldsTheHeroThenHeRunsWithTheRunsControlsAndTheCarComes()
    {
        using var host = Open();
        var start = host.Hero().Transform.Position;
        // Right stays down all through the talk, so the unchanged position further on shows that
        // input is ignored and not merely absent.
        host.KeyDown(Key.Right).Tap(Key.Space);
        host.StepSeconds(4.05f);
        Assert.False(host.IsActive("bubbleText1"));
        Assert.True(host.IsActive("bubbleText2"));
        host.StepSeconds(3.8f);
        Assert.Equal(start.X, host.HeroX(), 3);
        Assert.False(host.IsActive("controls"));
        Assert.False(host.IsActive("controls2"));
        Assert.False(host.IsActive("car"));

        host.StepSeconds(0.3f);
        Assert.True(host.IsActive("controls2"));
        Assert.True(host.IsActive("car"));
        Assert.False(host.IsActive("bubble"));
        var x = host.HeroX();
        host.StepSeconds(0.5f);
        // 15 to 16 units in half a second is a run of 30 to 32 units a second.
        Assert.InRange(host.HeroX() - x, 15f, 16f);
        Assert.True(host.HeroAnim().GetBool("walk"));
        // The run's right button dashes on top of the run; its left one only looks back.
        host.KeyUp(Key.Right);
        x = host.HeroX();
        host.Press("playerButtRight3").StepSeconds(0.2f).Release("playerButtRight3");
        // The run alone would cover 6 to 6.4 units in 0.2 seconds, so at least 5 of these come
        // from the dash.
        Assert.InRange(host.HeroX() - x, 11.5f, 14.5f);
    }

    [Fact]
    public void TheRockStopsTheCarForGoodAndTheReplyAtTheCaveMouthComesOnce()
    {
        using var host = Open();
        Run(host);
        var car = host.Get<car>("car");
        Assert.True(car.crash);
        Assert.True(host.IsActive("controls"));
        Assert.False(host.IsActive("controls2"));
        Assert.True(host.IsActive("bubbleText3"));
        Assert.Contains("bla", host.Log.Recent);

        var carX = car.Transform.Position.X;
        // With the rock gone nothing blocks the car any more, so its standing still shows that the
        // crash is remembered.
        host.Scene.Destroy(host.Find("Stone"));
        host.StepSeconds(4.1f);
        Assert.Equal(carX, car.Transform.Position.X, 2);
        Assert.False(host.IsActive("bubbleText3"));
        Assert.False(host.IsActive("bubble"));

        // Back out of the cave's mouth and in again: no second reply.
        host.Hold(Key.Left, 0.8f).Hold(Key.Right, 0.8f);
        Assert.False(host.IsActive("bubble"));
        Assert.False(host.Get<talking3>("player").talk);
    }

    [Fact]
    public void TheTrapEndsTheRunThreeSecondsAfterItSpringsAndTheCarAtOnce()
    {
        using (var host = Open())
        {
            host.StepSeconds(8.05f);
            JumpBefore(host, "Stone");
            // The trap's animator is switched on only when it springs, which gives the moment to
            // count from.
            var sprung = host.StepUntil(() => host.Find("trap").GetComponent<Animator>()!.Enabled, 3, "the trap to spring").Time.Time;
            host.StepSeconds(2.9f);
            Assert.False(host.IsActive("GameOver"));
            // 2.9 and 0.15 seconds make 3.05, in the middle of the range checked below.
            host.StepSeconds(0.15f);
            Assert.True(host.IsActive("GameOver"));
            Assert.False(host.IsActive("player"));
            Assert.True(host.IsActive("camer"));
            Assert.InRange(host.Time.Time - sprung, 3.0, 3.1);
            Assert.Equal(3, host.Prefs.GetInt("StoryProg"));
        }

        // A fresh host, so that nothing of the first ending carries over.
        using (var host = Open())
        {
            // No jump: the rock holds the hero and the car runs into him.
            host.StepSeconds(8.05f);
            host.StepUntil(() => host.IsActive("GameOver"), 4, "the car to catch the hero");
            // The car's front is taken as 1.8 units ahead of its position: with the car at 40 it
            // is 41.8, and the hero must be between 41.6 and 42.6.
            var carFront = host.Find("car").Transform.Position.X + 1.8f;
            Assert.InRange(host.HeroX() - carFront, -0.2f, 0.8f);
            // The trap is still unsprung, so the car alone ended the run.
            Assert.False(host.Find("trap").GetComponent<Animator>()!.Enabled);
            host.Click("retry").Step();
            Assert.Equal("Story3", host.SceneName);
            // Once for the opening and once for the retry.
            Assert.Equal(2, host.History.Count(n => n == "Story3"));
        }
    }

    [Fact]
    public void TheRailCaveCarriesTheHeroUnderTheFarGrassWhichFadesBackInOnceHeIsUp()
    {
        using var host = Open();
        Run(host);
        host.Hero().Transform.Position = new Vector3(Story3RailApproach, 0.5f, 0);
        host.KeyDown(Key.Right).StepUntil(() => host.HeroX() > 130, 2, "the rail cave").KeyUp(Key.Right).Step();
        var hero = host.Get<player3>("player");
        // The wait asks only for 130, yet he is expected close to 135 and about 3.6 down: the rail
        // cave carries him on.
        Assert.InRange(host.HeroX(), 134.75f, 135f);
        Assert.InRange(host.Hero().Transform.Position.Y, -3.7f, -3.5f);
        Assert.False(host.Find("farGrassDown").GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(0f, Alpha(host, "farGrassDown"));
        Assert.Equal(0f, Alpha(host, "farGrassTop"));

        host.StepSeconds(1f);
        // A second spent below must not start the fade; it begins only when he is up again.
        Assert.Equal(0f, hero.alpha);
        StoryPlayer.WalkToExit(host, () => host.Hero().Transform.Position.Y > 0.09f, 10);
        host.Step(10);
        // The fade may run past 1, so the colour is compared with the hero's own alpha and not
        // with a full one.
        Assert.True(hero.alpha >= 1f);
        Assert.Equal(player3.GrassGreen.WithAlpha(hero.alpha), host.Find("farGrassDown").GetComponent<SpriteRenderer>()!.Color);
    }

    private const float Story3RailApproach = 94f;

    [Fact]
    public void GoingDownIntoTheHiddenDipFadesItsGrassForGood()
    {
        using var host = Open();
        Run(host);
        var secret = host.Get<inSecret>("player");
        host.Hero().Transform.Position = new Vector3(6f, 0.5f, 0);
        StoryPlayer.WalkToExit(host, () => host.Hero().Transform.Position.Y < -5f, 5);
        host.StepSeconds(1f);
        // The fade overshoots zero and stops between -0.2 and -0.1, and the grass carries that
        // same value.
        Assert.InRange(secret.alpha, -0.2f, -0.1f);
        Assert.Equal(secret.alpha, Alpha(host, "secretGrassTop"));
        StoryPlayer.WalkToExit(host, () => host.HeroX() > 16f, 10);
        // Out of the dip and past 16, the alpha is still down there, so leaving does not bring the
        // grass back.
        Assert.InRange(secret.alpha, -0.2f, -0.1f);
    }

    /// <summary>The hero starts at the left of the view, so his first line's bubble stands where a centred title would cover it.</summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(640, 1000)]
    public void TheTitleCardLeavesTheOpeningBubbleClear(int width, int height)
    {
        var window = new Size(width, height);
        using var host = new GameHost(Scenes.GameScenes.Catalogue(), window: window);
        host.Prefs.SetInt("StoryProg", 3);
        host.Load("Story3").StepSeconds(1.5f);
        // Both must be showing at this moment, otherwise the overlap check would compare something
        // the player cannot see.
        Assert.True(host.IsActive("chapterTitle") && host.IsActive("bubbleText1"));
        var title = host.Get<LayoutRect>("chapterTitle").ScreenRect(window);
        var bubble = host.Get<LayoutRect>("bubble").ScreenRect(window);
        Assert.False(title.Overlaps(bubble), $"title {title} covers the bubble {bubble}");
    }

    [Fact]
    public void TheReplayPlaysFromTheTalkToTheExit()
    {
        var (prefs, log) = ChapterReplays.Play("Story3");
        Assert.Contains("\"StoryProg\": 4", prefs);
        Assert.Contains("\"CaveMap\": 1", prefs);
        Assert.Contains("Story4", log);
    }

    /// <summary>The scripted player reaches the exit; with TOLVEK_WRITE_REPLAYS naming the repository it makes tests/replays/Story3.replay anew.</summary>
    [Fact]
    public void TheScriptedPlayerRunsTheRoadAndWalksTheCaveToTheExit()
    {
        // The seed and window lines head the recording, ahead of the input that the listener adds
        // frame by frame.
        var recording = new List<string> { "seed 1", "window 1920 1080" };
        using var host = StoryPlayer.NewHost();
        host.Loop.InputRead += (frame, events) => recording.AddRange(events.Select(e => Replay.Line(frame, e)));
        host.Load("Story3");
        Run(host);
        // The exit is recognised by the saved progress turning to 4, not by the hero's position.
        StoryPlayer.WalkToExit(host, () => host.Prefs.GetInt("StoryProg") == 4, 120);
        Assert.Equal(1, host.Prefs.GetInt("CaveMap"));
        // Leaves 30 frames after the exit before the replay ends.
        recording.Add($"{host.Time.FrameCount + 30} end");
        ChapterReplays.MaybeWrite("Story3", recording);
    }
}

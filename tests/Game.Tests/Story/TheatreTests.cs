using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

public class TheatreTests
{
    private static GameHost Chapter12() => StoryFixture.OpenChapter("Story12", 12);

    /// <summary>Sets a box down on the stage just beside the figurine, on her right, so it rests against her.</summary>
    private static void PutBesideFigurine(GameHost host, string box)
    {
        var o = host.Find(box);
        o.Transform.Position = new Vector3(Story12.FigurineX + 1.1f, Story12.StageTop + 0.6f, 0);
        o.GetComponent<RigidBody>()!.Velocity = new Vector2(-2, 0);
    }

    [Fact]
    public void TheFigurineReactsOnceToTheRubbishSpeaksForThreeSecondsAndTheCurtainRises()
    {
        using var host = Chapter12();
        var fig = host.Get<figurine>("figurine");
        Assert.True(host.IsActive("figurineHintPlate"));
        Assert.False(host.IsActive("figAnim"));
        Assert.False(host.IsActive("figurineBubble"));
        var curtainY = host.Find("curtain").Transform.Position.Y;

        PutBesideFigurine(host, "trash");
        host.StepUntil(() => fig.pulled, 2, "the figurine to feel the rubbish");
        Assert.False(host.IsActive("figurineHintPlate"));
        Assert.True(host.IsActive("figAnim"));
        Assert.True(host.IsActive("figurineBubble"));
        Assert.True(host.IsActive("figurineBubbleText1"));

        // The bin stays against her, contact after contact, but she speaks only once.
        host.StepSeconds(2.9f);
        Assert.True(host.IsActive("figurineBubble"));
        host.StepSeconds(0.2f);
        Assert.False(host.IsActive("figurineBubble"));
        host.StepSeconds(3f);
        Assert.False(host.IsActive("figurineBubble"));
        Assert.True(host.IsActive("figAnim"));
        Assert.True(host.Find("curtain").Transform.Position.Y > curtainY + 7, "the curtain is up");
    }

    [Fact]
    public void AnotherBoxAgainstTheFigurineDoesNothing()
    {
        using var host = Chapter12();
        PutBesideFigurine(host, "box");
        host.StepSeconds(2f);
        Assert.False(host.Get<figurine>("figurine").pulled);
        Assert.True(host.IsActive("figurineHintPlate"));
        Assert.False(host.IsActive("figAnim"));
    }

    [Fact]
    public void TheCurtainStopsTheHeroUntilItHasRisen()
    {
        using var host = Chapter12();
        var hero = host.Hero();
        hero.Transform.Position = new Vector3(Story12.CurtainX - 3, Story12.StageTop + 0.6f, 0);
        host.Hold(Key.Right, 2f);
        Assert.True(host.HeroX() < Story12.CurtainX, "the closed curtain is a wall");

        PutBesideFigurine(host, "trash");
        host.StepSeconds(3.5f);
        host.Hold(Key.Right, 2f);
        Assert.True(host.HeroX() > Story12.CurtainX + 1, "the way on is open");
    }

    [Fact]
    public void SeeingTheEggRecordsItAtOnceAndOpensTheMemoryASecondLaterHeldByPause()
    {
        using var host = Chapter12();
        host.StepSeconds(1f);
        Assert.Equal(0, host.Prefs.GetInt("MemEgg"));

        // Up on the last plank before the loge the egg comes into view.
        host.Hero().Transform.Position = new Vector3(71.5f, 8.6f, 0);
        host.StepUntil(() => host.Prefs.GetInt("MemEgg") == 1, 2, "the egg to be seen");
        Assert.Equal("Story12", host.SceneName);

        host.Click("pauseButton").Step();
        host.StepSeconds(2f);
        Assert.Equal("Story12", host.SceneName);
        host.Click("continue").Step();
        host.StepUntil(() => host.SceneName == "MemoryEgg", 1.1f, "the egg memory");
        Assert.Equal(12, host.Prefs.GetInt("StoryProg"));

        // The memory plays by itself and gives the chapter back from its start, the keys as they were.
        host.StepUntil(() => host.SceneName == "Story12", 30, "the return from the egg memory");
        Assert.Equal(1, host.Prefs.GetInt("MemEgg"));
        Assert.Equal(12, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(Story12.StartX, host.HeroX(), 1);
    }

    [Fact]
    public void AKeyboardPlayerClimbsThePlanksToTheLogeHopByHop()
    {
        using var host = Chapter12();
        StoryPlayer.WalkToExit(host, () => host.HeroX() > 54.5f, 40f);
        // Held jumps to the right, one from each plank's rail to the next plank, up to where the egg shows.
        for (var hop = 0; hop < 5 && host.Prefs.GetInt("MemEgg") == 0; hop++)
        {
            host.KeyDown(Key.Right).KeyDown(Key.Space).StepSeconds(0.35f);
            host.KeyUp(Key.Space).KeyUp(Key.Right).StepSeconds(0.6f);
        }
        Assert.Equal(1, host.Prefs.GetInt("MemEgg"));
    }

    [Fact]
    public void TheEggIsOutOfSightFromTheFloorAtFourToThree()
    {
        var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1024, 768));
        using (host)
        {
            host.Load("Story12");
            host.Hero().Transform.Position = new Vector3(Story12.EggX - 6, 0.6f, 0);
            host.StepSeconds(2f);
            Assert.Equal(0, host.Prefs.GetInt("MemEgg"));
        }
    }

    /// <summary>
    /// The scripted keyboard player of chapter 12: walks east over the sets, pushes the box to the
    /// set too high to jump and climbs it, crosses the seats, jumps the figurine, grabs the bin in
    /// the corner by the curtain and drags it back to her, lets go, and walks on up to the roof.
    /// </summary>
    private static void PlayChapter12(GameHost host)
    {
        var fig = host.Get<figurine>("figurine");
        var grab = host.Get<grab>("player");
        StoryPlayer.WalkToExit(host, () => host.HeroX() > Story12.TrashX - 1.3f, 60f);
        host.Hold(Key.Right, 0.5f);
        host.Tap(Key.G).Step();
        Assert.True(grab.grabbing, "the bin is held");
        StoryPlayer.WalkToExit(host, () => fig.pulled, 20f, way: Key.Left);
        host.Tap(Key.G).Step(20);
        Assert.False(grab.grabbing, "the bin is let go");
        host.StepSeconds(3f);
        StoryPlayer.WalkToExit(host, maxSeconds: 60f);
    }

    [Fact]
    public void TheScriptedPlayerTakesTheRubbishToTheFigurineAndReachesTheRoof()
    {
        using var host = ChapterReplays.Script("Story12", PlayChapter12);
        Assert.Equal("Story13", host.SceneName);
        Assert.Equal(13, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(1, host.Prefs.GetInt("TheatherMap"));
        Assert.Equal(0, host.Prefs.GetInt("MemEgg"));
    }

    [Fact]
    public void TheReplayPlaysTheTheatreToItsExit()
    {
        var (prefs, log) = ChapterReplays.Play("Story12");
        Assert.Contains("\"StoryProg\": 13", prefs);
        Assert.Contains("\"TheatherMap\": 1", prefs);
        Assert.Contains("Story13", log);
    }
}

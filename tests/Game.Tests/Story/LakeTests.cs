using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

public class LakeTests
{
    private static GameHost Chapter14() => StoryFixture.OpenChapter("Story14", 14);

    /// <summary>Puts the hero (and so the camera) where the duck is in view, or back at the start, out of it.</summary>
    private static void HeroAt(GameHost host, float x)
    {
        host.Hero().Transform.Position = new Vector3(x, 0.6f, 0);
        host.Find("Main Camera").GetComponent<CameraFollow>()!.Snap();
    }

    private static void SeeDuck(GameHost host)
    {
        HeroAt(host, Story14.DuckX - 8);
        host.Step();
    }

    /// <summary>Walks the hero into the helicopter from the right, then away from it again.</summary>
    private static void TouchHelicopter(GameHost host)
    {
        host.Hero().Transform.Position = new Vector3(Story14.HeliX + 3f, 0.6f, 0);
        host.Hold(Key.Left, 0.6f);
        host.Hold(Key.Right, 0.4f);
    }

    [Fact]
    public void TheExchangeAtThePondRunsItsNineSecondsInOrder()
    {
        using var host = Chapter14();
        var talk = host.Get<dialogue14>("duck");
        Assert.False(host.IsActive("playerBub"));
        Assert.False(host.IsActive("duckBub"));
        Assert.False(host.IsActive("arrow"));
        SeeDuck(host);

        // (seconds after the sighting, hero's bubble, first line, second line, duck's bubble, arrow)
        var timeline = new (float At, bool Bub, bool Txt1, bool Txt2, bool Duck, bool Arrow)[]
        {
            (0.5f, true, true, false, false, false),
            (1.5f, false, false, false, false, false),
            (2.5f, false, false, false, true, false),
            (4.5f, true, false, true, true, true),
            (8.9f, true, false, true, true, true),
            (9.2f, false, false, true, false, true),
        };
        var t = 0f;
        foreach (var (at, bub, txt1, txt2, duck, arrow) in timeline)
        {
            host.StepSeconds(at - t);
            t = at;
            var seen = (host.IsActive("playerBub"), host.Find("playTxt1").ActiveSelf, host.Find("playTxt2").ActiveSelf, host.IsActive("duckBub"), host.IsActive("arrow"));
            Assert.Equal((bub, txt1, txt2, duck, arrow), seen);
            Assert.Equal(at > 9f, talk.ending);
        }
        // The hero's second line stays on inside his closed bubble: nothing shows it.
        Assert.False(host.IsActive("playTxt2"));
    }

    [Fact]
    public void TheHelicopterLeadsOnOnlyAfterTheExchangeAndStoresChapter15()
    {
        using var host = Chapter14();
        TouchHelicopter(host);
        Assert.Equal("Story14", host.SceneName);

        SeeDuck(host);
        host.StepSeconds(5f);
        TouchHelicopter(host);
        Assert.Equal("Story14", host.SceneName);
        Assert.Equal(14, host.Prefs.GetInt("StoryProg"));

        host.StepSeconds(4.2f);
        Assert.True(host.Get<dialogue14>("duck").ending);
        TouchHelicopter(host);
        Assert.Equal("Story15", host.SceneName);
        Assert.Equal(15, host.Prefs.GetInt("StoryProg"));
        Assert.Contains(((SilentAudio)host.Platform.Audio).Requests, r => r.Clip.Name == Sounds.ExitReached.Clip.Name);
    }

    [Fact]
    public void SeenAgainAfterTheExchangeTheDuckOnlySaysHerLineForThreeSeconds()
    {
        using var host = Chapter14();
        SeeDuck(host);
        host.StepSeconds(9.5f);
        HeroAt(host, Story14.StartX);
        host.Step(2);
        SeeDuck(host);
        host.StepSeconds(0.5f);
        Assert.True(host.IsActive("duckBub"));
        Assert.False(host.IsActive("playerBub"));
        host.StepSeconds(2.7f);
        Assert.False(host.IsActive("duckBub"));
    }

    [Fact]
    public void ASecondSightingDuringTheExchangeRunsBesideItAndTheFirstEndsIt()
    {
        using var host = Chapter14();
        var talk = host.Get<dialogue14>("duck");
        SeeDuck(host);
        host.StepSeconds(3f);
        HeroAt(host, Story14.StartX);
        host.Step(2);
        SeeDuck(host);
        // Each keeps its own schedule: the second closes, a second after it began, the bubble the
        // first has just opened for the hero's second line, and opens it again at its own step.
        host.StepSeconds(1.5f);
        Assert.True(host.IsActive("arrow"));
        Assert.False(host.IsActive("playerBub"));
        host.StepSeconds(3f);
        Assert.True(host.IsActive("playerBub"));
        Assert.False(talk.ending);
        // The first ends 9 s after the first sighting, and with it the exchange.
        host.StepSeconds(1.7f);
        Assert.True(talk.ending);
        Assert.False(host.IsActive("playerBub"));
        Assert.False(host.IsActive("duckBub"));
    }

    [Fact]
    public void SeeingTheBuildboardRecordsItAtOnceAndOpensTheMemoryFourSecondsLater()
    {
        using var host = Chapter14();
        host.StepSeconds(1f);
        Assert.Equal(0, host.Prefs.GetInt("MemBuildboard"));
        host.Hero().Transform.Position = new Vector3(33.5f, 8.2f, 0);
        host.StepUntil(() => host.Prefs.GetInt("MemBuildboard") == 1, 2, "the buildboard to be seen");
        host.StepSeconds(3.8f);
        Assert.Equal("Story14", host.SceneName);
        host.StepUntil(() => host.SceneName == "MemoryBuildboard", 0.4f, "the buildboard memory");
        Assert.Equal(14, host.Prefs.GetInt("StoryProg"));

        host.StepUntil(() => host.SceneName == "Story14", 30, "the return from the buildboard memory");
        Assert.Equal(1, host.Prefs.GetInt("MemBuildboard"));
        Assert.Equal(14, host.Prefs.GetInt("StoryProg"));
        Assert.False(host.Get<dialogue14>("duck").ending);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheBuildboardIsOutOfSightFromTheShore(int width, int height)
    {
        using var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(width, height));
        host.Load("Story14");
        host.Hero().Transform.Position = new Vector3(Story14.BoardX - 4, 0.6f, 0);
        host.StepSeconds(2f);
        Assert.Equal(0, host.Prefs.GetInt("MemBuildboard"));
    }

    /// <summary>
    /// The scripted keyboard player of chapter 14: walks east along the shore, over the lily pads
    /// and the bank with the map stone, to the pond; waits there for the talk to end, then walks
    /// back west, as the arrow says, to the helicopter.
    /// </summary>
    private static void PlayChapter14(GameHost host)
    {
        var talk = host.Get<dialogue14>("duck");
        StoryPlayer.WalkToExit(host, () => host.IsActive("playerBub"), 60f);
        host.StepUntil(() => talk.ending, 10, "the talk at the pond");
        StoryPlayer.WalkToExit(host, maxSeconds: 60f, way: Key.Left);
    }

    [Fact]
    public void TheScriptedPlayerTalksToTheDuckAndFliesOnWithTheHelicopter()
    {
        using var host = ChapterReplays.Script("Story14", PlayChapter14);
        Assert.Equal("Story15", host.SceneName);
        Assert.Equal(15, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(1, host.Prefs.GetInt("LakeMap"));
        Assert.Equal(0, host.Prefs.GetInt("MemBuildboard"));
    }

    [Fact]
    public void TheReplayPlaysTheLakeToTheHelicopter()
    {
        var (prefs, log) = ChapterReplays.Play("Story14");
        Assert.Contains("\"StoryProg\": 15", prefs);
        Assert.Contains("\"LakeMap\": 1", prefs);
        Assert.Contains("Story15", log);
    }
}

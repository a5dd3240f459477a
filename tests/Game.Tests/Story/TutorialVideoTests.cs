/*
 * Checks the tutorial's films one rule at a time: each shows once, the close button leads to the
 * menu only after the helicopter film, the picture changes, and the hero is held while a film is
 * up. Most tests put the hero straight into a trigger area with Enter instead of walking him
 * there, so the areas can be tried in any order. The welcome film is already up when the scene
 * opens.
 */
namespace Tolvek.Game.Tests.Story;

public class TutorialVideoTests
{
    private static GameHost Tutorial()
    {
        var host = StoryPlayer.NewHost();
        host.Load("Tutorial");
        host.Step();
        return host;
    }

    /// <summary>
    /// Touches an area and leaves it again: the hero is set 2.4 below its centre for three frames,
    /// then put back at x -8. Moving him out is what lets a second call count as a new entry.
    /// </summary>
    private static void Enter(GameHost host, string area)
    {
        host.Hero().Transform.Position = host.Find(area).Transform.Position - new Vector3(0, 2.4f, 0);
        host.Step(3);
        host.Hero().Transform.Position = new Vector3(-8, 0.6f, 0);
        host.Step(3);
    }

    [Fact]
    public void EachVideoComesUpOnceAndTheCloseButtonLeadsNowhereBeforeTheHelicopter()
    {
        using var host = Tutorial();
        // The welcome film must go first, or the panel would be up already and the check after the
        // drag area would prove nothing.
        host.Click("closeBut");
        Enter(host, "dragTrigg");
        Assert.True(host.IsActive("vidPan"));
        host.Click("closeBut");
        Assert.Equal("Tutorial", host.SceneName);
        Enter(host, "dragTrigg");
        Assert.False(host.IsActive("vidPan"));

        Enter(host, "bounTrigg");
        Assert.True(host.IsActive("vidPan"));
        Assert.True(host.Get<VideoPlayer>("ramp").IsPlaying);
        Assert.False(host.Get<VideoPlayer>("drag").Enabled);
        host.Click("closeBut");
        Assert.Equal("Tutorial", host.SceneName);
    }

    [Fact]
    public void TheHelicopterAreaFirstMakesTheButtonLeadToTheMenuAndTheOthersStillShow()
    {
        using var host = Tutorial();
        Enter(host, "cHeliTrigg");
        var videos = host.Get<PlayTutorialVideos>("player");
        Assert.True(videos.heliPlayed);
        // The button carries both Open and Quit, and the helicopter film swaps which one is
        // enabled.
        Assert.False(host.Get<Open>("closeBut").Enabled);
        Assert.True(host.Get<Quit>("closeBut").Enabled);
        Assert.Same(videos.conHeli, host.Get<RawImage>("vidPlayer").Texture);

        Enter(host, "dragTrigg");
        Assert.True(videos.dragPlayed);
        Assert.Equal("Dragging the box:", host.Get<TextLabel>("title").Text);
        Enter(host, "bounTrigg");
        Assert.True(videos.bounPlayed);

        // The ramp film was the last one shown, yet the button still leads to the menu: the swap
        // outlasts later films.
        host.Click("closeBut");
        Assert.Equal("SampleScene", host.SceneName);
    }

    [Fact]
    public void TheFilmsReallyMove()
    {
        using var host = Tutorial();
        var player = host.Get<VideoPlayer>("cNorm");
        // A copy is taken because the film may draw into the same array, which would then be
        // compared with itself.
        var first = (uint[])player.Target!.Pixels.Clone();
        host.StepSeconds(1f);
        Assert.NotEqual(first, player.Target.Pixels);
        // At least one pixel has a top byte of 0xFF, so a first frame of zeros fails.
        Assert.Contains(first, p => p >> 24 == 0xFF);
    }

    [Fact]
    public void WhileAFilmIsUpTheHeroStandsStillAndEStillLeadsToTheMenu()
    {
        using var host = StoryPlayer.NewHost();
        host.Load("Tutorial");
        Assert.True(host.IsActive("vidPan"));
        var x = host.HeroX();
        host.Hold(Key.Right, 1f);
        Assert.Equal(x, host.HeroX(), 2);

        host.Click("closeBut");
        host.KeyDown(Key.Right);
        host.StepUntil(() => host.IsActive("vidPan"), 5, "the drag film");
        // Still holding Right: the film holds him where it came up.
        x = host.HeroX();
        host.StepSeconds(1f).KeyUp(Key.Right);
        Assert.Equal(x, host.HeroX(), 1);

        // E is pressed with the drag film still open, without closing it first.
        host.KeyDown(Key.E).Step();
        Assert.Contains("SampleScene", host.History);
    }
}

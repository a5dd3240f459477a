/*
 * Clicks buttons that carry one navigation behaviour each and checks which scene opens, which
 * panels are switched and what is stored. WithButton builds the fixture scene with a button and
 * two panels, over the catalogue of empty scenes that Chapters makes, so whatever changes after a
 * click comes from the behaviour on the button. A test then sets the behaviour's fields, clicks
 * and reads the host.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests;

public class NavigationButtonTests
{
    /// <summary>A catalogue where every scene is a bare fixture, so loads can be seen to happen and
    /// nothing the real scenes write when they open gets in the way.</summary>
    private static SceneCatalogue Chapters()
    {
        var catalogue = GameScenes.Catalogue();
        // The names are copied to a list first, because Add changes the catalogue that is being
        // walked. Adding under a known name replaces that scene's builder.
        foreach (var name in catalogue.Names.ToList()) catalogue.Add(name, _ => { });
        return catalogue;
    }

    /// <summary>
    /// The enabled flag and the setup are applied while the scene is being built, before any step
    /// is run. PanelA starts off and panelB on, so a switch in either direction can be seen. The
    /// caller disposes of the host.
    /// </summary>
    private static GameHost WithButton<T>(Action<T>? setup = null, bool enabled = true, SceneCatalogue? catalogue = null) where T : Behaviour, new()
    {
        var host = new GameHost(catalogue ?? Chapters());
        host.Load("fixture", scene =>
        {
            var canvas = UiKit.Canvas(scene);
            var button = UiKit.Button(canvas, "button", "Go", Vector2.Zero, new Vector2(300, 100));
            var b = button.AddComponent<T>();
            b.Enabled = enabled;
            setup?.Invoke(b);
            UiKit.Panel(canvas, "panelA", new Vector2(0, 300), new Vector2(100, 100)).SetActive(false);
            UiKit.Panel(canvas, "panelB", new Vector2(0, -300), new Vector2(100, 100));
        });
        return host;
    }

    [Theory]
    [InlineData(typeof(retry), "Story3")]
    [InlineData(typeof(retry4), "Story4")]
    [InlineData(typeof(RetryStory9), "Story9")]
    [InlineData(typeof(retry10), "Story10")]
    [InlineData(typeof(retry13), "Story13")]
    [InlineData(typeof(retry15), "Story15")]
    [InlineData(typeof(Quit), "SampleScene")]
    public void EachLoadingButtonOpensItsSceneAndWritesNoKey(Type behaviour, string scene)
    {
        var host = new GameHost(Chapters());
        host.Load("fixture", s =>
        {
            var canvas = UiKit.Canvas(s);
            var button = UiKit.Button(canvas, "button", "Go", Vector2.Zero, new Vector2(300, 100));
            // The behaviour is known only as a Type here, so the generic AddComponent is closed
            // over it by reflection. The empty parameter list picks the overload without a setup
            // action.
            typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent), Type.EmptyTypes)!.MakeGenericMethod(behaviour).Invoke(button, null);
        });

        host.Click("button");

        Assert.Equal(scene, host.SceneName);
        Assert.Empty(host.Prefs.Snapshot());
        host.Dispose();
    }

    [Fact]
    public void OpenSceneLoadsTheSceneItsAuthorNamed()
    {
        using var host = WithButton<openScene>(b => b.scene = "Story7");
        host.Click("button");
        Assert.Equal("Story7", host.SceneName);
    }

    [Fact]
    public void ContinueInChapterNineOpensChapterTenWithTenStored()
    {
        using var host = WithButton<Continue9>();
        host.Prefs.SetInt("StoryProg", 9);
        host.Click("button");
        Assert.Equal("Story10", host.SceneName);
        Assert.Equal(10, host.Prefs.GetInt("StoryProg"));
    }

    /// <summary>
    /// Ending switched off fixes the order inside Open: the panel to open is switched on first and
    /// the current one off after it. The other way round, a panel given for both would stay on.
    /// </summary>
    [Fact]
    public void OpenWithTheSamePanelForBothLeavesItSwitchedOff()
    {
        using var host = WithButton<Open>();
        var b = host.Get<Open>("button");
        b.UIToOpen = b.actualUI = host.Find("panelB");
        host.Click("button");
        Assert.False(host.IsActive("panelB"));
    }

    [Fact]
    public void OpenSwitchesOneOnAndTheOtherOffAndJustOpenOnlyOn()
    {
        using var host = WithButton<Open>();
        var b = host.Get<Open>("button");
        b.UIToOpen = host.Find("panelA");
        b.actualUI = host.Find("panelB");
        host.Click("button");
        Assert.True(host.IsActive("panelA"));
        Assert.False(host.IsActive("panelB"));

        // The button now carries both behaviours, and this click runs Open again, which switches
        // panelB off. It ends up on only if JustOpen acts after Open.
        host.Find("button").AddComponent<JustOpen>(j => j.UiToOpen = host.Find("panelB"));
        host.Step();
        host.Click("button");
        Assert.True(host.IsActive("panelB"));
    }

    [Fact]
    public void AButtonWhoseBehaviourStartsDisabledIgnoresClicksUntilSwitchedOn()
    {
        using var host = WithButton<Quit>(enabled: false);
        host.Click("button");
        Assert.Equal("fixture", host.SceneName);

        host.Get<Quit>("button").Enabled = true;
        // A step between enabling the behaviour and the click gives it a frame to take effect.
        host.Step();
        host.Click("button");
        Assert.Equal("SampleScene", host.SceneName);
    }

    [Fact]
    public void MenuShowsTheMenuAndHidesTheRest()
    {
        using var host = WithButton<Menu>();
        var m = host.Get<Menu>("button");
        m.menu = host.Find("panelA");
        // One panel stands for all three objects that Menu has to hide, while panelA, off at the
        // start, is the one to be shown.
        m.gameOverUI = m.obsticle = m.gameUI = host.Find("panelB");
        host.Click("button");
        Assert.True(host.IsActive("panelA"));
        Assert.False(host.IsActive("panelB"));
    }

    [Fact]
    public void QuitGameAsksTheApplicationToClose()
    {
        using var host = WithButton<QuitGame>();
        host.Click("button");
        // The request has to reach both the application service and the platform beneath it.
        Assert.True(host.Services.App.QuitRequested);
        Assert.True(host.Platform.CloseRequested);
    }
}

/*
 * Follows the story panel from the menu: going in and back, continuing, and starting anew.
 * StoryProg selects what Continue does: 1 to 16 requests that chapter, anything else shows the
 * no-progress panel. A request alone can be checked right after the click, while an actual change
 * of scene, or its failure, needs further frames.
 */
namespace Tolvek.Game.Tests;

public class StoryPanelTests
{
    [Fact]
    public void TheStoryButtonSwapsTheSelectionForTheStoryPanelAndBackReturns()
    {
        using var host = MenuHost.Open();
        host.Click("StoryButton");
        Assert.True(host.IsActive("StoryPanel"));
        Assert.False(host.IsActive("SelectionPanel"));

        host.Click("StoryBackButton");
        Assert.True(host.IsActive("SelectionPanel"));
        Assert.False(host.IsActive("StoryPanel"));
    }

    [Fact]
    public void ContinueWithNothingStoredShowsTheNoProgressPanelAndLoadsNothing()
    {
        using var host = MenuHost.Open();
        host.Click("StoryButton").Click("ContinueButton");

        Assert.True(host.IsActive("NoProgressPanel"));
        Assert.False(host.IsActive("LoadingPanel"));
        Assert.Equal("SampleScene", host.SceneName);
        // Continue has to stop before asking for a scene; a failed load would leave such a line in
        // the log.
        Assert.DoesNotContain(host.Log.Recent, l => l.StartsWith("cannot load scene"));
        Assert.Contains("0", host.Log.Recent);

        host.Click("NoProgressOk");
        Assert.False(host.IsActive("NoProgressPanel"));
        Assert.True(host.IsActive("StoryPanel"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ContinueOpensTheCaveChapters(int progress)
    {
        using var host = MenuHost.Open(before: h => h.Prefs.SetInt("StoryProg", progress));
        host.Click("StoryButton").Click("ContinueButton").Step();
        Assert.Equal("Story" + progress, host.SceneName);
        Assert.True(host.IsActive("player"));
    }

    /// <summary>
    /// StoryProg goes back to 1, not 0, so a later Continue finds chapter one. Door6 and Checp4
    /// read 0 again, while Hided and the achievement keep their values.
    /// </summary>
    [Fact]
    public void ANewStoryResetsExactlyTheThreeStoryKeysAndAsksForChapterOne()
    {
        using var host = MenuHost.Open(before: h =>
        {
            h.Prefs.SetInt("StoryProg", 8);
            h.Prefs.SetInt("Door6", 1);
            h.Prefs.SetInt("Checp4", 2);
            h.Prefs.SetInt("Hided", 1);
            h.Prefs.SetInt("achStoryComp", 1);
        });
        host.Click("StoryButton").Click("NewGameButton");

        Assert.Equal(1, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(0, host.Prefs.GetInt("Door6"));
        Assert.Equal(0, host.Prefs.GetInt("Checp4"));
        Assert.Equal(1, host.Prefs.GetInt("Hided"));
        Assert.Equal(1, host.Prefs.GetInt("achStoryComp"));
        Assert.True(host.Requested("Story1"));
    }

    /// <summary>
    /// The cases cover both ends of the valid range, 1 and 16, and one value within it.
    /// </summary>
    [Theory]
    [InlineData(1, "Story1")]
    [InlineData(7, "Story7")]
    [InlineData(16, "Story16")]
    public void ContinueAsksForTheStoredChapter(int progress, string chapter)
    {
        using var host = MenuHost.Open(before: h => h.Prefs.SetInt("StoryProg", progress));
        host.Click("StoryButton").Click("ContinueButton");
        Assert.True(host.Requested(chapter));
        // The panel need not exist in the scene, so a missing one counts as not shown.
        Assert.False(host.TryFind("NoProgressPanel")?.ActiveInHierarchy ?? false);
    }

    /// <summary>
    /// These are 17, just past the last chapter, and a negative number; neither may reach the scene
    /// loader.
    /// </summary>
    [Theory]
    [InlineData(17)]
    [InlineData(-1)]
    public void ContinueWithAValueOutsideTheChaptersShowsTheNoProgressPanel(int progress)
    {
        using var host = MenuHost.Open(before: h => h.Prefs.SetInt("StoryProg", progress));
        host.Click("StoryButton").Click("ContinueButton");
        Assert.True(host.IsActive("NoProgressPanel"));
        Assert.DoesNotContain(host.Log.Recent, l => l.StartsWith("cannot load scene"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void AChapterThatCannotOpenTakesTheLoadingScreenAwaySaysSoAndTheMenuWorksOn(int progress)
    {
        // The chapter stands in the catalogue without a builder, as a chapter not built yet does.
        var catalogue = Scenes.GameScenes.Catalogue().Add(SceneNames.Chapter(progress)!, null);
        // This host is built directly to take the altered catalogue, so played has to be stored
        // here by hand and the menu loaded explicitly.
        using var host = new GameHost(catalogue);
        host.Prefs.SetInt("played", 1);
        host.Prefs.SetInt("StoryProg", progress);
        host.Load("SampleScene").Step();

        host.Click("StoryButton").Click("ContinueButton");
        // The loading screen is up straight after the click. The failure becomes visible only in
        // the following frames, which must remove the screen, show the message and leave the
        // stored progress alone.
        Assert.True(host.IsActive("LoadingPanel"));
        host.Step(2);
        Assert.Equal("SampleScene", host.SceneName);
        Assert.False(host.IsActive("LoadingPanel"));
        Assert.True(host.IsActive("LoadingProblem"));
        Assert.Equal($"Chapter {progress} cannot be opened yet. Your progress is kept.", host.TextOf("LoadingProblem"));
        Assert.Equal(progress, host.Prefs.GetInt("StoryProg"));

        // The line goes by itself; trying again says it again, and a new story still starts.
        host.StepSeconds(5.1f);
        Assert.False(host.IsActive("LoadingProblem"));
        // The second attempt shows that the first failure left nothing behind that blocks the
        // button, the loading screen or the message.
        host.Click("ContinueButton").Step(2);
        Assert.False(host.IsActive("LoadingPanel"));
        Assert.True(host.IsActive("LoadingProblem"));
        host.Click("NewGameButton").Step();
        Assert.Equal("Story1", host.SceneName);
    }
}

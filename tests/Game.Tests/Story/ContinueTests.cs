using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>
/// Leaving a chapter in the middle, through its pause menu, and coming back through the story
/// menu's Continue: the same chapter opens afresh at its start, the stored progress unchanged.
/// </summary>
public class ContinueTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(14)]
    [InlineData(16)]
    public void LeavingMidChapterAndContinuingReopensItAtItsStart(int chapter)
    {
        using var host = StoryPlayer.NewHost(storyProg: chapter);
        host.Prefs.SetInt("played", 1);
        var scene = SceneNames.Chapter(chapter)!;
        host.Load(scene);
        host.Step(5);
        var start = host.TryFind("player")?.Transform.Position;
        // Walk on a while (in chapter 10 this is still its opening, where only the pause menu leads out).
        host.Hold(Key.Right, 3f);
        host.Click("pauseButton").Step();
        host.Click("menuButton").Step();
        Assert.Equal("SampleScene", host.SceneName);

        host.Click("StoryButton").Click("ContinueButton");
        host.StepUntil(() => host.SceneName == scene, 5, "the chapter to open again");
        host.Step(5);
        Assert.Equal(chapter, host.Prefs.GetInt(ProgressKeys.StoryProgress));
        Assert.Equal(1f, host.Time.TimeScale);
        if (start is { } at) Assert.Equal(at.X, host.Find("player").Transform.Position.X, 0.2f);
        Assert.False(host.IsActive("pauseMenu"));
    }
}

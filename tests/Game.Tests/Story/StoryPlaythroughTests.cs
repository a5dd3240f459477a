namespace Tolvek.Game.Tests.Story;

public class StoryPlaythroughTests
{
    [Fact]
    public void ANewStoryPlaysFromTheFarmOpeningToTheEndOfTheMeadow()
    {
        using var host = StoryPlayer.NewHost(storyProg: 1);
        host.Load("Story1");
        Assert.False(host.IsActive("player"));
        Assert.False(host.IsActive("controls"));
        host.StepUntil(() => host.IsActive("player"), 8, "the opening to end");
        Assert.False(host.IsActive("opening"));
        Assert.True(host.IsActive("controls"));

        StoryPlayer.WalkToExit(host);
        Assert.Equal("Story2", host.SceneName);
        Assert.Equal(2, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(1, host.Prefs.GetInt("FarmMap"));
        Assert.Equal(1, host.Prefs.GetInt("Hided"));

        StoryPlayer.WalkToExit(host, () => host.Prefs.GetInt("StoryProg") == 3);
        Assert.Contains(host.Log.Recent, l => l.Contains("Story3"));
        Assert.Equal(3, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(1, host.Prefs.GetInt("MeadowMap"));
    }
}

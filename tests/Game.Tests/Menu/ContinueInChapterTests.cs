/*
 * Tests the in-chapter Next button, ContinueInSM, in a small scene of its own with a loading
 * group. Pressing it should store the following chapter and open it, counting from the progress
 * read when the scene opened.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests;

public class ContinueInChapterTests
{
    private static GameHost Chapter(int stored)
    {
        var catalogue = GameScenes.Catalogue();
        // Unbuilt scenes get an empty builder so that loading them succeeds. ToList copies the
        // names first, because Add changes the catalogue during the loop.
        foreach (var name in catalogue.Names.ToList())
            if (!catalogue.IsBuilt(name)) catalogue.Add(name, _ => { });
        var host = new GameHost(catalogue);
        host.Prefs.SetInt("StoryProg", stored);
        host.Load("chapter", scene =>
        {
            var canvas = UiKit.Canvas(scene);
            var loading = UiKit.Group(canvas, "loading");
            loading.SetActive(false);
            UiKit.Button(canvas, "next", "Next", Vector2.Zero, new Vector2(300, 100)).AddComponent<ContinueInSM>().loadingUI = loading;
        });
        host.Step();
        return host;
    }

    [Theory]
    [InlineData(1, "Story2")]
    [InlineData(7, "Story8")]
    [InlineData(15, "Story16")]
    public void ItMovesOnFromTheChapterStoredWhenTheSceneOpened(int stored, string next)
    {
        using var host = Chapter(stored);
        // Changed after the scene opened, so it must be ignored: 7 still leads to Story8 and
        // stores 8, not 4.
        host.Prefs.SetInt("StoryProg", 3);
        host.Click("next");
        Assert.Equal(next, host.SceneName);
        Assert.Equal(stored + 1, host.Prefs.GetInt("StoryProg"));
    }

    /// <summary>
    /// These are the values just outside the working range of 1 to 15.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(0)]
    public void AtTheLastChapterOrWithNothingStoredItDoesNothing(int stored)
    {
        using var host = Chapter(stored);
        host.Click("next");
        Assert.Equal("chapter", host.SceneName);
        Assert.Equal(stored, host.Prefs.GetInt("StoryProg"));
        Assert.False(host.IsActive("loading"));
    }

    [Fact]
    public void FromChapterNineItWritesItsLogLine()
    {
        using var host = Chapter(9);
        host.Click("next");
        Assert.Contains("writing10", host.Log.Recent);
        Assert.Equal("Story10", host.SceneName);
    }
}

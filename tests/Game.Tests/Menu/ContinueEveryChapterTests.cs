/*
 * Sets a story progress, opens the menu and presses Continue, then checks which chapter opens and
 * in what state. Each of the sixteen chapters must open without changing the stored progress.
 * Chapter 6 has two openings, chosen by the Door6 key.
 */
using Tolvek.Game.Scenes;
using Tolvek.Game.Tests.Story;

namespace Tolvek.Game.Tests;

/// <summary>Continue on the story panel of the real menu, for every chapter a story can stand at.</summary>
public class ContinueEveryChapterTests
{
    public static TheoryData<int> Chapters() => new(Enumerable.Range(1, 16));

    private static GameHost Continue(int progress, int door6 = 0)
    {
        var host = MenuHost.Open(before: h =>
        {
            h.Prefs.SetInt("StoryProg", progress);
            h.Prefs.SetInt("Door6", door6);
        });
        host.Click("StoryButton").Click("ContinueButton");
        // The chapter may open some frames after the press, so this waits up to two seconds for
        // the menu to be left.
        host.StepUntil(() => host.SceneName != SceneNames.Menu, 2, "the chapter to open");
        return host;
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void ContinueOpensTheStoredChapterAndLeavesTheProgressAsItWas(int progress)
    {
        using var host = Continue(progress);
        Assert.Equal("Story" + progress, host.SceneName);
        // A few frames let the chapter's own start-up run, which must not move the progress
        // either.
        host.Step(5);
        Assert.Equal(progress, host.Prefs.GetInt("StoryProg"));
        Assert.Equal("Story" + progress, host.SceneName);
        Assert.DoesNotContain(host.Log.Recent, l => l.StartsWith("cannot load scene"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ContinueAtChapterSixOpensAtTheDoorOnlyOnceItWasLeftForward(int door6)
    {
        using var host = Continue(6, door6);
        host.Step(2);
        Assert.Equal("Story6", host.SceneName);
        Assert.Equal(door6 == 1, host.IsActive("player"));
        Assert.Equal(door6 == 1, host.IsActive("controls"));
        Assert.Equal(door6 == 0, host.IsActive("opening"));
        // With Door6 at 1 the hero stands at the door, x = 18.5, with the opening skipped;
        // otherwise he is at the chapter's start.
        if (door6 == 1) Assert.Equal(18.5f, host.HeroX(), 1);
        else Assert.Equal(Story6.StartX, host.Find("player").Transform.Position.X, 1);
    }
}

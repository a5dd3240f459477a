/*
 * Walks the achievements screen of the real menu with its Next and Back buttons and checks the
 * picture, lock, texts, transition and trophy. OnAchievements opens the screen and StepTo moves to
 * a numbered entry. Whether an entry is earned is read from the preferences when it is stepped
 * onto, so tests that change a key while the screen is open step away and back before looking
 * again.
 */
namespace Tolvek.Game.Tests;

public class AchievementsTests
{
    /// <summary>
    /// The before action runs ahead of the menu scene's loading, so its preferences are in place
    /// when the screen first reads them.
    /// </summary>
    private static GameHost OnAchievements(Action<GameHost>? before = null)
    {
        var host = MenuHost.Open(before: before);
        host.Click("AchievementsButton");
        return host;
    }

    /// <summary>
    /// Presses one step at a time in whichever direction is needed. The target must lie from 1 to
    /// 6: the buttons stop at the ends, so a loop towards 0 or 7 would not finish.
    /// </summary>
    private static void StepTo(GameHost host, int target)
    {
        var sw = host.Get<AchSwitch>("AchievementsPanel");
        while (sw.achNum < target) host.Click("AchNext");
        while (sw.achNum > target) host.Click("AchBack");
    }

    [Fact]
    public void TheScreenOpensOnTheFirstAchievementEarned()
    {
        using var host = OnAchievements();
        Assert.True(host.IsActive("AchievementsPanel"));
        Assert.False(host.IsActive("SelectionPanel"));
        Assert.Equal("Beginner", host.TextOf("AchTitle"));
        Assert.Equal("Played Tolvek's Adventure.", host.TextOf("AchComment"));
        Assert.True(host.IsActive("Ach1"));
        Assert.False(host.IsActive("LockImg"));
        Assert.True(host.IsActive("Trophy"));
    }

    [Fact]
    public void BackOnTheFirstAndNextOnTheLastDoNothingAndPlayNoTransition()
    {
        using var host = OnAchievements();
        var sw = host.Get<AchSwitch>("AchievementsPanel");
        host.Click("AchBack");
        Assert.Equal(1, sw.achNum);
        Assert.False(host.IsActive("AchTransition"));

        StepTo(host, 6);
        // Lets the transition of the last real step run out, so that one seen after the next press
        // could only come from that press.
        host.StepSeconds(1);
        Assert.False(host.IsActive("AchTransition"));
        host.Click("AchNext");
        Assert.Equal(6, sw.achNum);
        Assert.True(host.IsActive("Ach6"));
        Assert.False(host.IsActive("AchTransition"));
    }

    [Fact]
    public void EachStepPlaysTheTransitionWhichSwitchesItselfOffWhenItHasPlayed()
    {
        using var host = OnAchievements();
        // The second round shows that the transition can start again after switching itself off.
        for (var i = 0; i < 2; i++)
        {
            host.Click("AchNext");
            Assert.True(host.IsActive("AchTransition"));
            host.StepSeconds(0.6f);
            Assert.False(host.IsActive("AchTransition"));
        }
        host.Click("AchBack");
        Assert.True(host.IsActive("AchTransition"));
    }

    [Fact]
    public void StepsShowOnlyTheCurrentPicture()
    {
        using var host = OnAchievements();
        for (var n = 1; n <= 6; n++)
        {
            StepTo(host, n);
            for (var k = 1; k <= 6; k++) Assert.Equal(k == n, host.IsActive("Ach" + k));
        }
        // The way down uses the Back button, which the loop above never presses.
        for (var n = 5; n >= 1; n--)
        {
            StepTo(host, n);
            for (var k = 1; k <= 6; k++) Assert.Equal(k == n, host.IsActive("Ach" + k));
        }
    }

    [Fact]
    public void TheStoryAchievementIsLockedUntilANewStoryIsStarted()
    {
        using var host = OnAchievements();
        StepTo(host, 2);
        Assert.True(host.IsActive("LockImg"));
        Assert.False(host.IsActive("AchTexts"));
        // A locked entry leaves the previous entry's title in the label and hides the text group
        // instead, so the title alone does not tell whether an entry is earned.
        Assert.Equal("Beginner", host.TextOf("AchTitle"));

        host.Prefs.SetInt("StoryProg", 1);
        // Leaving and returning makes the screen read the new value; entry 2 was already showing
        // when the key changed.
        StepTo(host, 1);
        StepTo(host, 2);
        Assert.False(host.IsActive("LockImg"));
        Assert.True(host.IsActive("AchTexts"));
        Assert.Equal("First adventure", host.TextOf("AchTitle"));
        Assert.Equal("Played story mod.", host.TextOf("AchComment"));
    }

    [Theory]
    [InlineData(new[] { "MemEgg", "MemRif" }, false)]
    [InlineData(new[] { "MemRif", "MemBuildboard" }, false)]
    [InlineData(new[] { "MemEgg", "MemRif", "MemBuildboard" }, true)]
    public void TheMemoriesAchievementNeedsAllThree(string[] found, bool earned)
    {
        // The keys that were not found stay unset. Two different pairs are tried, so a rule that
        // counted only two keys would be caught by one of them or the other.
        using var host = OnAchievements(h => { foreach (var k in found) h.Prefs.SetInt(k, 1); });
        StepTo(host, 5);
        Assert.Equal(!earned, host.IsActive("LockImg"));
        if (earned) Assert.Equal("Oh my Memories", host.TextOf("AchTitle"));
    }

    [Theory]
    [InlineData(3, "achMinigame", "Mini Adventure", "You have played first minigame.")]
    [InlineData(4, "achStoryComp", "End of adventure", "You have completed the story mod.")]
    [InlineData(6, "Hided", "Hide n' seek", "Hided into a tree")]
    public void AFlagAchievementIsEarnedOnlyWithItsFlagAtOne(int number, string key, string title, string text)
    {
        // A value of 2 is set but is not 1, so a test for any non-zero value would wrongly unlock
        // the entry.
        using var host = OnAchievements(h => h.Prefs.SetInt(key, 2));
        StepTo(host, number);
        Assert.True(host.IsActive("LockImg"));

        host.Prefs.SetInt(key, 1);
        StepTo(host, number - 1);
        StepTo(host, number);
        Assert.False(host.IsActive("LockImg"));
        Assert.Equal(title, host.TextOf("AchTitle"));
        Assert.Equal(text, host.TextOf("AchComment"));
    }

    [Fact]
    public void AfterClearingAllDataTheMinigameAchievementShowsTheLockAgain()
    {
        using var host = OnAchievements(h => h.Prefs.SetInt("achMinigame", 1));
        StepTo(host, 3);
        Assert.False(host.IsActive("LockImg"));

        // Clears the store while the screen is open. The entry must lock again on the next visit,
        // so an earned state may not be remembered outside the preferences.
        host.Prefs.DeleteAll();
        StepTo(host, 2);
        StepTo(host, 3);
        Assert.True(host.IsActive("LockImg"));
    }

    [Fact]
    public void TheTrophyTurnsAboutItsUprightAxisAndLooksNarrowerOnScreen()
    {
        using var host = OnAchievements();
        var trophy = host.Find("Trophy");
        var renderer = trophy.GetComponent<SpriteRenderer>()!;
        var before = renderer.Bounds;
        host.StepSeconds(10);
        var angle = trophy.Transform.LocalEulerAngles.Y;
        // About 70 degrees in ten seconds, or 7 degrees a second.
        Assert.InRange(angle, 69f, 71.5f);
        var after = renderer.Bounds;
        Assert.Equal(before.Height, after.Height, 3);
        // The width seen from the front shrinks with the cosine of the angle: cos 70° is about
        // 0.34, in the middle of this range. The height does not change, because the turn is about
        // the upright axis.
        Assert.InRange(after.Width / before.Width, 0.3f, 0.4f);
    }

    [Fact]
    public void BackReturnsToTheSelectionPanel()
    {
        using var host = OnAchievements();
        host.Click("AchievementsBackButton");
        Assert.False(host.IsActive("AchievementsPanel"));
        Assert.True(host.IsActive("SelectionPanel"));
    }
}

/*
 * Builds the quick-start buttons alone in a fixture scene, clicks one and checks that its minigame
 * is the open scene and that achMinigame holds 1; the step before the click gives the fixture a
 * frame to run.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Minigames;

public class QuickStartTests
{
    [Theory]
    [InlineData("G1SelectorButton", "Minigame1")]
    [InlineData("G2SelectorButton", "Minigame2")]
    [InlineData("G3SelectorButton", "Minigame3")]
    public void AQuickStartButtonOpensItsMinigameAndEarnsTheAchievement(string button, string scene)
    {
        using var host = new GameHost(GameScenes.Catalogue());
        host.Load("QuickStartFixture", s => QuickStartButtons.Build(UiKit.Canvas(s), Vector2.Zero));
        host.Step();
        host.Click(button);
        Assert.Equal(scene, host.SceneName);
        Assert.Equal(1, host.Prefs.GetInt("achMinigame"));
    }
}

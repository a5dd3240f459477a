/*
 * Holds the scene catalogue, the list of scene names and the chapter lookups to one another, and
 * checks that a stored minigame number with no scene behind it leads to the menu.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Navigation;

/// <summary>The scene names as the wiring uses them: the catalogue holds every one, and takes no other.</summary>
public class SceneNameTests
{
    [Fact]
    public void TheCatalogueNamesEverySceneOfTheGameInOrderAndRefusesAMistypedOne()
    {
        var catalogue = GameScenes.Catalogue();
        // Compares the order as well as the names.
        Assert.Equal(SceneNames.All, catalogue.Names);
        var e = Assert.Throws<ArgumentException>(() => catalogue.Add("Stroy3", _ => { }));
        Assert.Contains("Stroy3", e.Message);
        Assert.False(catalogue.Contains("Stroy3"));
    }

    /// <summary>
    /// Chapters run from 1 to 16; 0 and 17 are the nearest numbers outside and give null. Both
    /// lookups are checked, so they cannot drift apart.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "Story1")]
    [InlineData(16, "Story16")]
    [InlineData(17, null)]
    public void AChapterNumberGivesItsSceneAndNothingOutsideTheSixteen(int number, string? scene)
    {
        Assert.Equal(scene, SceneNames.Chapter(number));
        Assert.Equal(scene, StoryChapters.SceneOf(number));
    }

    [Fact]
    public void AStoredTournamentOrderOutsideTheFourMinigamesEndsAtTheMenu()
    {
        using var host = new GameHost(GameScenes.Catalogue());
        host.Prefs.SetInt(ProgressKeys.Played, 1);
        host.Prefs.SetInt(ProgressKeys.MinigameRounds, 2);
        host.Prefs.SetInt(ProgressKeys.MinigameProgress, 0);
        // With progress at 0 the next round is the second, which reads slot 2. Its 9 matches none
        // of the four minigames, so the menu opens instead of a scene.
        host.Prefs.SetInt(ProgressKeys.MinigameOrder + 2, 9);
        host.Load("Round", s => s.CreateObject("next").AddComponent<LoadNextMinigame>(l => l.noWait = true));
        host.Step(3);
        Assert.Equal(SceneNames.Menu, host.SceneName);
    }
}

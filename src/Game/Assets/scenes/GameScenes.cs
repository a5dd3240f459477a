namespace Tolvek.Game.Scenes;

/// <summary>Every scene the game loads, by name, with its builder.</summary>
public static class GameScenes
{
    public static SceneCatalogue Catalogue()
    {
        var c = new SceneCatalogue()
            .Add("SampleScene", SampleScene.Build)
            .Add("Tutorial", Tutorial.Build);
        for (var i = 1; i <= 16; i++) c.Add("Story" + i, null);
        c.Add("Story1", Story1.Build).Add("Story2", Story2.Build);
        c.Add("Story13", Story13.Build);
        c.Add("Story15", Story15.Build);
        c.Add("MemoryBuildboard", null)
            .Add("MemoryEgg", null)
            .Add("MemoryRifle", null);
        c.Add("Minigame1", Minigame1.Build)
            .Add("Minigame2", Minigame2.Build)
            .Add("Minigame3", Minigame3.Build)
            .Add("Minigame4", Minigame4.Build);
        c.Add("MinigameProgScene", MinigameProgScene.Build);
        return c;
    }
}

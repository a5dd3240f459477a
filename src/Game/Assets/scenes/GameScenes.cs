/*
 * Ties scene names to the functions that construct them and hands the result over as one
 * catalogue. Catalogue() first registers the names in SceneNames.All with no builder, then adds
 * the builders by name, and last sets the hooks for finishing a scene, choosing the next one and
 * binding the pad. Builders are passed as method references, so no scene is constructed here. Each
 * call returns a new catalogue.
 */
namespace Tolvek.Game.Scenes;

/// <summary>Every scene the game loads, by name, with its builder (null while it is not built).</summary>
public static class GameScenes
{
    public static SceneCatalogue Catalogue()
    {
        var c = new SceneCatalogue(SceneNames.All);
        // Every name first, in the catalogue's order; the built ones get their builders below.
        foreach (var name in SceneNames.All) c.Add(name, null);
        // Adding a name again gives it its builder. A name in SceneNames.All without a line in
        // this block keeps null and so counts as not built.
        c.Add(SceneNames.Menu, SampleScene.Build);
        c.Add(SceneNames.Tutorial, Tutorial.Build);
        c.Add(SceneNames.Story1, Story1.Build);
        c.Add(SceneNames.Story2, Story2.Build);
        c.Add(SceneNames.Story3, Story3.Build);
        c.Add(SceneNames.Story4, Story4.Build);
        c.Add(SceneNames.Story5, Story5.Build);
        c.Add(SceneNames.Story6, Story6.Build);
        c.Add(SceneNames.Story7, Story7.Build);
        c.Add(SceneNames.Story8, Story8.Build);
        c.Add(SceneNames.Story9, Story9.Build);
        c.Add(SceneNames.Story10, Story10.Build);
        c.Add(SceneNames.Story11, Story11.Build);
        c.Add(SceneNames.Story12, Story12.Build);
        c.Add(SceneNames.Story13, Story13.Build);
        c.Add(SceneNames.Story14, Story14.Build);
        c.Add(SceneNames.Story15, Story15.Build);
        c.Add(SceneNames.Story16, Story16.Build);
        c.Add(SceneNames.MemoryBuildboard, MemoryBuildboard.Build);
        c.Add(SceneNames.MemoryEgg, MemoryEgg.Build);
        c.Add(SceneNames.MemoryRifle, MemoryRifle.Build);
        c.Add(SceneNames.Minigame1, Minigame1.Build);
        c.Add(SceneNames.Minigame2, Minigame2.Build);
        c.Add(SceneNames.Minigame3, Minigame3.Build);
        c.Add(SceneNames.Minigame4, Minigame4.Build);
        c.Add(SceneNames.MinigameResults, MinigameProgScene.Build);
        // Shared finishing work belongs here, so the builders need not repeat it; it receives the
        // scene, and sounds are handled before the player's options.
        c.Finish = scene =>
        {
            SceneSounds.Finish(scene);
            PlayerOptions.Attach(scene);
        };
        c.Next = NextScenes.From;
        c.PadBindings = PadLayout.Story;
        return c;
    }
}

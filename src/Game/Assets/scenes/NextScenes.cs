namespace Tolvek.Game.Scenes;

/// <summary>
/// The scenes a player can open next from each scene, nearest first, for painting their art ahead:
/// from the menu the chapter that "Continue" or a new game leads to and the one after it, the
/// minigames and their results, and for a new player the tutorial;
/// from a chapter the menu, its neighbours in the story and the memories; from a minigame the menu,
/// the results and the other minigames. Ways named in a behaviour's field (a button's scene, a
/// memory's chapter) are found on their own; a scene reached some other way shows the loading card.
/// </summary>
public static class NextScenes
{
    public static IEnumerable<string> From(string scene, PreferenceStore store)
    {
        if (scene == SceneNames.Menu)
        {
            if (store.GetInt(ProgressKeys.Played) == 0) yield return SceneNames.Tutorial;
            var progress = Math.Max(1, store.GetInt(StoryChapters.PROGRESS));
            foreach (var n in new[] { progress, progress + 1 })
                if (SceneNames.Chapter(n) is { } chapter) yield return chapter;
            foreach (var m in SceneNames.Minigames) yield return m;
            yield return SceneNames.MinigameResults;
            yield break;
        }

        yield return SceneNames.Menu;
        var index = IndexOf(SceneNames.Chapters, scene);
        if (index >= 0)
        {
            if (SceneNames.Chapter(index + 2) is { } following) yield return following;
            if (SceneNames.Chapter(index) is { } before) yield return before;
            foreach (var memory in new[] { SceneNames.MemoryBuildboard, SceneNames.MemoryEgg, SceneNames.MemoryRifle }) yield return memory;
        }
        else if (scene == SceneNames.MinigameResults || IndexOf(SceneNames.Minigames, scene) >= 0)
        {
            yield return SceneNames.MinigameResults;
            foreach (var m in SceneNames.Minigames) yield return m;
        }
    }

    private static int IndexOf(IReadOnlyList<string> names, string scene)
    {
        for (var i = 0; i < names.Count; i++)
            if (names[i] == scene) return i;
        return -1;
    }
}

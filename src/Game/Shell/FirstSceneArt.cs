using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game;

/// <summary>
/// Readies the scene a launch opens while the window opens: the first scene is built ahead on
/// other cores (for a new player the tutorial too, which the menu opens at once), and the main
/// menu's biggest pictures are painted side by side, so the first frame needs little. The game
/// and the benchmark's windowed children start the same way through here.
/// </summary>
internal static class FirstSceneArt
{
    /// <summary>Starts the painting; the returned task ends when the pictures painted side by side
    /// are done. Wait for it and for <paramref name="warmUp"/> before the loop opens the scene. A
    /// new player's tutorial goes first: it is the picture they wait for.</summary>
    public static Task Begin(SceneWarmUp warmUp, string sceneName, PreferenceStore prefs, Size window)
    {
        var values = prefs.Snapshot();
        var art = Task.CompletedTask;
        var newPlayer = sceneName == GameApp.FirstScene && prefs.GetInt(ProgressKeys.Played) == 0;
        if (sceneName == GameApp.FirstScene) art = MenuArtWarmUp.Start(newPlayer);
        if (newPlayer) warmUp.Warm(SceneNames.Tutorial, values, window);
        warmUp.Warm(sceneName, values, window);
        return art;
    }

    /// <summary>Waits for what <see cref="Begin"/> started.</summary>
    public static void Wait(Task menuArt, SceneWarmUp warmUp)
    {
        menuArt.Wait();
        warmUp.WaitAll(TimeSpan.FromSeconds(10));
        // The start's painting is done: what it needed goes back before the first frame.
        PaintingMemory.GiveBack();
    }
}

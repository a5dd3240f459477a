using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Art;

/// <summary>Every scene's art is painted before the scene's first frame when the player walks in
/// from where it is reached: from the menu (a chapter once the story has come that far) or, for a
/// memory, from a chapter. The real build on the game's thread then paints nothing.</summary>
public class ArtAheadTests
{
    public static TheoryData<string> BuiltScenes()
    {
        var catalogue = GameScenes.Catalogue();
        var data = new TheoryData<string>();
        foreach (var name in catalogue.Names.Where(catalogue.IsBuilt).Where(n => n != SceneNames.Menu)) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void TheArtIsReadyBeforeTheFirstFrame(string scene)
    {
        using var host = new GameHost(GameScenes.Catalogue());
        host.Loop.PaintsAhead = true;
        // A new player's menu opens the tutorial at once; every other scene is met by a returning one.
        host.Prefs.SetInt(ProgressKeys.Played, scene == SceneNames.Tutorial ? 0 : 1);
        var chapter = SceneNames.Chapters.ToList().IndexOf(scene) + 1;
        if (chapter > 0) host.Prefs.SetInt(StoryChapters.PROGRESS, chapter);
        var from = NextScenes.From(SceneNames.Menu, host.Prefs).Contains(scene) ? SceneNames.Menu : SceneNames.Story1;

        host.Load(from);
        Assert.True(host.Loop.WarmUp.IsStarted(scene), $"nothing paints {scene} ahead in {from}");
        host.Loop.WarmUp.WaitAll(TimeSpan.FromSeconds(60));

        var painted = ArtCache.PaintedOnThisThread;
        host.Services.Scenes.Load(scene);
        host.Step();
        Assert.Equal(scene, host.SceneName);
        Assert.Equal(painted, ArtCache.PaintedOnThisThread);
    }
}

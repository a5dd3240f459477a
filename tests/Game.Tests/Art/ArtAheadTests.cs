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

    /// <summary>The window game's pictures rest packed: the whole game's art painted ahead from the
    /// menu is held deflated, and a scene asked for has its pictures unpacked before it opens.</summary>
    [Fact]
    public void ThePicturesPaintedAheadRestPackedUntilTheirSceneIsAskedFor()
    {
        using var scope = ArtCache.Scoped(null, out var shelf);
        shelf.Packs = true;
        using var host = new GameHost(GameScenes.Catalogue());
        host.Loop.PaintsAhead = true;
        host.Prefs.SetInt(ProgressKeys.Played, 1);
        host.Load(SceneNames.Menu);
        host.Loop.WarmUp.WaitAll(TimeSpan.FromSeconds(60));

        var held = shelf.Held().SelectMany(h => h.Pictures).ToList();
        Assert.True(held.Count > 100);
        Assert.All(held, p => Assert.True(p.HasPackedCopy, $"{p.Name} has no packed copy"));
        var unpacked = held.Where(p => !p.IsPacked).Sum(p => 4L * p.Width * p.Height);
        var all = held.Sum(p => 4L * p.Width * p.Height);
        Assert.True(unpacked < all / 10, $"{unpacked} of {all} bytes of pixels unpacked");

        host.Services.Scenes.Load(SceneNames.Minigame4);
        for (var i = 0; i < 200 && host.SceneName != SceneNames.Minigame4; i++)
        {
            host.Step();
            Thread.Sleep(1);
        }
        Assert.Equal(SceneNames.Minigame4, host.SceneName);
        var shown = host.Loop.WarmUp.SpritesOf(SceneNames.Minigame4);
        Assert.NotEmpty(shown);
        Assert.All(shown, p => Assert.False(p.IsPacked, $"{p.Name} is still packed"));
    }
}

using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests;

/// <summary>
/// A main menu made of a stand-in selection panel and the real minigame setup panel, and bare
/// minigame scenes, so a match can be played from the setup screen to its end.
/// </summary>
internal static class HubFixture
{
    public static void Menu(Scene scene)
    {
        var canvas = UiKit.Canvas(scene);
        var ctx = new MenuContext(scene, canvas, UiKit.Canvas(scene, "DialogCanvas", sortingOrder: 10));
        var selection = UiKit.Group(canvas, "SelectionPanel");
        var open = UiKit.Button(selection, "MinigamesButton", "Minigames", Vector2.Zero, new Vector2(400, 100)).AddComponent<Open>();
        ctx.SelectionPanel = selection;
        var setup = MinigameSetupPanel.Build(ctx);
        open.UIToOpen = setup;
        open.actualUI = selection;
        ctx.Wire();
    }

    /// <summary>The real catalogue, the menu above as "SampleScene", and every minigame a bare scene
    /// whose round end is <paramref name="roundEnd"/> (none: the scene just sits there).</summary>
    public static SceneCatalogue Catalogue(Action<Scene, int>? roundEnd = null)
    {
        var cat = GameScenes.Catalogue();
        cat.Add("SampleScene", Menu);
        for (var n = 1; n <= 4; n++)
        {
            var game = n;
            cat.Add("Minigame" + game, scene =>
            {
                UiKit.Canvas(scene);
                roundEnd?.Invoke(scene, game);
            });
        }
        return cat;
    }

    /// <summary>Opens the menu and the setup screen.</summary>
    public static GameHost OpenSetup(SceneCatalogue? cat = null)
    {
        var host = new GameHost(cat ?? Catalogue());
        host.Load("SampleScene").Step();
        host.Click("MinigamesButton");
        return host;
    }

    public static GameHost ClickAll(this GameHost host, params string[] names)
    {
        foreach (var n in names) host.Click(n);
        return host;
    }
}

namespace Tolvek.Game.Scenes;

/// <summary>
/// The developer panel that the developer code reveals: a tab in the top-right corner that unfolds
/// a button for every scene of the game (the ones not built yet take no clicks). Once shown it stays
/// (the menu shows it every frame while the code is stored), so it folds instead of closing.
/// </summary>
public static class DeveloperPanel
{
    public const string Name = "DevPanel";
    // Wide enough for the longest scene name at a legible size in the smallest window.
    private const int Columns = 4;
    private static readonly Vector2 Cell = new(310, 76);

    public static SceneObject Build(MenuContext ctx)
    {
        var dev = UiKit.Group(ctx.Canvas, Name);
        ctx.Register("Developer", dev);
        // Top right: every panel keeps its back button top left, where the tab would cover it.
        var tab = PaintedUi.Button(dev, "DevTab", "Developer", new Vector2(-170, -60), new Vector2(300, 84), PaintedUi.CalmTint, 36);
        tab.GetComponent<LayoutRect>()!.Place(new Vector2(1, 1), new Vector2(-170, -60), new Vector2(300, 84));

        var names = ctx.Scene.Services.Scenes.Catalogue.Names;
        var rows = (names.Count + Columns - 1) / Columns;
        var size = new Vector2(Columns * Cell.X + 80, rows * Cell.Y + 190);
        var (grid, box) = PaintedUi.Dialog(dev, "DevScenes", size);
        PaintedUi.Heading(box, "DevHeading", "Open a scene", 30, size.X - 100, 48);
        var catalogue = ctx.Scene.Services.Scenes.Catalogue;
        for (var i = 0; i < names.Count; i++)
        {
            var (row, col) = (i / Columns, i % Columns);
            var pos = new Vector2((col - (Columns - 1) / 2f) * Cell.X, size.Y / 2 - 130 - row * Cell.Y);
            var b = PaintedUi.Button(box, "Dev_" + names[i], names[i], pos, Cell - new Vector2(12, 10), null, 34);
            b.AddComponent<openScene>().scene = names[i];
            b.GetComponent<Button>()!.Interactable = catalogue.IsBuilt(names[i]);
        }
        var close = PaintedUi.Button(box, "DevClose", "Fold", new Vector2(0, -size.Y / 2 + 55), new Vector2(240, 76), PaintedUi.CalmTint, 34);
        close.AddComponent<ClosePanel>().panel = grid;
        tab.AddComponent<JustOpen>().UiToOpen = grid;
        grid.SetActive(false);
        dev.SetActive(false);

        var watcher = ctx.Scene.CreateObject("DevSwitch", ctx.Canvas);
        watcher.AddComponent<DevScnUI>().DevUI = dev;
        return dev;
    }
}

namespace Tolvek.Game.Scenes;

/// <summary>
/// The first panel of the menu: story, minigames, achievements, settings and extras, quit. The
/// minigames button opens the minigame setup panel when one is built into the menu, and takes no
/// clicks until then.
/// </summary>
public static class SelectionPanel
{
    public const string Name = "SelectionPanel";
    public static readonly Vector2 Place = new(430, -150);
    public static readonly Vector2 Size = new(640, 700);
    private static readonly Vector2 ButtonSize = new(520, 100);

    public static SceneObject Build(MenuContext ctx)
    {
        var panel = PaintedUi.Panel(ctx.Canvas, Name, Place, Size);
        ctx.SelectionPanel = panel;
        ctx.Register("Selection", panel);

        ctx.SelectionButtons["Story"] = PaintedUi.Button(panel, "StoryButton", "Story", Row(0), ButtonSize);
        var minigames = ctx.SelectionButtons["Minigames"] = PaintedUi.Button(panel, "MinigamesButton", "Minigames", Row(1), ButtonSize);
        ctx.SelectionButtons["Achievements"] = PaintedUi.Button(panel, "AchievementsButton", "Achievements", Row(2), ButtonSize, PaintedUi.CalmTint);
        ctx.SelectionButtons["Settings"] = PaintedUi.Button(panel, "SettingsButton", "Settings & extras", Row(3), ButtonSize, PaintedUi.CalmTint);
        PaintedUi.Button(panel, "QuitButton", "Quit", Row(4), ButtonSize, PaintedUi.DangerTint).AddComponent<QuitGame>();

        ctx.AfterAll(() =>
        {
            if (ctx.Panels.TryGetValue("Minigames", out var setup))
                minigames.AddComponent<Open>(o =>
                {
                    o.UIToOpen = setup;
                    o.actualUI = panel;
                });
            else
                minigames.GetComponent<Button>()!.Interactable = false;
        });
        return panel;
    }

    private static Vector2 Row(int i) => new(0, 250 - i * 125);

    /// <summary>A button on <paramref name="parent"/> that closes <paramref name="panel"/> and goes back to this one.</summary>
    public static SceneObject BackButton(MenuContext ctx, SceneObject parent, SceneObject panel, string name, Vector2 pos)
    {
        var b = PaintedUi.Button(parent, name, "Back", pos, new Vector2(300, 90), PaintedUi.CalmTint);
        b.GetComponent<Button>()!.IsCancel = true;
        b.AddComponent<Open>(o =>
        {
            o.UIToOpen = ctx.SelectionPanel;
            o.actualUI = panel;
        });
        return b;
    }

    /// <summary>Makes the selection panel's button for <paramref name="button"/> ("Settings", ...) open <paramref name="panel"/> in its place.</summary>
    public static void Opens(MenuContext ctx, string button, SceneObject panel) =>
        ctx.SelectionButtons[button].AddComponent<Open>(o =>
        {
            o.UIToOpen = panel;
            o.actualUI = ctx.SelectionPanel;
        });
}

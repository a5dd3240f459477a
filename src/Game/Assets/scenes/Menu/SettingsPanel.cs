namespace Tolvek.Game.Scenes;

/// <summary>
/// Settings and extras: the graphics button, the promo-code field, and clearing all saved data
/// behind a confirmation the player has to accept.
/// </summary>
public static class SettingsPanel
{
    public const string Name = "SettingsPanel";

    public static SceneObject Build(MenuContext ctx)
    {
        var panel = PaintedUi.Panel(ctx.Canvas, Name, SelectionPanel.Place, SelectionPanel.Size);
        ctx.Register("Settings", panel);
        PaintedUi.Heading(panel, "SettingsHeading", "Settings & extras", 40, 560, 58);

        var graphics = PaintedUi.Button(panel, "GraphicsButton", "Graphics:Norm", new Vector2(0, 150), new Vector2(520, 100), PaintedUi.CalmTint);
        graphics.AddComponent<Graphics>().buttonText = UiKit.CaptionOf(graphics);

        PaintedUi.Text(panel, "PromoLabel", "Promo code", new Vector2(0, 55), new Vector2(520, 60), 38, TextAlign.Left);
        var field = UiKit.InputField(panel, "PromoField", "Enter a code", new Vector2(-85, -20), new Vector2(350, 90));
        field.GetComponent<InputField>()!.CharacterLimit = 24;
        var ok = PaintedUi.Button(panel, "PromoOk", "OK", new Vector2(185, -20), new Vector2(150, 90));
        panel.AddComponent<promoCodes>(p =>
        {
            p.ok = ok.GetComponent<Button>();
            p.iField = field;
        });

        var clear = PaintedUi.Button(panel, "ClearDataButton", "Clear all data", new Vector2(0, -135), new Vector2(520, 100), PaintedUi.DangerTint);
        SelectionPanel.BackButton(ctx, panel, panel, "SettingsBackButton", new Vector2(0, -265));
        panel.SetActive(false);

        var (confirm, box) = PaintedUi.Dialog(ctx.Dialogs, "ClearConfirmPanel", new Vector2(1000, 500));
        PaintedUi.Heading(box, "ClearConfirmTitle", "Delete all saved data?", 50, 900, 58);
        PaintedUi.Text(box, "ClearConfirmText", "Story progress, achievements, memories, high scores, skins and unlocked codes will be gone for good.",
            new Vector2(0, 20), new Vector2(860, 150));
        var yes = PaintedUi.Button(box, "ClearConfirmYes", "Delete everything", new Vector2(-220, -160), new Vector2(400, 100), PaintedUi.DangerTint);
        yes.AddComponent<ClearAllData>();
        yes.AddComponent<ClosePanel>().panel = confirm;
        var keep = PaintedUi.Button(box, "ClearConfirmNo", "Keep my data", new Vector2(220, -160), new Vector2(400, 100), PaintedUi.CalmTint);
        keep.AddComponent<ClosePanel>().panel = confirm;
        // The ring starts on keeping the data, and Back keeps it too.
        keep.GetComponent<Button>()!.IsCancel = true;
        confirm.GetComponent<FocusScope>()!.First = keep.GetComponent<Button>();
        confirm.SetActive(false);
        clear.AddComponent<JustOpen>().UiToOpen = confirm;

        ctx.AfterAll(() => SelectionPanel.Opens(ctx, "Settings", panel));
        return panel;
    }
}

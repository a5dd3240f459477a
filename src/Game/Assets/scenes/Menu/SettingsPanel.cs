/*
 * Builds the settings panel and the two dialogs reached from it, one for sound and screen options
 * and one that confirms clearing data. The panel takes the selection panel's place on the canvas,
 * while both dialogs hang from the dialog layer. Build makes each dialog before the button that
 * opens it receives its target. All three start switched off, and the link from the selection
 * panel is put off to ctx.AfterAll. SoundScreen uses VolumeRow once for each volume option.
 */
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
        PaintedUi.Heading(panel, "SettingsHeading", "Settings & extras", 28, 560, 52);

        var graphics = PaintedUi.Button(panel, "GraphicsButton", "Graphics:Norm", new Vector2(0, 205), new Vector2(520, 74), PaintedUi.CalmTint);
        graphics.AddComponent<Graphics>().buttonText = UiKit.CaptionOf(graphics);
        var sound = PaintedUi.Button(panel, "SoundScreenButton", "Sound & screen", new Vector2(0, 122), new Vector2(520, 74), PaintedUi.CalmTint);
        // SoundScreen runs here and returns its dialog already switched off. JustOpen is given
        // only a panel to open and, unlike the Open used by the Back button, none to close.
        sound.AddComponent<JustOpen>().UiToOpen = SoundScreen(ctx);

        PaintedUi.Text(panel, "PromoLabel", "Promo code", new Vector2(0, 55), new Vector2(520, 56), 38, TextAlign.Left);
        var field = UiKit.InputField(panel, "PromoField", "Enter a code", new Vector2(-85, -20), new Vector2(350, 84));
        field.GetComponent<InputField>()!.CharacterLimit = 24;
        var ok = PaintedUi.Button(panel, "PromoOk", "OK", new Vector2(185, -20), new Vector2(150, 84));
        panel.AddComponent<promoCodes>(p =>
        {
            p.ok = ok.GetComponent<Button>();
            p.iField = field;
        });

        var clear = PaintedUi.Button(panel, "ClearDataButton", "Clear all data", new Vector2(0, -135), new Vector2(520, 84), PaintedUi.DangerTint);
        // The panel is passed twice: once as the button's parent and once as the panel to leave.
        // BackButton takes its destination from ctx.SelectionPanel, which SelectionPanel.Build
        // sets.
        SelectionPanel.BackButton(ctx, panel, panel, "SettingsBackButton", new Vector2(0, -272));
        panel.SetActive(false);

        var (confirm, box) = PaintedUi.Dialog(ctx.Dialogs, "ClearConfirmPanel", new Vector2(1000, 500));
        PaintedUi.Heading(box, "ClearConfirmTitle", "Delete all saved data?", 50, 900, 58);
        PaintedUi.Text(box, "ClearConfirmText", "Story progress, achievements, memories, high scores, skins and unlocked codes will be gone for good.",
            new Vector2(0, 20), new Vector2(860, 150));
        var yes = PaintedUi.Button(box, "ClearConfirmYes", "Delete everything", new Vector2(-220, -160), new Vector2(400, 100), PaintedUi.DangerTint);
        yes.AddComponent<ClearAllData>();
        // The same button carries ClearAllData and ClosePanel, so one press is meant for both the
        // deletion and the dialog.
        yes.AddComponent<ClosePanel>().panel = confirm;
        var keep = PaintedUi.Button(box, "ClearConfirmNo", "Keep my data", new Vector2(220, -160), new Vector2(400, 100), PaintedUi.CalmTint);
        keep.AddComponent<ClosePanel>().panel = confirm;
        // The ring starts on keeping the data, and Back keeps it too.
        keep.GetComponent<Button>()!.IsCancel = true;
        confirm.GetComponent<FocusScope>()!.First = keep.GetComponent<Button>();
        confirm.SetActive(false);
        // Attached only now because confirm did not exist when the button was made. The button
        // itself gets no ClearAllData; that sits on the dialog's confirming button alone.
        clear.AddComponent<JustOpen>().UiToOpen = confirm;

        // Opens looks up ctx.SelectionButtons["Settings"], an entry SelectionPanel.Build creates,
        // so the lookup waits for AfterAll. The key must match the one used there exactly.
        ctx.AfterAll(() => SelectionPanel.Opens(ctx, "Settings", panel));
        return panel;
    }

    /// <summary>
    /// The player's options, "SoundScreenPanel": music and sound volume, each with a minus and a
    /// plus button and ten pips, and the full-screen switch; applied at once and kept in their own file.
    /// </summary>
    private static SceneObject SoundScreen(MenuContext ctx)
    {
        var (dialog, box) = PaintedUi.Dialog(ctx.Dialogs, "SoundScreenPanel", new Vector2(1000, 640));
        PaintedUi.Heading(box, "SoundScreenTitle", "Sound & screen", 45, 900, 58);
        VolumeRow(box, "Music", PlayerOptions.MusicVolume, 130);
        VolumeRow(box, "Sounds", PlayerOptions.SoundVolume, 10);
        var full = PaintedPieces.Toggle(box, "FullScreenToggle", "Full screen (F11)", new Vector2(-60, -105), new Vector2(560, 64));
        box.AddComponent<FullScreenSetting>().toggle = full.GetComponent<Toggle>();
        var done = PaintedUi.Button(box, "SoundScreenDone", "Done", new Vector2(0, -225), new Vector2(320, 92), PaintedUi.CalmTint);
        done.AddComponent<ClosePanel>().panel = dialog;
        done.GetComponent<Button>()!.IsCancel = true;
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Builds one volume row centred on height y. The name is shown as the label and prefixes the
    /// object names, which keeps the two rows' objects apart; key tells VolumeSetting which option
    /// the row belongs to.
    /// </summary>
    private static void VolumeRow(SceneObject box, string name, string key, float y)
    {
        PaintedUi.Text(box, name + "Label", name, new Vector2(-350, y), new Vector2(200, 70), 44, TextAlign.Left);
        var minus = PaintedUi.Button(box, name + "Down", "-", new Vector2(-175, y), new Vector2(90, 84));
        var plus = PaintedUi.Button(box, name + "Up", "+", new Vector2(265, y), new Vector2(90, 84));
        // The pip count follows PlayerOptions.Steps, but the space is fixed. With ten pips the
        // last is centred at x = 134 and ends at 143, short of the plus button's left edge at 220;
        // a thirteenth would end at 221 and touch it.
        var pips = new Image[PlayerOptions.Steps];
        for (var i = 0; i < pips.Length; i++)
        {
            // Rising bars, louder to the right, standing on one line.
            var pip = UiKit.Group(box, $"{name}Pip{i + 1}", new Vector2(-100 + i * 26, y - 22 + i * 4.4f), new Vector2(18, 24 + i * 8.8f));
            pips[i] = pip.AddComponent<Image>(im => im.RaycastTarget = false);
        }
        // Left empty here; the label is passed to VolumeSetting as valueText.
        var value = PaintedUi.Text(box, name + "Value", "", new Vector2(390, y), new Vector2(130, 70), 40, TextAlign.Left);
        box.AddComponent<VolumeSetting>(v =>
        {
            v.key = key;
            v.minus = minus.GetComponent<Button>();
            v.plus = plus.GetComponent<Button>();
            v.valueText = value.GetComponent<TextLabel>();
            v.pips = pips;
            v.pipOn = Color.FromHex("#f29a2e");
            v.pipOff = Color.FromHex("#e3d5c3");
        });
    }
}

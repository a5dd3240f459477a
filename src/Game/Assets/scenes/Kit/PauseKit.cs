using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The pause button "pauseButton" (top right of the HUD) and its menu "pauseMenu" with the buttons
/// "continue" (back to the chapter) and "menuButton" (back to the main menu).
/// </summary>
public static class PauseKit
{
    public static (SceneObject Button, SceneObject Menu) Build(SceneObject hud, SceneObject menuCanvas)
    {
        var button = UiKit.IconButton(hud, "pauseButton", UiArt.Icon(UiIcon.Pause), new Vector2(-90, -90), new Vector2(120, 120), Color.White, new Vector2(1, 1));
        button.GetComponent<Image>()!.Sprite = UiArt.RoundButton();

        var menu = UiKit.Backdrop(menuCanvas, "pauseMenu");
        var panel = UiKit.Panel(menu, "pausePanel", Vector2.Zero, new Vector2(720, 560));
        panel.GetComponent<Image>()!.Sprite = UiArt.Panel();
        panel.GetComponent<Image>()!.SliceBorder = 24;
        panel.GetComponent<Image>()!.Color = Color.White;
        panel.Transform.Find("pausePanelFill")!.Object.SetActive(false);
        UiKit.Label(panel, "pauseTitle", "Paused", new Vector2(0, 180), new Vector2(600, 110), UiTheme.TitleFont, TextAlign.Center, UiTheme.Text);
        var cont = UiKit.Button(panel, "continue", "Continue", new Vector2(0, 20), new Vector2(480, 110), UiTheme.Good);
        var back = UiKit.Button(panel, "menuButton", "Back to the menu", new Vector2(0, -140), new Vector2(480, 110), UiTheme.Secondary);

        button.AddComponent<Pause>(p => p.menu = menu);
        cont.AddComponent<ContinueGameStory>(c => c.pauseBut = button.GetComponent<Button>());
        back.AddComponent<Quit>();
        menu.SetActive(false);
        return (button, menu);
    }
}

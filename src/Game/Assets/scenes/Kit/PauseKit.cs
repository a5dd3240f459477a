using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The pause button "pauseButton" (top right of the HUD) and its menu "pauseMenu" with the buttons
/// "continue" (back to the chapter) and "menuButton" (back to the main menu). Both go on the top
/// canvas, the menu first: it covers every other panel (the map, a chapter's films, the game
/// over), and the button stays above it, so a second press closes it.
/// </summary>
public static class PauseKit
{
    public static (SceneObject Button, SceneObject Menu) Build(SceneObject topCanvas)
    {
        var (menu, panel) = PaintedUi.Dialog(topCanvas, "pauseMenu", new Vector2(720, 600));
        panel.Name = "pausePanel";
        PaintedUi.Heading(panel, "pauseTitle", "Paused", 95, 600, UiTheme.TitleFont);
        var cont = PaintedUi.Button(panel, "continue", "Continue", new Vector2(0, -20), new Vector2(500, 120), PaintedPieces.ChosenInk);
        var back = PaintedUi.Button(panel, "menuButton", "Back to the menu", new Vector2(0, -180), new Vector2(500, 120), PaintedUi.CalmTint);

        var button = StoryPanels.RoundIconButton(topCanvas, "pauseButton", UiIcon.Pause, new Vector2(-90, -90));
        var pause = button.AddComponent<Pause>(p => p.menu = menu);
        button.AddComponent<PadPause>().pause = pause;
        cont.AddComponent<ContinueGameStory>(c => c.pauseBut = button.GetComponent<Button>());
        cont.GetComponent<Button>()!.IsCancel = true;
        back.AddComponent<Quit>();
        menu.SetActive(false);
        return (button, menu);
    }
}

namespace Tolvek.Game.Scenes;

/// <summary>
/// The game-over panel "GameOver" (off at the start) with the chapter's retry button "retry",
/// which carries the chapter's retry behaviour (<c>retry</c>, <c>retry4</c>, <c>RetryStory9</c>, ...),
/// and "gameOverMenu" back to the main menu.
/// </summary>
public static class GameOverKit
{
    public static SceneObject Build<TRetry>(SceneObject menuCanvas, string title = "Game over") where TRetry : Behaviour, new()
    {
        var panel = UiKit.Backdrop(menuCanvas, "GameOver");
        var box = UiKit.Panel(panel, "gameOverPanel", Vector2.Zero, new Vector2(760, 520));
        UiKit.Label(box, "gameOverTitle", title, new Vector2(0, 160), new Vector2(680, 110), UiTheme.TitleFont, TextAlign.Center, UiTheme.Danger);
        UiKit.Button(box, "retry", "Try again", new Vector2(0, 0), new Vector2(480, 110), UiTheme.Good).AddComponent<TRetry>();
        UiKit.Button(box, "gameOverMenu", "Back to the menu", new Vector2(0, -150), new Vector2(480, 110), UiTheme.Secondary).AddComponent<Quit>();
        panel.SetActive(false);
        return panel;
    }
}

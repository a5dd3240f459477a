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
        var (panel, box) = PaintedUi.Dialog(menuCanvas, "GameOver", new Vector2(760, 600));
        box.Name = "gameOverPanel";
        var heading = PaintedUi.Heading(box, "gameOverTitle", title, 95, 680, UiTheme.TitleFont);
        heading.GetComponent<TextLabel>()!.Color = PaintedUi.DangerTint;
        PaintedUi.Button(box, "retry", "Try again", new Vector2(0, -20), new Vector2(500, 120), PaintedPieces.ChosenInk).AddComponent<TRetry>();
        PaintedUi.Button(box, "gameOverMenu", "Back to the menu", new Vector2(0, -180), new Vector2(500, 120), PaintedUi.CalmTint).AddComponent<Quit>();
        panel.AddComponent<SoundOnEnable>(s => s.cue = Sounds.GameOver);
        panel.SetActive(false);
        return panel;
    }
}

/*
 * Builds a row of buttons that each open one minigame, with a single loading backdrop shared
 * between them. The private Button method makes the look and adds QuickStartMatch, then Build adds
 * the selector for that minigame, giving it the button and the backdrop.
 */
using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The quick-start row of the minigame panel: one button each for the runner, the flyer and the
/// tug of war, which open the minigame at once as a quick game, for the players chosen on the
/// screen. A loading panel covers the screen while the minigame opens.
/// </summary>
public static class QuickStartButtons
{
    /// <summary>
    /// Buttons stand 300 apart, leaving gaps of 20, and the outer ones reach x 440 in a row with a
    /// half width of 450.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(280, 110);

    public static SceneObject Build(SceneObject parent, Vector2 position, Toggle? twoPlayers = null)
    {
        var row = UiKit.Group(parent, "QuickStartButtons", position, new Vector2(900, 200));
        UiKit.Label(row, "QuickStartCaption", "Or jump straight into one", new Vector2(0, 70), new Vector2(700, 56), UiTheme.ButtonFont, TextAlign.Center, UiTheme.Text);
        var loading = Loading(parent);

        var b1 = Button(row, "G1SelectorButton", "Runner", MinigameArt.RunnerHorse()[0], -300, twoPlayers);
        b1.Object.AddComponent<G1selector>(s =>
        {
            s.yourButton = b1;
            s.loadingUI = loading;
        });
        var b2 = Button(row, "G2SelectorButton", "Flyer", MinigameArt.Flyer(HeroSkin.Default)[0], 0, twoPlayers);
        b2.Object.AddComponent<G2selector>(s =>
        {
            s.G2but = b2;
            s.loadingUI = loading;
        });
        var b3 = Button(row, "G3SelectorButton", "Tug of war", MinigameArt.TugFigure(HeroSkin.Default, true), 300, twoPlayers);
        b3.Object.AddComponent<G3selector>(s =>
        {
            s.G3but = b3;
            s.loadingUI = loading;
        });
        return row;
    }

    /// <summary>
    /// Passes on the toggle itself and not its value, since the choice can change after the row is
    /// built; null means no toggle was given.
    /// </summary>
    private static Button Button(SceneObject row, string name, string caption, Sprite picture, float x, Toggle? twoPlayers)
    {
        var b = PaintedUi.Button(row, name, caption, new Vector2(x, -20), ButtonSize, PaintedUi.CalmTint, 34f);
        // Shifted right to make room for the picture: the caption starts at x -51 and the picture
        // ends at -52.
        UiKit.CaptionOf(b)!.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(44, 3), new Vector2(190, 80));
        UiKit.Picture(b, name + "Picture", picture, new Vector2(-92, 3), new Vector2(80, 80));
        var button = b.GetComponent<Button>()!;
        b.AddComponent<QuickStartMatch>(q =>
        {
            q.button = button;
            q.twoPlayersToggle = twoPlayers;
        });
        return button;
    }

    private static SceneObject Loading(SceneObject parent)
    {
        // Uses the nearest canvas so the backdrop can cover the screen and not just the card;
        // without one it falls back to the parent.
        var canvas = parent.GetComponentInParent<Canvas>()?.Object ?? parent;
        var loading = UiKit.Backdrop(canvas, "MinigameLoadingUI");
        UiKit.Label(loading, "MinigameLoadingText", "Loading…", Vector2.Zero, new Vector2(800, 120), UiTheme.TitleFont, TextAlign.Center, UiTheme.Title)
            .GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        loading.SetActive(false);
        return loading;
    }
}

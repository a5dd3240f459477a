/*
 * Builds the star-rating dialog on the menu's dialog layer and returns its root object. Build
 * creates the five star buttons, OK and close first, then nests a second dialog for low ratings
 * inside the prompt. A LoadRatingScreen component comes last because it is handed all of those
 * controls. The nested dialog is switched off here, while the prompt itself is left on.
 */
using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The rating prompt over the menu: five stars, OK and a close button, and the low-rating panel
/// with its own OK. The prompt is on when the menu opens and hides itself when it is not due.
/// </summary>
public static class RatingPanel
{
    public const string Name = "RatingPanel";
    /// <summary>
    /// Used for the tint a star starts with and for starUnclickedColor, so both stay equal when the
    /// value changes.
    /// </summary>
    private static readonly Color Unchosen = new(0.42f, 0.4f, 0.44f, 0.9f);

    public static SceneObject Build(MenuContext ctx)
    {
        var (prompt, box) = PaintedUi.Dialog(ctx.Dialogs, Name, new Vector2(1080, 560));
        ctx.Register("Rating", prompt);
        PaintedUi.Heading(box, "RatingTitle", "Enjoying Tolvek's Adventure?", 50, 900, 58);
        PaintedUi.Text(box, "RatingText", "Tell us with a few stars.", new Vector2(0, 95), new Vector2(800, 60));

        var stars = new Button[5];
        for (var i = 0; i < 5; i++)
        {
            // Offsets count from the middle star: i = 0 to 4 gives x = -300, -150, 0, 150, 300,
            // which centres the row and leaves 20 units between stars 130 wide.
            var star = UiKit.Group(box, "Star" + (i + 1), new Vector2((i - 2) * 150, -20), new Vector2(130, 130));
            var image = star.AddComponent<Image>();
            image.Sprite = UiArt.Star(true);
            image.PreserveAspect = true;
            image.Color = Unchosen;
            stars[i] = star.AddComponent<Button>();
            star.AddComponent<HoverGrow>();
        }
        var ok = PaintedUi.Button(box, "RatingOk", "OK", new Vector2(0, -185), new Vector2(320, 100));
        var close = PaintedUi.RoundButton(box, "RatingClose", UiArt.Icon(UiIcon.Close), new Vector2(-60, -60), 96, new Vector2(1, 1));
        close.AddComponent<ClosePanel>().panel = prompt;

        var (bad, badBox) = PaintedUi.Dialog(prompt, "BadRatingPanel", new Vector2(920, 440));
        PaintedUi.Heading(badBox, "BadRatingTitle", "Thank you!", 50, 800, 58);
        PaintedUi.Text(badBox, "BadRatingText", "We are sorry Tolvek did not win you over yet. We keep working to make his adventure better.",
            new Vector2(0, 10), new Vector2(780, 150));
        var badOk = PaintedUi.Button(badBox, "BadRatingOk", "OK", new Vector2(0, -140), new Vector2(300, 96));
        // Targets the outer prompt, not the nested dialog, so this OK dismisses the whole rating.
        badOk.AddComponent<ClosePanel>().panel = prompt;
        bad.SetActive(false);

        prompt.AddComponent<LoadRatingScreen>(r =>
        {
            r.ok = ok.GetComponent<Button>();
            r.badOk = badOk.GetComponent<Button>();
            (r.str1, r.str2, r.str3, r.str4, r.str5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);
            r.badRatePan = bad;
            r.starClickedColor = Color.White;
            r.starUnclickedColor = Unchosen;
        });
        return prompt;
    }
}

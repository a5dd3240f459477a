/*
 * Decides once per menu start whether the prompt stays visible, using counters kept in
 * preferences. OnStart raises the opening count, wires the buttons, then asks CanShow; a refusal
 * switches the object off, while a showing is recorded so that it counts towards the limit.
 * StarRate keeps the chosen number, which OkClick uses to pick between the store link and the
 * low-rating panel.
 */
namespace Tolvek.Game;

/// <summary>
/// The rating prompt of the main menu. It counts every opening of the menu and shows itself on
/// every fourth one, at most three times and never again once OK was pressed. Four or five stars
/// open the game's store page; fewer open the low-rating panel.
/// </summary>
public sealed class LoadRatingScreen : Behaviour
{
    public const string MENU_OPENED = ProgressKeys.MenuOpened;
    public const string LAST_OPENDED_SESION = ProgressKeys.LastRatingOpened;
    public const string SCREEN_SHOWED = ProgressKeys.RatingScreenShown;
    public const string CONFIRMED_RATING = ProgressKeys.ConfirmedRating;

    public int sessionCount;
    public int modulus;
    public int starCount;
    public Button? ok;
    public Button? badOk;
    public Button? str1, str2, str3, str4, str5;
    public SceneObject? badRatePan;
    public Color starClickedColor = Color.White;
    public Color starUnclickedColor = Color.Gray;

    protected override void OnStart()
    {
        Prefs.SetInt(MENU_OPENED, Prefs.GetInt(MENU_OPENED) + 1);

        var stars = Stars();
        for (var i = 0; i < stars.Length; i++)
        {
            // A fresh copy per pass: the listeners would otherwise share i and all report its
            // final value.
            var count = i + 1;
            stars[i].Listeners.Add(() => StarRate(count));
        }
        ok!.Listeners.Add(OkClick);
        // Runs after OkClick whichever way that went, so a low rating also ends future prompts.
        ok.Listeners.Add(RateConfirm);
        badOk!.Listeners.Add(RateConfirm);

        sessionCount = Prefs.GetInt(MENU_OPENED);
        modulus = sessionCount % 4;
        Log.Write(modulus + " sesC:" + sessionCount);

        if (!CanShow())
        {
            Object.SetActive(false);
            return;
        }
        // Written only after CanShow, which refuses a session equal to the stored one.
        Prefs.SetInt(LAST_OPENDED_SESION, sessionCount);
        Prefs.SetInt(SCREEN_SHOWED, Prefs.GetInt(SCREEN_SHOWED, 0) + 1);
    }

    /// <summary>
    /// Openings 4, 8 and 12 give modulus 0 and can show; opening 16 is refused if those three were
    /// shown.
    /// </summary>
    public bool CanShow() =>
        modulus == 0
        && sessionCount >= 1
        && Prefs.GetInt(LAST_OPENDED_SESION) != sessionCount
        && Prefs.GetInt(CONFIRMED_RATING) == 0
        && Prefs.GetInt(SCREEN_SHOWED, 0) < 3;

    public void StarRate(int stars)
    {
        var buttons = Stars();
        for (var i = 0; i < buttons.Length; i++)
            if (buttons[i].GetComponent<Image>() is { } image)
                image.Color = i < stars ? starClickedColor : starUnclickedColor;
        starCount = stars;
    }

    public void OkClick()
    {
        // Also taken when no star was pressed and starCount is still 0.
        if (starCount <= 3)
        {
            badRatePan!.SetActive(true);
            return;
        }
        Object.SetActive(false);
        App.OpenLink(GameSettings.Current.Rating.StoreLink);
    }

    public void RateConfirm() => Prefs.SetInt(CONFIRMED_RATING, 1);

    private Button[] Stars() => new[] { str1!, str2!, str3!, str4!, str5! };
}

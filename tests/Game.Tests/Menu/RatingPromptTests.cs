/*
 * Checks when the rating prompt appears and what each answer to it stores or opens. The menu
 * raises menuOpened on every opening, so tests either reopen it many times through ShowingsUpTo or
 * store 3 beforehand to make the very next opening the fourth. The keys confirmedRating and
 * lastRatingOpened then decide whether a due prompt is held back.
 */
using Tolvek.Game.Art;
namespace Tolvek.Game.Tests;

public class RatingPromptTests
{
    /// <summary>
    /// Returns the opening numbers at which the panel was active. The parameter already is the
    /// number of the opening the host is in now: that one is inspected without reopening, and each
    /// later number reopens the menu once. From 1 to 20 this makes 19 reopenings.
    /// </summary>
    private static List<int> ShowingsUpTo(GameHost host, int openings, int already = 1)
    {
        var shown = new List<int>();
        for (var n = already; n <= openings; n++)
        {
            if (n > already) host.Reopen();
            if (host.IsActive("RatingPanel")) shown.Add(n);
        }
        return shown;
    }

    [Fact]
    public void ThePromptShowsAtTheFourthEighthAndTwelfthOpeningOnly()
    {
        using var host = MenuHost.Open();
        Assert.Equal(new[] { 4, 8, 12 }, ShowingsUpTo(host, 20));
        Assert.Equal(20, host.Prefs.GetInt("menuOpened"));
        Assert.Equal(12, host.Prefs.GetInt("lastRatingOpened"));
        Assert.Equal(3, host.Prefs.GetInt("ratingScreenShowed"));
        // This looks for a whole log entry, and the entry ends with the opening count, 20.
        Assert.Contains("0 sesC:20", host.Log.Recent);
    }

    [Fact]
    public void ThePromptDoesNotShowTwiceForTheSameCount()
    {
        using var host = MenuHost.Open(before: h =>
        {
            // Opening raises the count from 3 to 4, which would be due, but 4 is already stored as
            // the last count shown.
            h.Prefs.SetInt("menuOpened", 3);
            h.Prefs.SetInt("lastRatingOpened", 4);
        });
        Assert.False(host.IsActive("RatingPanel"));
    }

    [Fact]
    public void TheStarsAndTheCloseButtonAnswerThePointer()
    {
        using var host = MenuHost.Open();
        ShowingsUpTo(host, 4);
        var star = host.Find("Star3").Transform;
        // Half a second lets the star's change of size run its course before it is measured; the
        // same wait follows the press and the pointer's leaving.
        host.PointerMove(host.ScreenPointOf("Star3")).StepSeconds(0.5f);
        Assert.True(star.LocalScale.X > 1.1f, "a star grows under the pointer");
        host.PointerDown(host.ScreenPointOf("Star3")).StepSeconds(0.5f);
        Assert.True(star.LocalScale.X < 1f, "a pressed star sinks");
        host.PointerUp(host.ScreenPointOf("Star3")).Step();

        host.PointerMove(host.ScreenPointOf("RatingClose")).Step();
        // Same compares references, so the button must use the very sprite object that UiArt hands
        // out for that state, not an equal picture.
        Assert.Same(UiArt.RoundButton(ButtonState.Hover), host.Get<Image>("RatingClose").Sprite);
        host.PointerMove(Vector2.Zero).StepSeconds(0.5f);
        Assert.Same(UiArt.RoundButton(ButtonState.Normal), host.Get<Image>("RatingClose").Sprite);
        Assert.Equal(1f, star.LocalScale.X, 2);
    }

    [Fact]
    public void FiveStarsAndOkCloseThePromptOpenTheStorePageAndConfirmForGood()
    {
        using var host = MenuHost.Open();
        ShowingsUpTo(host, 4);
        Assert.True(host.IsActive("RatingPanel"));

        host.Click("Star5").Click("RatingOk");
        Assert.False(host.IsActive("RatingPanel"));
        Assert.Equal(1, host.Prefs.GetInt("confirmedRating"));
        var link = Assert.Single(host.Platform.OpenedLinks);
        Assert.Equal(GameSettings.Current.Rating.StoreLink, link);
        // The link is taken apart so that scheme, path and application id are each checked,
        // besides being equal to the setting.
        var uri = new Uri(link);
        Assert.Equal("https", uri.Scheme);
        Assert.Equal("/store/apps/details", uri.AbsolutePath);
        Assert.Equal("?id=" + GameSettings.Current.Rating.ApplicationId, uri.Query);

        // Opening 4 is the one the host is in. Openings 8, 12 and 16 would fall on the usual step
        // of four, yet the confirmation keeps the panel away.
        Assert.DoesNotContain(ShowingsUpTo(host, 16, already: 4), n => n > 4);
    }

    /// <summary>
    /// Zero means that OK is pressed with no star chosen, which is treated like a low rating. All
    /// three cases store the confirmation and open no link.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(0)]
    public void ThreeStarsOrFewerShowTheLowRatingPanelAndStillConfirm(int stars)
    {
        using var host = MenuHost.Open(before: h => h.Prefs.SetInt("menuOpened", 3));
        Assert.True(host.IsActive("RatingPanel"));
        if (stars > 0) host.Click("Star" + stars);
        host.Click("RatingOk");

        Assert.True(host.IsActive("BadRatingPanel"));
        Assert.Equal(1, host.Prefs.GetInt("confirmedRating"));
        Assert.Empty(host.Platform.OpenedLinks);

        host.Click("BadRatingOk");
        Assert.False(host.IsActive("RatingPanel"));
        // With 7 stored, the reopening is the eighth and would be due, so the missing panel is
        // owed to the confirmation.
        host.Prefs.SetInt("menuOpened", 7);
        host.Reopen();
        Assert.False(host.IsActive("RatingPanel"));
    }

    [Fact]
    public void ChoosingFiveStarsThenOneLeavesOneStarChosen()
    {
        using var host = MenuHost.Open(before: h => h.Prefs.SetInt("menuOpened", 3));
        var prompt = host.Get<LoadRatingScreen>("RatingPanel");
        host.Click("Star5").Click("Star1");

        Assert.Equal(1, prompt.starCount);
        Assert.Equal(prompt.starClickedColor, host.Get<Image>("Star1").Color);
        // The later, lower choice must take the colour off stars 2 to 5 again; the low rating
        // panel below then proves that OK uses the new count.
        for (var i = 2; i <= 5; i++) Assert.Equal(prompt.starUnclickedColor, host.Get<Image>("Star" + i).Color);

        host.Click("RatingOk");
        Assert.True(host.IsActive("BadRatingPanel"));
    }

    [Fact]
    public void TheCloseButtonHidesThePromptWithoutConfirming()
    {
        using var host = MenuHost.Open(before: h => h.Prefs.SetInt("menuOpened", 3));
        host.Click("RatingClose");
        Assert.False(host.IsActive("RatingPanel"));
        Assert.Equal(0, host.Prefs.GetInt("confirmedRating"));
        Assert.True(host.IsActive("SelectionPanel"));
    }

    [Fact]
    public void ClearingAllDataStartsTheCountAfresh()
    {
        using var host = MenuHost.Open(before: h =>
        {
            h.Prefs.SetInt("menuOpened", 13);
            h.Prefs.SetInt("confirmedRating", 1);
        });
        host.Click("SettingsButton").Click("ClearDataButton").Click("ClearConfirmYes");
        // Clearing removed played as well; it is put back so that the reopenings are those of a
        // returning player and do not ask for the tutorial.
        host.Prefs.SetInt("played", 1);
        // Counting starts at 0 because the open menu was counted before the clearing. That entry
        // is filtered out, and the prompt is next due at the fourth reopening.
        Assert.Equal(new[] { 4 }, ShowingsUpTo(host, 5, already: 0).Where(n => n > 0).ToArray());
    }
}

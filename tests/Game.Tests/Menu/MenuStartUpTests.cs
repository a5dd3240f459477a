/*
 * Drives the menu from its opening through settings, clearing of data, graphics levels and window
 * size, and reads the results from stored keys, active objects and the fake platform. Each test
 * opens its own host; keys, date or display that the menu must see on opening are set in the
 * before callback. Changes of window size and scene show only after a frame, so a Step stands
 * between an action and the check of its effect.
 */
namespace Tolvek.Game.Tests;

public class MenuStartUpTests
{
    [Fact]
    public void TheFirstOpeningStoresPlayedAndAsksForTheTutorial()
    {
        // With no played key stored, opening the menu itself writes 1 and requests the tutorial;
        // no click is involved.
        using var host = MenuHost.Open(played: false);
        Assert.Equal(1, host.Prefs.GetInt("played"));
        Assert.True(host.Requested("Tutorial"));
    }

    [Fact]
    public void AReturningPlayerStaysInTheMenu()
    {
        using var host = MenuHost.Open();
        // Five further frames give a late scene change time to happen, so staying in SampleScene
        // means more than not having left yet.
        host.Step(5);
        Assert.Equal("SampleScene", host.SceneName);
        Assert.False(host.Requested("Tutorial"));
        Assert.True(host.IsActive("SelectionPanel"));
    }

    [Fact]
    public void ClearingAllDataNeedsTheConfirmationAndThenShowsTheTutorialAgain()
    {
        // A story progress of 5 serves as the witness: it must survive the answer No and be gone
        // after Yes.
        using var host = MenuHost.Open(before: h => h.Prefs.SetInt("StoryProg", 5));
        host.Click("SettingsButton").Click("ClearDataButton");
        Assert.True(host.IsActive("ClearConfirmPanel"));

        host.Click("ClearConfirmNo");
        Assert.False(host.IsActive("ClearConfirmPanel"));
        Assert.Equal(5, host.Prefs.GetInt("StoryProg"));

        host.Click("ClearDataButton").Click("ClearConfirmYes");
        Assert.False(host.IsActive("ClearConfirmPanel"));
        // The store must be wholly empty, played included. The open menu does not write that key
        // back; only the next opening does, which is why the tutorial check needs Reopen.
        Assert.Empty(host.Prefs.Snapshot());
        Assert.Equal("SampleScene", host.SceneName);

        host.Reopen();
        host.Step();
        Assert.True(host.Requested("Tutorial"));
        Assert.Equal(1, host.Prefs.GetInt("played"));
    }

    [Fact]
    public void GraphicsLevelsRenderAtTheirOwnResolutionAndLeavingFullScreenGivesAWindowThatFits()
    {
        using var host = MenuHost.Open();
        var display = host.Platform.DisplaySize;
        host.Click("SettingsButton").Click("GraphicsButton").Step();
        Assert.Equal("Graphics:Med", host.Get<Graphics>("GraphicsButton").buttonText!.Text);
        Assert.True(host.Platform.IsFullscreen);
        // The medium level is the display less 100 pixels on each axis, and it still counts as
        // full screen. The second click goes to the full display size.
        Assert.Equal(new Size(display.Width - 100, display.Height - 100), host.Platform.WindowSize);

        host.Click("GraphicsButton").Step();
        Assert.Equal(display, host.Platform.WindowSize);

        // Leaving full screen (F11) gives a window with room around it on the display.
        host.Platform.ToggleFullscreen();
        host.Step();
        Assert.False(host.Platform.IsFullscreen);
        // The upper bound is the display less the margin, so a window still as large as the
        // display would fail here.
        Assert.InRange(host.Platform.WindowSize.Width, 1, display.Width - ScreenFit.WindowMargin);
        Assert.InRange(host.Platform.WindowSize.Height, 1, display.Height - ScreenFit.WindowMargin);
    }

    /// <summary>
    /// Sizes are fitted to a 1920 x 1080 display with a minimum of 640 x 360. The results agree
    /// with 80 pixels kept free on each axis and one scale for both sides: 1920 x 1080 is limited
    /// by height, 1000 / 1080, which gives 1777 x 1000 with the fraction dropped; 4000 x 1000 is
    /// limited by width, 1840 / 4000, which gives 1840 x 460. A size already fitting is unchanged,
    /// and 300 x 200 is raised to the minimum.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1920, 1080, 1777, 1000)]
    [InlineData(4000, 1000, 1840, 460)]
    [InlineData(300, 200, 640, 360)]
    public void AWindowAlwaysFitsOnTheDisplay(int w, int h, int fitW, int fitH)
    {
        Assert.Equal(new Size(fitW, fitH), ScreenFit.Windowed(new Size(w, h), new Size(1920, 1080), new Size(640, 360)));
    }

    [Fact]
    public void TheDataClearingQuestionBlocksTheDeveloperTabBehindIt()
    {
        using var host = MenuHost.Open(before: h => h.Prefs.SetInt("DvDv10", 1));
        host.Step();
        Assert.True(host.IsActive("DevTab"));
        host.Click("SettingsButton").Click("ClearDataButton");

        // The point is taken from the tab, but the hit test must return the panel lying over it.
        // The raw press and release then show that the tab's action does not run and the question
        // stays open.
        var tab = host.ScreenPointOf("DevTab");
        Assert.Equal("ClearConfirmPanel", UiEvents.HitTest(host.Scene, tab, host.Platform.WindowSize)!.Object.Name);
        host.PointerMove(tab).PointerDown(tab).Step();
        host.PointerUp(tab).Step();
        Assert.False(host.IsActive("DevScenes"));
        Assert.True(host.IsActive("ClearConfirmPanel"));
    }

    /// <summary>
    /// The cases sit at both ends of the season and cross a year's end, so a plain check for months
    /// from 12 up would fail on 15 January.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 31, true)]
    [InlineData(2027, 1, 15, true)]
    [InlineData(2027, 2, 1, false)]
    [InlineData(2026, 11, 30, false)]
    public void TheCapShowsInDecemberAndJanuaryOnly(int year, int month, int day, bool shown)
    {
        using var host = MenuHost.Open(before: h => h.Today = new DateTime(year, month, day));
        Assert.Equal(shown, host.IsActive("ChristmasCap"));
    }

    [Fact]
    public void ATooSmallWindowIsWidenedAndThenHeightenedInTwoFrames()
    {
        using var host = MenuHost.Open(before: h => h.Platform.WindowSize = new Size(640, 300));
        // The guard asked for 800 wide in the first frame; a window shows a new size from the next frame.
        host.Step();
        Assert.Equal(new Size(800, 300), host.Platform.WindowSize);
        host.Step();
        Assert.Equal(new Size(800, 450), host.Platform.WindowSize);
        Assert.False(host.Platform.IsFullscreen);
        // Three more frames show that the size has settled: 800 x 450 is 16:9 and the guard asks
        // for nothing further.
        host.Step(3);
        Assert.Equal(new Size(800, 450), host.Platform.WindowSize);
    }

    [Fact]
    public void TheGraphicsButtonAlternatesMediumAndNormalFullScreen()
    {
        using var host = MenuHost.Open(before: h => h.Platform.DisplaySize = new Size(1920, 1080));
        host.Click("SettingsButton").Click("GraphicsButton");
        Assert.Equal("Graphics:Med", CaptionLabel(host, "GraphicsButton").Text);
        host.Step();
        Assert.Equal(new Size(1820, 980), host.Platform.WindowSize);
        Assert.True(host.Platform.IsFullscreen);

        host.Click("GraphicsButton").Step();
        Assert.Equal("Graphics:Norm", CaptionLabel(host, "GraphicsButton").Text);
        Assert.Equal(new Size(1920, 1080), host.Platform.WindowSize);
    }

    [Fact]
    public void TheHeroSometimesWearsHisSunglasses()
    {
        // Collects whether the other sprite was shown for each seed. Two entries at the end mean
        // that both looks occurred within the 30 seeds; in each run the sprite must match threeD,
        // which lies in 0 to 4 and selects the other picture only at 1.
        var seen = new HashSet<bool>();
        for (var seed = 1; seed <= 30; seed++)
        {
            using var host = MenuHost.Open(seed: seed);
            var egg = host.Get<MenuEasterEggs>("Tolvek");
            var alt = host.Get<Image>("Tolvek").Sprite == egg.threeDImg;
            Assert.Equal(egg.threeD == 1, alt);
            Assert.InRange(egg.threeD, 0, 4);
            seen.Add(alt);
        }
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// Reads the caption from the button's child named Text; a button without that child or label
    /// makes the test fail with a null reference.
    /// </summary>
    private static TextLabel CaptionLabel(GameHost host, string button) =>
        host.Find(button).Transform.Find("Text")!.Object.GetComponent<TextLabel>()!;
}

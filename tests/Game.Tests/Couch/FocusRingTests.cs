/*
 * Drives the menus and a story chapter with simulated keys, pads and typing, and checks where the
 * focus ring stands. Each test opens its own host, moves the ring with ArrowTo, presses with
 * Return through PressWithKeys, and then reads scene names, active panels and stored preferences.
 * Ringed reports the ring's place, and ArrowTo steers by it after every key, so no test spells out
 * a route through the buttons. Both helpers return the host so that calls can be chained.
 */
using Tolvek.Game.Tests.Story;

namespace Tolvek.Game.Tests.Couch;

public class FocusRingTests
{
    /// <summary>
    /// Null means that no control is ringed, as in a freshly opened menu before the first key.
    /// </summary>
    private static string? Ringed(GameHost host) => UiFocus.Focused(host.Scene)?.Object.Name;

    /// <summary>Walks the ring with the arrows towards the control, the longer way first and the
    /// other way from any control it came back to, until the ring is on it.</summary>
    private static GameHost ArrowTo(GameHost host, string name)
    {
        // Controls the ring has already left; meeting one again means the walk is going in a
        // circle.
        var path = new List<string>();
        for (var i = 0; i < 40; i++)
        {
            var at = Ringed(host);
            if (at == name) return host;
            if (at is null)
            {
                // Without a ring there is no control to measure from, so Down is tapped to bring
                // one up. This uses up one of the forty tries.
                host.Tap(Key.Down);
                continue;
            }
            var d = host.ScreenPointOf(name) - host.ScreenPointOf(at);
            // Screen Y grows upwards here. A distance of (300, -120) gives Right and Down, and
            // Right comes first because 300 is more than 120; equal distances put the upright key
            // first.
            var sideways = d.X > 0 ? Key.Right : Key.Left;
            var upright = d.Y > 0 ? Key.Up : Key.Down;
            var (first, second) = MathF.Abs(d.X) > MathF.Abs(d.Y) ? (sideways, upright) : (upright, sideways);
            // On a return visit the shorter way is tried, but only if the two distances differ by
            // less than 400. With (300, -120) the difference is 180, so Down is tapped; with (700,
            // -100) it is 600, so Right is repeated.
            var key = path.Contains(at) && MathF.Abs(MathF.Abs(d.X) - MathF.Abs(d.Y)) < 400 ? second : first;
            path.Add(at);
            host.Tap(key);
        }
        throw new Xunit.Sdk.XunitException($"the arrows never brought the ring to \"{name}\"; it went {string.Join(", ", path.Distinct())}");
    }

    private static GameHost PressWithKeys(GameHost host, params string[] names)
    {
        foreach (var n in names) ArrowTo(host, n).Tap(Key.Return);
        return host;
    }

    [Fact]
    public void TheWholeMinigameSetupIsDoneWithTheKeyboardAlone()
    {
        using var host = MenuHost.Open();
        Assert.Null(Ringed(host));
        PressWithKeys(host, "MinigamesButton");
        Assert.True(host.IsActive("Minigames"));

        // Three rounds need three picks, so the scene must still be the menu after the first two;
        // the third press below starts the match.
        PressWithKeys(host, "TwoPlayersButton", "P1YellowButton", "P2BlackButton", "TournamentButton", "ThreeRoundsButton",
            "Minigame3Button", "Minigame1Button");
        Assert.Equal("SampleScene", host.SceneName);
        PressWithKeys(host, "Minigame4Button");
        host.Step();

        Assert.Equal("Minigame3", host.SceneName);
        Assert.Equal(1, host.Prefs.GetInt("mini2players"));
        // Yellow is stored as 3 and black as 2.
        Assert.Equal((3, 2), (host.Prefs.GetInt("player1"), host.Prefs.GetInt("player2")));
        Assert.Equal(1, host.Prefs.GetInt("minigameMode"));
        Assert.Equal(3, host.Prefs.GetInt("minigameRounds"));
        Assert.Equal([3, 1, 4], new[] { 1, 2, 3 }.Select(i => host.Prefs.GetInt("miniGameOrder" + i)));
    }

    [Fact]
    public void EscapeAndThePadsEastButtonAreBackAndThePadsDpadAndSouthButtonPress()
    {
        using var host = MenuHost.Open();
        PressWithKeys(host, "MinigamesButton");
        host.Tap(Key.Escape);
        Assert.False(host.IsActive("Minigames"));
        Assert.True(host.IsActive("SelectionPanel"));

        // The ring goes on to the first button of the panel that came back.
        Assert.Equal("StoryButton", Ringed(host));
        host.PadTap(1, PadButton.DpadDown);
        Assert.Equal("MinigamesButton", Ringed(host));
        host.PadTap(1, PadButton.South);
        Assert.True(host.IsActive("Minigames"));
        // Pad 1 opened the panel and pad 2 closes it, so Back is not tied to the pad that was used
        // last.
        host.PadTap(2, PadButton.East);
        Assert.True(host.IsActive("SelectionPanel"));

        // The mouse still works as before, and a press of it hides the ring.
        host.Click("MinigamesButton");
        Assert.True(host.IsActive("Minigames"));
        Assert.Null(Ringed(host));
    }

    [Fact]
    public void ThePromoFieldTakesTypingUnderTheRingAndItsOkButtonTakesTheCode()
    {
        using var host = MenuHost.Open();
        PressWithKeys(host, "SettingsButton");
        ArrowTo(host, "PromoField");
        host.Type("KiteRoveJam47");
        Assert.Equal("KiteRoveJam47", host.Get<InputField>("PromoField").Text);
        PressWithKeys(host, "PromoOk");
        Assert.Equal(1, host.Prefs.GetInt("BlueGuy55"));

        // The clear-all dialog holds the ring, starting on keeping the data; Back keeps it too.
        PressWithKeys(host, "ClearDataButton");
        Assert.Equal("ClearConfirmNo", Ringed(host));
        // The ring is moved off its first button before Escape, so the kept value shows that Back
        // cancels wherever the ring stands.
        host.Tap(Key.Left).Tap(Key.Up).Tap(Key.Escape);
        Assert.False(host.IsActive("ClearConfirmPanel"));
        Assert.Equal(1, host.Prefs.GetInt("BlueGuy55"));
    }

    [Fact]
    public void InAChapterTheArrowsWalkAndMoveTheRingOnlyInThePauseMenu()
    {
        using var host = StoryFixture.Open();
        var x = host.HeroX();
        // Down is what brings up the ring in a menu, so holding it first gives the chapter the
        // chance to show one wrongly.
        host.Hold(Key.Down, 0.1f).Hold(Key.Right, 0.5f);
        Assert.Null(Ringed(host));
        Assert.True(host.HeroX() > x + 1);

        host.PadTap(1, PadButton.Start).Step();
        Assert.Equal("continue", Ringed(host));
        host.Tap(Key.Down);
        Assert.Equal("menuButton", Ringed(host));
        host.Tap(Key.Escape).Step();
        Assert.False(host.IsActive("pauseMenu"));
        Assert.Null(Ringed(host));
        Assert.Equal(1f, host.Time.TimeScale);

        // The map holds the ring too, and Back closes it; Tab (a pad's Select) reaches the chapter's own buttons.
        host.Click("mapButton").Step();
        Assert.Equal("closeMap", Ringed(host));
        host.PadTap(1, PadButton.East).Step();
        Assert.False(host.IsActive("map"));
        host.PadTap(1, PadButton.Select);
        Assert.NotNull(Ringed(host));
    }
}

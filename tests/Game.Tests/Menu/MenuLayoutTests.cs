/*
 * Opens the real menu through MenuHost and checks that the colour buttons stay within their card
 * and that the hero is hidden while the achievements card is up.
 */
namespace Tolvek.Game.Tests;

public class MenuLayoutTests
{
    [Fact]
    public void EveryColourButtonSitsInsideThePlayersCardTheBlueOnesToo()
    {
        // The blue skin is unlocked before the menu opens, because the loop needs the blue buttons
        // active; a hidden button fails at IsActive before its rectangle is measured.
        using var host = MenuHost.Open(before: h => h.Prefs.SetInt("BlueGuy55", 1));
        host.Click("MinigamesButton").Click("TwoPlayersButton");
        var window = host.Platform.WindowSize;
        var card = host.Get<LayoutRect>("PlayersCard").ScreenRect(window);
        foreach (var name in new[] { "P1WhiteButton", "P1BlueButton", "P2WhiteButton", "P2BlueButton" })
        {
            Assert.True(host.IsActive(name), $"{name} shows");
            var r = host.Get<LayoutRect>(name).ScreenRect(window);
            Assert.True(r.X >= card.X && r.X + r.Width <= card.X + card.Width, $"{name} overhangs the card");
        }
    }

    [Fact]
    public void TheHeroStepsAsideWhileTheAchievementsCardIsOpen()
    {
        using var host = MenuHost.Open();
        Assert.True(host.IsActive("Tolvek"));
        host.Click("AchievementsButton");
        Assert.False(host.IsActive("Tolvek"));
        host.Click("AchievementsBackButton");
        Assert.True(host.IsActive("Tolvek"));
    }
}

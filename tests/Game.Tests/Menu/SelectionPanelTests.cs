/*
 * Checks that the main menu's buttons swap the selection for their panel and back, and that
 * quitting asks the platform to close.
 */
namespace Tolvek.Game.Tests;

public class SelectionPanelTests
{
    [Fact]
    public void TheMinigamesButtonOpensTheSetupPanelWhenTheMenuHasOneAndTakesNoClicksOtherwise()
    {
        using var host = MenuHost.Open();
        var opener = host.Find("MinigamesButton").GetComponent<Open>();
        // The button may be clickable only if it carries an Open component. Both menus are
        // accepted: without the component the click must leave the selection in place, with it the
        // component's own target must be the panel that appears.
        Assert.Equal(opener is not null, host.Get<Button>("MinigamesButton").Interactable);
        host.Click("MinigamesButton");
        if (opener is null)
        {
            Assert.True(host.IsActive("SelectionPanel"));
            return;
        }
        Assert.True(opener.UIToOpen!.ActiveInHierarchy);
        Assert.False(host.IsActive("SelectionPanel"));
    }

    [Theory]
    [InlineData("SettingsButton", "SettingsPanel", "SettingsBackButton")]
    [InlineData("AchievementsButton", "AchievementsPanel", "AchievementsBackButton")]
    [InlineData("StoryButton", "StoryPanel", "StoryBackButton")]
    public void EachPanelOpensInPlaceOfTheSelectionAndGoesBack(string button, string panel, string back)
    {
        using var host = MenuHost.Open();
        host.Click(button);
        Assert.True(host.IsActive(panel));
        Assert.False(host.IsActive("SelectionPanel"));
        host.Click(back);
        Assert.False(host.IsActive(panel));
        Assert.True(host.IsActive("SelectionPanel"));
    }

    [Fact]
    public void QuitClosesTheGame()
    {
        using var host = MenuHost.Open();
        host.Click("QuitButton");
        // The fake platform only records the request, so the test process goes on running.
        Assert.True(host.Platform.CloseRequested);
    }
}

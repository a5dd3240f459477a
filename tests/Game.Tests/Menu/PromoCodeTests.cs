/*
 * Types promo codes into the settings field and checks the key each one stores: BlueGuy55 for the
 * blue skin, DvDv10 for the developer panel. Further tests tie the typed codes to GameSettings and
 * follow the developer panel from unlocking to loading a scene.
 */
namespace Tolvek.Game.Tests;

public class PromoCodeTests
{
    /// <summary>
    /// The returned host is still open, so the caller must dispose of it.
    /// </summary>
    private static GameHost Enter(string code)
    {
        var host = MenuHost.Open();
        host.Click("SettingsButton").Click("PromoField").Type(code);
        host.Click("PromoOk");
        return host;
    }

    /// <summary>
    /// Letter case and outer spaces count: the right letters in another case, or with one space
    /// before or after, unlock nothing. Empty input stores neither key.
    /// </summary>
    [Theory]
    [InlineData("KiteRoveJam47", 1, 0)]
    [InlineData("OwlMinCap82", 0, 1)]
    [InlineData("kiterovejam47", 0, 0)]
    [InlineData("KITEROVEJAM47", 0, 0)]
    [InlineData("KiteRoveJam47 ", 0, 0)]
    [InlineData(" OwlMinCap82", 0, 0)]
    [InlineData("owlMinCap82", 0, 0)]
    [InlineData("", 0, 0)]
    public void OnlyTheExactCodeUnlocks(string typed, int blue, int developer)
    {
        using var host = Enter(typed);
        // Confirms that the field kept the text exactly, spaces included, so a refusal comes from
        // the comparison and not from input that was altered on the way.
        Assert.Equal(typed, host.Get<InputField>("PromoField").Text);
        Assert.Equal(blue, host.Prefs.GetInt("BlueGuy55"));
        Assert.Equal(developer, host.Prefs.GetInt("DvDv10"));
    }

    [Fact]
    public void TheCodesAreTheShippedSettings()
    {
        Assert.Equal("KiteRoveJam47", GameSettings.Current.PromoCodes.BlueSkin);
        Assert.Equal("OwlMinCap82", GameSettings.Current.PromoCodes.Developer);
    }

    [Fact]
    public void TheDeveloperCodeShowsTheDeveloperPanelWithoutReopeningTheMenu()
    {
        using var host = MenuHost.Open();
        Assert.False(host.IsActive("DevPanel"));
        host.Click("SettingsButton").Click("PromoField").Type("OwlMinCap82");
        host.Click("PromoOk");
        Assert.True(host.IsActive("DevPanel"));
        Assert.Equal("SampleScene", host.SceneName);
    }

    [Fact]
    public void TheDeveloperPanelOffersEveryScenePlayableOnlyWhereBuilt()
    {
        using var host = MenuHost.Open(before: h => h.Prefs.SetInt("DvDv10", 1));
        Assert.True(host.IsActive("DevPanel"));
        host.Click("DevTab");
        Assert.True(host.IsActive("DevScenes"));
        foreach (var name in host.Catalogue.Names)
            Assert.Equal(host.Catalogue.IsBuilt(name), host.Get<Button>("Dev_" + name).Interactable);

        host.Click("DevClose");
        Assert.False(host.IsActive("DevScenes"));
        Assert.True(host.IsActive("DevPanel"));

        host.Click("DevTab").Click("Dev_SampleScene");
        // The first entry is the menu's own opening, the second the load asked for by the
        // developer button, so reloading the current scene counts as a real load.
        Assert.Equal(new[] { "SampleScene", "SampleScene" }, host.History);
    }
}

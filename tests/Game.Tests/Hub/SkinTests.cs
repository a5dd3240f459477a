/*
 * Drives the minigame setup screen through a test host: buttons are clicked by name, then the
 * stored preferences and the sprites on screen are read back. The first tests cover the stored
 * skin, the previews and the blue buttons, and the try-on figure, which stores nothing. The last
 * two call the skin rule and its image helper directly, without the hub.
 */
using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests;

public class SkinTests
{
    [Theory]
    [InlineData("P1WhiteButton", "player1", 1, HeroSkin.White)]
    [InlineData("P1BlackButton", "player1", 2, HeroSkin.Black)]
    [InlineData("P1YellowButton", "player1", 3, HeroSkin.Yellow)]
    [InlineData("P2BlackButton", "player2", 2, HeroSkin.Black)]
    [InlineData("P2WhiteButton", "player2", 1, HeroSkin.White)]
    public void ASkinPressIsStoredAtOnceAndShownInThePreview(string button, string key, int index, HeroSkin skin)
    {
        using var host = HubFixture.OpenSetup();
        host.Click("TwoPlayersButton").Step();
        // The test steps no frame after this click, so the stored index and the preview must both
        // change with the press itself.
        host.Click(button);
        Assert.Equal(index, host.Prefs.GetInt(key));
        var preview = key == "player1" ? "Player1Preview" : "Player2Preview";
        Assert.Same(HeroArt.Portrait(skin), host.Get<Image>(preview).Sprite);
    }

    [Fact]
    public void TheMenuPreviewShowsTheStoredSkinsNextTimeAndLeavesAnUnchosenOne()
    {
        using var host = new GameHost(HubFixture.Catalogue());
        // Stored before the scene loads, so the preview can only get yellow from the preferences.
        // player2 stays unset and must keep the default portrait.
        host.Prefs.SetInt("player1", 3);
        host.Load("SampleScene").Step();
        host.Click("MinigamesButton");
        Assert.Same(HeroArt.Portrait(HeroSkin.Yellow), host.Get<Image>("Player1Preview").Sprite);
        Assert.Same(HeroArt.Portrait(HeroSkin.Default), host.Get<Image>("Player2Preview").Sprite);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheBlueButtonsShowOnlyOnceBlueIsUnlocked(int unlock, bool shown)
    {
        using var host = new GameHost(HubFixture.Catalogue());
        host.Prefs.SetInt("BlueGuy55", unlock);
        host.Prefs.SetInt("BG55", 1); // the older key unlocks nothing
        host.Load("SampleScene").Step();
        host.Click("MinigamesButton").Step();
        foreach (var name in new[] { "P1BlueButton", "P2BlueButton", "TryBlueButton" })
            Assert.Equal(shown, host.Find(name).ActiveSelf);
    }

    [Fact]
    public void TryingAColourChangesTheFigureOnlyAndStoresNothing()
    {
        using var host = HubFixture.OpenSetup();
        host.Click("TryYellowButton");
        Assert.Same(HeroArt.Frames(HeroSkin.Yellow, HeroPose.Idle)[0], host.Get<SpriteRenderer>("TryOnFigure").Sprite);
        host.Click("TryBlackButton");
        Assert.Same(HeroArt.Frames(HeroSkin.Black, HeroPose.Idle)[0], host.Get<SpriteRenderer>("TryOnFigure").Sprite);
        Assert.Equal(0, host.Prefs.GetInt("player1"));
        Assert.Equal(0, host.Prefs.GetInt("player2"));
    }

    /// <summary>
    /// White to blue are 1 to 4. Both neighbours, 0 and 5, and a negative index give null.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "w")]
    [InlineData(2, "k")]
    [InlineData(3, "y")]
    [InlineData(4, "b")]
    [InlineData(5, null)]
    [InlineData(-1, null)]
    public void TheSkinIndexPicksWhiteBlackYellowBlueAndNothingElse(int index, string? expected) =>
        Assert.Equal(expected, SkinRule.Choose(index, "w", "k", "y", "b"));

    [Fact]
    public void ASpriteLeftAsItIsForAnIndexThatPicksNothing()
    {
        var keep = HeroArt.Portrait(HeroSkin.Default);
        using var host = new GameHost();
        host.Load("f", s => UiKit.Picture(UiKit.Canvas(s), "pic", keep, Vector2.Zero, new Vector2(10, 10)));
        var image = host.Get<Image>("pic");
        // Index 7 picks nothing, so the old sprite stays although all four candidates are null.
        image.ApplySkin(7, null, null, null, null);
        Assert.Same(keep, image.Sprite);
        // Index 2 picks the second candidate, which is null here. A valid pick is assigned even
        // when it is null, unlike an index that picks nothing.
        image.ApplySkin(2, keep, null, keep, keep);
        Assert.Null(image.Sprite);
    }
}

/*
 * Opens the screen between two rounds with chosen scores and skins and reads back what it shows
 * and where it leads. The screen takes its data from Prefs, so the values are stored first and the
 * scene is loaded after that. Progress does this for most tests, while the caption test also
 * stores the round number and the order of the minigames. HubFixture's bare minigames stand behind
 * it, so moving on needs no real game.
 */
using Tolvek.Game.Art;

namespace Tolvek.Game.Tests;

public class ProgressScreenTests
{
    /// <summary>
    /// Neither minigameProg nor the order of minigames is set here; a test that goes on to the next
    /// round must store the order itself.
    /// </summary>
    private static GameHost Progress(int score1, int score2, int skin1 = 0, int skin2 = 0)
    {
        var host = new GameHost(HubFixture.Catalogue());
        host.Prefs.SetInt("miniScor1", score1);
        host.Prefs.SetInt("miniScor2", score2);
        host.Prefs.SetInt("player1", skin1);
        host.Prefs.SetInt("player2", skin2);
        host.Prefs.SetInt("minigameRounds", 3);
        host.Load("MinigameProgScene");
        return host;
    }

    /// <summary>
    /// The round number counts from zero: 0 reads as "Round 1 of 3 done", and 2 is the last of
    /// three. From there the scores decide: 2 to 1 is a win for player 1, 1 to 1 a draw, and 0 to 2
    /// a win for player 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, "Round 1 of 3 done. Next up: Dodge…")]
    [InlineData(1, 1, 0, "Round 2 of 3 done. Next up: Dodge…")]
    [InlineData(2, 2, 1, "Player 1 wins the tournament! Back to the menu in a moment…")]
    [InlineData(2, 1, 1, "The tournament ends in a draw! Back to the menu in a moment…")]
    [InlineData(2, 0, 2, "Player 2 wins the tournament! Back to the menu in a moment…")]
    public void TheBottomLineTellsWhatComesNext(int prog, int score1, int score2, string caption)
    {
        using var host = new GameHost(HubFixture.Catalogue());
        host.Prefs.SetInt("miniScor1", score1);
        host.Prefs.SetInt("miniScor2", score2);
        host.Prefs.SetInt("minigameRounds", 3);
        host.Prefs.SetInt("minigameProg", prog);
        // Rounds two and three are both minigame 4, so both captions name the same game.
        host.Prefs.SetInt("miniGameOrder2", 4);
        host.Prefs.SetInt("miniGameOrder3", 4);
        host.Load("MinigameProgScene");
        host.Step();
        Assert.Equal(caption, host.Get<TextLabel>("NextRoundText").Text);
    }

    /// <summary>
    /// Only a strict lead brings the winner's animation; at 2 to 2 both figures stay idle.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "miniWinAnim", "idle")]
    [InlineData(0, 3, "idle", "miniWinAnim")]
    [InlineData(2, 2, "idle", "idle")]
    public void TheScoresAreShownAndTheLeaderHops(int score1, int score2, string anim1, string anim2)
    {
        using var host = Progress(score1, score2);
        Assert.Equal(score1.ToString(), host.Get<TextLabel>("Player1Score").Text);
        Assert.Equal(score2.ToString(), host.Get<TextLabel>("Player2Score").Text);
        Assert.Equal(anim1, host.Get<Animator>("Player1Figure").CurrentState);
        Assert.Equal(anim2, host.Get<Animator>("Player2Figure").CurrentState);
    }

    [Fact]
    public void TheWinnerAnimationMovesAndTintsOnlyTheLeadersFigure()
    {
        using var host = Progress(1, 0);
        var winner = host.Get<LayoutRect>("Player1Figure");
        var other = host.Get<LayoutRect>("Player2Figure");
        // The loser's position serves as the resting height for both figures, and is taken before
        // the animation has run.
        var rest = other.AnchoredPosition;
        host.StepSeconds(0.3f);
        Assert.True(winner.AnchoredPosition.Y > rest.Y + 50, $"the winner stands at {winner.AnchoredPosition}");
        // White has a blue of 1, so a value under 0.6 shows a clear tint.
        Assert.True(host.Get<Image>("Player1Figure").Color.B < 0.6f);
        Assert.Equal(rest, other.AnchoredPosition);
        Assert.Equal(Color.White, host.Get<Image>("Player2Figure").Color);
    }

    /// <summary>
    /// Skin 0 has no HeroSkin of its own in this table, so null stands for the default portrait.
    /// Player 2 keeps skin 3 throughout, which shows that the two panels are coloured apart.
    /// </summary>
    [Theory]
    [InlineData(0, "#fff4dc", null)]
    [InlineData(1, "#f4f1e8", HeroSkin.White)]
    [InlineData(2, "#6b6878", HeroSkin.Black)]
    [InlineData(3, "#ffe27a", HeroSkin.Yellow)]
    [InlineData(4, "#8cc4f2", HeroSkin.Blue)]
    public void EachPlayerIsShownInTheStoredSkin(int skin, string panelColour, HeroSkin? figure)
    {
        using var host = Progress(0, 0, skin1: skin, skin2: 3);
        Assert.Equal(Color.FromHex(panelColour), host.Get<Image>("Player1PanelFill").Color);
        // Compared by reference: the screen must use the very sprite that HeroArt hands out for
        // that skin.
        Assert.Same(HeroArt.Portrait(figure ?? HeroSkin.Default), host.Get<Image>("Player1Figure").Sprite);
        Assert.Same(HeroArt.Portrait(HeroSkin.Yellow), host.Get<Image>("Player2Figure").Sprite);
        Assert.Equal(Color.FromHex("#ffe27a"), host.Get<Image>("Player2PanelFill").Color);
    }

    [Fact]
    public void TheScreenStaysThreeSecondsThenGoesOn()
    {
        using var host = Progress(1, 1);
        // The order is stored after the load and still counts, so it is read later than the
        // screen's opening. With no round number stored, the next entry is the second.
        host.Prefs.SetInt("miniGameOrder2", 3);
        host.StepSeconds(2.9f);
        Assert.Equal("MinigameProgScene", host.SceneName);
        // 2.9 seconds are too few and 3.1 are enough.
        host.StepSeconds(0.2f);
        Assert.Equal("Minigame3", host.SceneName);
    }
}

/*
 * Works through the minigame setup screen by clicks and checks what it stores and when it starts a
 * game. The path is players, mode, number of rounds for a tournament, then the minigames; the
 * match begins when the picks reach the number of rounds. HubFixture.OpenSetup brings each test to
 * the open screen, and ClickAll presses buttons in the order given. Picks are stored as they are
 * made, while the number of rounds is stored at the start of the match.
 */
namespace Tolvek.Game.Tests;

public class SetupScreenTests
{
    [Fact]
    public void AQuickGameStartsAtTheFirstMinigamePressWithTheWholeChoiceStored()
    {
        using var host = HubFixture.OpenSetup();
        // Left-over values are planted so that the zeros below prove a reset and not just an
        // untouched store.
        host.Prefs.SetInt("miniScor1", 4);
        host.Prefs.SetInt("minigameProg", 2);
        // Fetched now because the press below changes the scene; the label object can still be
        // read afterwards.
        var order3 = host.Get<TextLabel>("Order3Text");

        host.ClickAll("TwoPlayersButton", "QuickGameButton", "Minigame3Button");

        Assert.Equal("Minigame3", host.SceneName);
        // The label gives the place in the order at which minigame 3 was picked, not the
        // minigame's number.
        Assert.Equal("1", order3.Text);
        Assert.Equal(3, host.Prefs.GetInt("miniGameOrder1"));
        Assert.Equal(0, host.Prefs.GetInt("minigameMode"));
        Assert.Equal(1, host.Prefs.GetInt("minigameRounds"));
        Assert.Equal(0, host.Prefs.GetInt("minigameProg"));
        Assert.Equal(0, host.Prefs.GetInt("miniScor1"));
        Assert.Equal(0, host.Prefs.GetInt("miniScor2"));
        Assert.Equal(1, host.Prefs.GetInt("mini2players"));
    }

    [Theory]
    [InlineData("G1SelectorButton", "Minigame1", "OnePlayerButton", 0)]
    [InlineData("G3SelectorButton", "Minigame3", "TwoPlayersButton", 1)]
    public void AJumpStraightInAfterATournamentIsAQuickGameForThePlayersOnScreen(string quickStart, string scene, string players, int twoPlayers)
    {
        using var host = HubFixture.OpenSetup();
        // What the last round of a tournament leaves behind.
        host.Prefs.SetInt("minigameMode", 1);
        host.Prefs.SetInt("minigameRounds", 3);
        host.Prefs.SetInt("minigameProg", 2);
        host.Prefs.SetInt("miniScor1", 2);
        host.Prefs.SetInt("miniScor2", 1);
        // The stored choice is the opposite of the expected one, 1 for an expected 0, so only the
        // button pressed below can make the test pass.
        host.Prefs.SetInt("mini2players", 1 - twoPlayers);

        // The selector button starts its game at once, with no mode, round count or order chosen.
        host.ClickAll(players, quickStart);

        Assert.Equal(scene, host.SceneName);
        Assert.Equal(
            (0, 1, 0, 0, 0, twoPlayers),
            (host.Prefs.GetInt("minigameMode"), host.Prefs.GetInt("minigameRounds"), host.Prefs.GetInt("minigameProg"),
                host.Prefs.GetInt("miniScor1"), host.Prefs.GetInt("miniScor2"), host.Prefs.GetInt("mini2players")));
    }

    [Fact]
    public void AThreeRoundTournamentStoresTheOrderTwoTwoFourAndStartsWithMinigameTwo()
    {
        using var host = HubFixture.OpenSetup();
        var order2 = host.Get<TextLabel>("Order2Text");

        // The same minigame may be picked twice, and its label then shows the later place, 2. Two
        // picks of three do not start the match yet.
        host.ClickAll("TournamentButton", "ThreeRoundsButton", "Minigame2Button", "Minigame2Button");
        Assert.Equal("2", order2.Text);
        Assert.Equal("Rounds: 3", host.Get<TextLabel>("RoundsText").Text);
        Assert.Equal("SampleScene", host.SceneName);

        host.Click("Minigame4Button");

        Assert.Equal("Minigame2", host.SceneName);
        Assert.Equal([2, 2, 4], new[] { 1, 2, 3 }.Select(i => host.Prefs.GetInt("miniGameOrder" + i)));
        Assert.Equal(3, host.Prefs.GetInt("minigameRounds"));
        Assert.Equal(1, host.Prefs.GetInt("minigameMode"));
        // No player button was pressed, so the match is for one player.
        Assert.Equal(0, host.Prefs.GetInt("mini2players"));
    }

    [Fact]
    public void LoweringTheRoundsBelowThePicksStartsNothingUntilTheOrderIsCleared()
    {
        using var host = HubFixture.OpenSetup();
        host.ClickAll("TournamentButton", "FiveRoundsButton");
        // Four picks of five leave the match one short of starting.
        host.ClickAll("Minigame1Button", "Minigame1Button", "Minigame3Button", "Minigame4Button");

        // With three rounds the next pick is already the fifth. It is still stored and numbered,
        // but the count has passed three, so neither it nor the sixth and seventh start the match.
        host.ClickAll("ThreeRoundsButton", "Minigame2Button");
        Assert.Equal(2, host.Prefs.GetInt("miniGameOrder5"));
        Assert.Equal("5", host.Get<TextLabel>("Order2Text").Text);
        host.ClickAll("Minigame3Button", "Minigame1Button");
        Assert.Equal("SampleScene", host.SceneName);
        // Still unset although two round buttons were pressed, because the count is stored only
        // when a match starts.
        Assert.Equal(0, host.Prefs.GetInt("minigameRounds"));
        Assert.Contains("Start over", host.Get<TextLabel>("PickedText").Text);

        host.Click("StartOverButton");
        Assert.All(new[] { 1, 2, 3, 4 }, n => Assert.Equal("0", host.Get<TextLabel>($"Order{n}Text").Text));
        // With the order cleared the count begins at zero again, and the third pick meets the
        // three rounds.
        host.ClickAll("Minigame4Button", "Minigame1Button", "Minigame2Button");

        Assert.Equal("Minigame4", host.SceneName);
        Assert.Equal(3, host.Prefs.GetInt("minigameRounds"));
    }

    [Fact]
    public void ATournamentChosenAfterAQuickGameKeepsOneRoundUntilARoundCountIsPressed()
    {
        using var host = HubFixture.OpenSetup();
        // The quick game sets one round and choosing the tournament does not change that number.
        host.ClickAll("QuickGameButton", "TournamentButton");
        // The screen waits for a round count before it offers the minigames...
        Assert.False(host.Find("GamesPanel").ActiveSelf);
        Assert.True(host.Find("RoundsPanel").ActiveSelf);

        // ...but the behaviour itself still holds one round, so a press would start at once.
        host.Find("GamesPanel").SetActive(true);
        host.Step().Click("Minigame1Button");
        Assert.Equal("Minigame1", host.SceneName);
        Assert.Equal(1, host.Prefs.GetInt("minigameRounds"));
        Assert.Equal(1, host.Prefs.GetInt("minigameMode"));
    }

    [Fact]
    public void ThePlayerButtonsSetTheToggleAndTheLastOneCounts()
    {
        using var host = HubFixture.OpenSetup();
        host.ClickAll("TwoPlayersButton", "OnePlayerButton", "QuickGameButton", "Minigame1Button");
        Assert.Equal(0, host.Prefs.GetInt("mini2players"));
    }

    [Fact]
    public void TheSecondPlayersColoursShowOnlyForTwoPlayers()
    {
        using var host = HubFixture.OpenSetup();
        Assert.False(host.Find("Player2Row").ActiveInHierarchy);
        host.Click("TwoPlayersButton");
        Assert.True(host.Find("Player2Row").ActiveInHierarchy);
        host.Click("TwoPlayersToggle");
        Assert.False(host.Get<Toggle>("TwoPlayersToggle").IsOn);
        // The switch changes at once, but the row follows it only in the next frame.
        host.Step();
        Assert.False(host.Find("Player2Row").ActiveInHierarchy);
    }

    [Fact]
    public void ReopeningTheScreenClearsTheOrderAndShowsTheModesAgain()
    {
        using var host = HubFixture.OpenSetup();
        // Two picks of seven keep the menu open, so there is an order to be cleared.
        host.ClickAll("TournamentButton", "SevenRoundsButton", "Minigame2Button", "Minigame3Button");
        Assert.Equal("2", host.Get<TextLabel>("Order3Text").Text);

        host.Click("MinigamesBackButton");
        Assert.True(host.Find("SelectionPanel").ActiveSelf);
        Assert.False(host.Find("Minigames").ActiveSelf);
        host.Click("MinigamesButton");

        Assert.Equal("0", host.Get<TextLabel>("Order3Text").Text);
        Assert.True(host.Find("ModePanel").ActiveInHierarchy);
        Assert.False(host.Find("GamesPanel").ActiveSelf);
        // Reopening clears the picks shown on the screen but not the stored order; the next pick
        // writes over it.
        Assert.Equal(2, host.Prefs.GetInt("miniGameOrder1"));
    }

    [Fact]
    public void TheBestScoresOfMinigamesOneAndTwoAreShown()
    {
        using var host = HubFixture.OpenSetup();
        host.Prefs.SetInt("HiScoreG1", 17);
        host.Prefs.SetInt("HiScoreG2", 5);
        // The scores are stored while the screen is already open, so the labels must pick them up
        // within a frame.
        host.Step();
        Assert.Equal("Hi score of game 1 is: 17", host.Get<TextLabel>("HiScore1Text").Text);
        Assert.Equal("Hi score of game 2 is: 5", host.Get<TextLabel>("HiScore2Text").Text);
    }
}

/*
 * Checks Minigame3, where presses move one shared object, Pair, along X: player one pulls it
 * towards minus, player two or the computer towards plus. Pulls count only when the pair has been
 * switched on for three seconds, so a test that pulls steps past them first. The round ends when
 * the pair is far enough to one side, and the tests then follow the panel shown, the points stored
 * and the scene that opens.
 */
namespace Tolvek.Game.Tests.Minigames;

public class TugOfWarTests
{
    private static float PairX(GameHost host) => host.Find("Pair").Transform.LocalPosition.X;

    [Fact]
    public void PressesCountOnlyAfterTheCountdownAndEachMovesATenth()
    {
        using var host = MinigameHost.Open("Minigame3", twoPlayers: true);
        for (var i = 0; i < 5; i++) host.Tap(Key.Space);
        Assert.Equal(0f, PairX(host));
        host.StepSeconds(3f);

        for (var i = 0; i < 10; i++) host.Tap(Key.Space);
        Assert.Equal(-1f, PairX(host), 3);
        // A key held for a whole second moves the pair from -1.0 to -1.1, as one tap would: the
        // press counts, not how long it lasts.
        host.Hold(Key.Space, 1f);
        Assert.Equal(-1.1f, PairX(host), 3);
        host.Tap(Key.Return);
        Assert.Equal(-1.0f, PairX(host), 3);
        // On a desktop the two players use the keys; the on-screen pull buttons go.
        Assert.False(host.Find("Player1PullButton").ActiveSelf);
        Assert.False(host.Find("Player2PullButton").ActiveSelf);
    }

    [Fact]
    public void AloneThePlayerFacesTheComputerPullingAQuarterUnitASecond()
    {
        using var host = MinigameHost.Open("Minigame3");
        Assert.True(host.Step().Find("PullButton").ActiveSelf);
        host.StepSeconds(3f);
        var start = PairX(host);
        // Return has to do nothing in a game for one: four seconds at 0.25 give 1.0, and a pull of
        // 0.1 on top would pass the upper limit of 1.05.
        host.Tap(Key.Return);
        host.StepSeconds(4f);
        Assert.InRange(PairX(host) - start, 0.95f, 1.05f);
        // The button and the space key each pull 0.1 back, which takes 1.0 to about 0.8, plus what
        // the computer gains in the frames between.
        host.Click("PullButton");
        host.Tap(Key.Space);
        Assert.InRange(PairX(host) - start, 0.75f, 0.9f);
    }

    [Fact]
    public void APairSwitchedOnAgainIsFrozenForThreeSecondsAgain()
    {
        using var host = MinigameHost.Open("Minigame3", twoPlayers: true);
        host.StepSeconds(3.1f);
        var pair = host.Find("Pair");
        // The first countdown is over by now, so a tap without effect after the pair returns shows
        // that the three seconds began afresh.
        pair.SetActive(false);
        host.Step();
        pair.SetActive(true);
        host.Step();
        host.Tap(Key.Space);
        Assert.Equal(0f, PairX(host), 3);
        host.StepSeconds(3f);
        host.Tap(Key.Space);
        Assert.Equal(-0.1f, PairX(host), 3);
    }

    [Theory]
    [InlineData(-7.8f, 1, 0)]
    [InlineData(7.8f, 0, 1)]
    public void ATwoPlayerTournamentGivesThePointToTheSideThePairReached(float x, int score1, int score2)
    {
        using var host = MinigameHost.Open("Minigame3", twoPlayers: true, tournament: true, rounds: 3);
        host.StepSeconds(3.1f);
        // A pair placed at the edge ends the round within one step, without the panel and the wait
        // that follow a win by tapping.
        host.Find("Pair").Transform.LocalPosition = new Vector3(x, 0, 0);
        host.Step();
        Assert.Equal("MinigameProgScene", host.SceneName);
        Assert.Equal(score1, host.Prefs.GetInt("miniScor1"));
        Assert.Equal(score2, host.Prefs.GetInt("miniScor2"));
    }

    [Fact]
    public void AQuickGameWonByTappingSaysSoThenReturnsToTheMenu()
    {
        using var host = MinigameHost.Open("Minigame3");
        host.StepSeconds(3f);
        // The loop stops at the win panel; the limit of 200 taps makes a win that never comes fail
        // at the next assertion instead of looping for ever.
        for (var i = 0; i < 200 && !host.IsActive("WinUI"); i++) host.Tap(Key.Space);
        Assert.Equal("You Won!", host.Get<TextLabel>("WinText").Text);
        Assert.False(host.IsActive("Pair"));
        host.StepSeconds(TugRoundOver.ShowSeconds - 0.1f);
        Assert.Equal("Minigame3", host.SceneName);
        host.StepSeconds(0.2f);
        Assert.Equal("SampleScene", host.SceneName);
    }

    [Fact]
    public void AloneAndOutpulledThePlayerSeesTheGameOverPanel()
    {
        using var host = MinigameHost.Open("Minigame3");
        // Unopposed, the computer needs about 31 s at 0.25 a second to bring the pair to 7.8,
        // which with the countdown still fits into the 60 s allowed.
        host.StepUntil(() => host.IsActive("GameOverUI"), 60f, "the computer winning");
        Assert.False(host.IsActive("WinUI"));
        host.StepSeconds(TugRoundOver.ShowSeconds + 0.1f);
        Assert.Equal("SampleScene", host.SceneName);
    }

    [Theory]
    [InlineData(Key.Space, "Player 1 Wins!", 1, 0)]
    [InlineData(Key.Return, "Player 2 Wins!", 0, 1)]
    public void TwoPlayersSeeWhoWonAndTheWinnerGetsThePoint(Key key, string line, int score1, int score2)
    {
        using var host = MinigameHost.Open("Minigame3", twoPlayers: true, tournament: true, rounds: 3);
        host.StepSeconds(3f);
        for (var i = 0; i < 200 && !host.IsActive("WinUI"); i++) host.Tap(key);
        Assert.Equal(line, host.Get<TextLabel>("WinText").Text);
        host.StepSeconds(TugRoundOver.ShowSeconds + 0.1f);
        Assert.Equal("MinigameProgScene", host.SceneName);
        Assert.Equal((score1, score2), (host.Prefs.GetInt("miniScor1"), host.Prefs.GetInt("miniScor2")));
    }

    [Fact]
    public void TheChosenColoursDressBothPullers()
    {
        using var host = MinigameHost.Open("Minigame3", player1: 3, player2: 0);
        // Read before the first step, because that step puts the chosen colours on. Player one's 3
        // gives the yellow figure, while player two's 0 leaves the sprite as it was built.
        var before = host.Find("Player2").GetComponent<SpriteRenderer>()!.Sprite;
        host.Step();
        Assert.Same(Tolvek.Game.Art.MinigameArt.TugFigure(Tolvek.Game.Art.HeroSkin.Yellow, true), host.Find("Player1").GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Same(before, host.Find("Player2").GetComponent<SpriteRenderer>()!.Sprite);
    }
}

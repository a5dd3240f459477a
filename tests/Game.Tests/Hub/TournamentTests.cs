/*
 * Plays whole tournaments from the menu, with small round-end components in place of real
 * minigames. A one-player round goes straight on through LoadNextMinigame, while a two-player
 * round awards points and passes through the progress screen. The state that links the scenes
 * lives in the preferences: the chosen order, the round count, the zero-based progress and the two
 * scores. The remaining tests check the sequencer's wait and the point rule alone.
 */
namespace Tolvek.Game.Tests;

public class TournamentTests
{
    /// <summary>A one-player round end: the minigame's own sequencer, switched on when the round is over.</summary>
    private static void OnePlayerRoundEnd(Scene scene, int game) =>
        scene.CreateObject("Sequencer").AddComponent<LoadNextMinigame>();

    /// <summary>A two-player round end: the minigame's number decides who wins, then the progress screen.</summary>
    private static void TwoPlayerRoundEnd(Scene scene, int game) =>
        scene.CreateObject("RoundEnd").AddComponent<RoundEndStandIn>(r => r.game = game);

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(9)]
    public void AOnePlayerTournamentPlaysEverySlotOnceAndEndsAtTheMenu(int rounds)
    {
        var cat = HubFixture.Catalogue(OnePlayerRoundEnd);
        using var host = new GameHost(cat);
        // Cycles through the four minigames, so five rounds give 1, 2, 3, 4, 1 and the longer
        // tournaments repeat some.
        var order = Enumerable.Range(0, rounds).Select(i => i % 4 + 1).ToArray();
        host.Prefs.SetInt("miniGameOrder" + (rounds + 1), 3); // left by an earlier, longer match
        host.Load("SampleScene").Step();
        host.ClickAll("MinigamesButton", "TournamentButton", $"{Word(rounds)}RoundsButton");
        host.ClickAll([.. order.Select(n => $"Minigame{n}Button")]);

        // Each round needs about three seconds of sequencer wait. The half second to spare per
        // round gives three rounds 10.5 seconds.
        host.StepUntil(() => host.SceneName == "SampleScene", maxSeconds: 3.5f * rounds);

        Assert.Equal(["SampleScene", .. order.Select(n => "Minigame" + n), "SampleScene"], host.History);
        // Progress counts from zero, so the last of three rounds leaves 2, not 3.
        Assert.Equal(rounds - 1, host.Prefs.GetInt("minigameProg"));
        Assert.Equal(0, host.Prefs.GetInt("miniScor1") + host.Prefs.GetInt("miniScor2"));
    }

    [Fact]
    public void TheSequencerWaitsThreeSecondsUnlessToldNotTo()
    {
        using var host = new GameHost(HubFixture.Catalogue());
        host.Prefs.SetInt("minigameRounds", 3);
        // Progress is unset and reads as 0. The sequencer moves it to 1 and opens the slot
        // numbered one higher, which is this one.
        host.Prefs.SetInt("miniGameOrder2", 4);
        host.Load("waiting", s => s.CreateObject("seq").AddComponent<LoadNextMinigame>());
        host.StepSeconds(2.9f);
        Assert.Equal("waiting", host.SceneName);
        host.StepSeconds(0.2f);
        Assert.Equal("Minigame4", host.SceneName);

        // Back to 0, so the second sequencer takes the same step and picks slot 2 again, this time
        // without the wait.
        host.Prefs.SetInt("minigameProg", 0);
        host.Load("hurry", s => s.CreateObject("seq").AddComponent<LoadNextMinigame>(l => l.noWait = true));
        host.Step();
        Assert.Equal("Minigame4", host.SceneName);
        Assert.Equal(1, host.Prefs.GetInt("minigameProg"));
    }

    [Fact]
    public void ATwoPlayerTournamentShowsTheProgressScreenAfterEveryRoundTheLastIncluded()
    {
        using var host = HubFixture.OpenSetup(HubFixture.Catalogue(TwoPlayerRoundEnd));
        host.ClickAll("TwoPlayersButton", "TournamentButton", "ThreeRoundsButton", "Minigame2Button", "Minigame2Button", "Minigame4Button");

        var progs = new List<int>();
        while (host.SceneName != "SampleScene")
        {
            // Waiting for the history to grow by one catches each scene change, whichever scene
            // comes next.
            var at = host.History.Count;
            host.StepUntil(() => host.History.Count > at, maxSeconds: 4f);
            if (host.SceneName == "MinigameProgScene") progs.Add(host.Prefs.GetInt("minigameProg"));
        }

        Assert.Equal(["SampleScene", "Minigame2", "MinigameProgScene", "Minigame2", "MinigameProgScene", "Minigame4", "MinigameProgScene", "SampleScene"],
            host.History);
        // Progress still holds the finished round's index while its screen opens, so it moves on
        // only after the screen.
        Assert.Equal([0, 1, 2], progs);
        Assert.Equal(2, host.Prefs.GetInt("minigameProg"));
        // Minigame 2 is won by player 1, minigame 4 by player 2 (see the stand-in).
        Assert.Equal(2, host.Prefs.GetInt("miniScor1"));
        Assert.Equal(1, host.Prefs.GetInt("miniScor2"));
    }

    /// <summary>
    /// NaN compares false with every number, so neither score is higher and the case falls in with
    /// the ties: both players get a point.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 0)]
    [InlineData(1, 3, 0, 1)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(0.5, 0.25, 1, 0)]
    [InlineData(double.NaN, 1, 1, 1)]
    public void TheHigherScoreGetsThePointAndEqualOrIncomparableScoresGiveBoth(double score1, double score2, int point1, int point2)
    {
        var prefs = PreferenceStore.InMemory();
        // Starting from 2 shows that the award adds to the score. With 3 against 1, player 1 ends
        // at 3 and the unset player 2 at 0.
        prefs.SetInt("miniScor1", 2);
        RoundPoints.Award(prefs, score1, score2);
        Assert.Equal(2 + point1, prefs.GetInt("miniScor1"));
        Assert.Equal(point2, prefs.GetInt("miniScor2"));
    }

    private static string Word(int n) => n switch { 3 => "Three", 5 => "Five", 7 => "Seven", _ => "Nine" };
}

/*
 * Plays whole tournaments from the first minigame back to the menu and checks the scenes visited,
 * the round counter and the points. Tournament sets the order and clears the scores, PlayOn steps
 * the host until a named scene is open, and the host's history then gives the path taken.
 */
namespace Tolvek.Game.Tests.Minigames;

public class TournamentTests
{
    /// <summary>
    /// Three rounds use the first three slots; slot 4 names Minigame1, which would show up in the
    /// history if a fourth round were played. The caller disposes of the host.
    /// </summary>
    private static GameHost Tournament(bool twoPlayers)
    {
        var host = MinigameHost.Open("Minigame2", twoPlayers, tournament: true, rounds: 3);
        host.Prefs.SetInt("miniGameOrder1", 2);
        host.Prefs.SetInt("miniGameOrder2", 2);
        host.Prefs.SetInt("miniGameOrder3", 4);
        host.Prefs.SetInt("miniGameOrder4", 1);
        host.Prefs.SetInt("miniScor1", 0);
        host.Prefs.SetInt("miniScor2", 0);
        // The duck stands in the middle of the field, where things fall.
        host.PointerMove(new Vector2(640, 200));
        return host;
    }

    private static void PlayOn(GameHost host, string until) =>
        host.StepUntil(() => host.SceneName == until, 90f, "scene " + until);

    [Fact]
    public void TwoPlayersPlayTheOrderWithTheProgressScreenAfterEveryRound()
    {
        using var host = Tournament(twoPlayers: true);
        PlayOn(host, "MinigameProgScene");
        Assert.Equal(0, host.Prefs.GetInt("minigameProg"));
        // Rounds one and two are both Minigame2, so the progress screen between them has to be
        // waited for to tell them apart. The counter starts at 0, is 1 in round two and 2 in round
        // three, and is not raised after the last round.
        PlayOn(host, "Minigame2");
        Assert.Equal(1, host.Prefs.GetInt("minigameProg"));
        PlayOn(host, "MinigameProgScene");
        PlayOn(host, "Minigame4");
        Assert.Equal(2, host.Prefs.GetInt("minigameProg"));
        PlayOn(host, "MinigameProgScene");
        PlayOn(host, "SampleScene");

        Assert.Equal(
            ["Minigame2", "MinigameProgScene", "Minigame2", "MinigameProgScene", "Minigame4", "MinigameProgScene", "SampleScene"],
            host.History);
        Assert.Equal(2, host.Prefs.GetInt("minigameProg"));
        // Three rounds, one point each at least; a tie gives both.
        Assert.True(host.Prefs.GetInt("miniScor1") + host.Prefs.GetInt("miniScor2") >= 3);
    }

    [Fact]
    public void OnePlayerSkipsTheProgressScreenAndScoresNothing()
    {
        using var host = Tournament(twoPlayers: false);
        PlayOn(host, "SampleScene");
        Assert.Equal(["Minigame2", "Minigame2", "Minigame4", "SampleScene"], host.History);
        Assert.Equal(0, host.Prefs.GetInt("miniScor1"));
        Assert.Equal(0, host.Prefs.GetInt("miniScor2"));
    }

    [Fact]
    public void ATiedRoundAddsAPointToBoth()
    {
        using var host = Tournament(twoPlayers: true);
        // Neither flyer flaps: both fall to the floor with no gap passed, 0 to 0.
        PlayOn(host, "MinigameProgScene");
        Assert.Equal(1, host.Prefs.GetInt("miniScor1"));
        Assert.Equal(1, host.Prefs.GetInt("miniScor2"));
    }
}

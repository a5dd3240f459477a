using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Minigames;

/// <summary>A host on the real catalogue with the match keys of a round already stored.</summary>
internal static class MinigameHost
{
    public static GameHost Open(string scene, bool twoPlayers = false, bool tournament = false, int rounds = 1, int player1 = 0, int player2 = 0)
    {
        var catalogue = GameScenes.Catalogue();
        // The rounds end in the main menu; where the menu is not built in this tree an empty scene stands in.
        if (!catalogue.IsBuilt("SampleScene")) catalogue.Add("SampleScene", _ => { });
        var host = new GameHost(catalogue);
        // A player who reaches the minigames has seen the tutorial; without this the menu's first-run check opens it.
        host.Prefs.SetInt("played", 1);
        host.Prefs.SetInt("mini2players", twoPlayers ? 1 : 0);
        host.Prefs.SetInt("minigameMode", tournament ? 1 : 0);
        host.Prefs.SetInt("minigameRounds", rounds);
        host.Prefs.SetInt("minigameProg", 0);
        host.Prefs.SetInt("player1", player1);
        host.Prefs.SetInt("player2", player2);
        host.Load(scene);
        return host;
    }
}

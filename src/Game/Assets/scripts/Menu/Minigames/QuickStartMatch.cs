namespace Tolvek.Game;

/// <summary>
/// On a quick-start button of the setup screen: before the button's minigame opens, makes the
/// match a quick game of one round with fresh scores and the player count chosen on the screen,
/// so a press after a tournament does not play that tournament on.
/// </summary>
public sealed class QuickStartMatch : Behaviour
{
    public Button? button;
    public Toggle? twoPlayersToggle;

    // First among the button's listeners, so the match is set before the minigame is asked for.
    protected override void OnStart() => button!.Listeners.Insert(0, SetQuickGame);

    internal void SetQuickGame()
    {
        Prefs.SetInt(MinigameUI.MINIGAME_MODE, 0);
        Prefs.SetInt("minigameRounds", 1);
        Prefs.SetInt(MinigameUI.MINIGAME_PROG, 0);
        Prefs.SetInt("miniScor1", 0);
        Prefs.SetInt("miniScor2", 0);
        if (twoPlayersToggle is not null) Prefs.SetInt(MinigameUI.TWO_PLAYERS, twoPlayersToggle.IsOn ? 1 : 0);
    }
}

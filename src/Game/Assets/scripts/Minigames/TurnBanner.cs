namespace Tolvek.Game;

/// <summary>The countdown's line saying whose turn comes, for the minigames that two players play in turns.</summary>
public sealed class TurnBanner : Behaviour
{
    public TextLabel? label;
    public Func<bool>? playerTwosTurn;

    protected override void OnFrame()
    {
        if (label is null) return;
        var two = Prefs.GetInt(LoadNextMinigame.TWO_PLAYERS) == 1;
        label.Text = !two ? "" : playerTwosTurn?.Invoke() == true ? "Player 2's turn" : "Player 1's turn";
    }
}

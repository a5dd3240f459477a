namespace Tolvek.Game;

/// <summary>The countdown's line saying whose turn comes, for the minigames that two players play
/// in turns; at the handover it tells player 2 the score to beat.</summary>
public sealed class TurnBanner : Behaviour
{
    public TextLabel? label;
    public Func<bool>? playerTwosTurn;
    public Func<float>? playerOneScore;

    protected override void OnFrame()
    {
        if (label is null) return;
        if (Prefs.GetInt(LoadNextMinigame.TWO_PLAYERS) != 1) label.Text = "";
        else if (playerTwosTurn?.Invoke() != true) label.Text = "Player 1's turn";
        else if (playerOneScore is null) label.Text = "Player 2's turn";
        else label.Text = $"Player 2's turn: Player 1 scored {playerOneScore():0}";
    }
}

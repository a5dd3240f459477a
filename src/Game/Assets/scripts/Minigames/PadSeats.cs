namespace Tolvek.Game;

/// <summary>
/// Seats the players of a minigame at their pads: pad 1 plays for player 1 and pad 2 for player 2,
/// in turns the pad of the player whose turn it is, at once each with their own key; with one pad
/// the keyboard plays for the other player. One player plays with any pad.
/// </summary>
public sealed class PadSeats : Behaviour
{
    /// <summary>Whether two players play this round.</summary>
    public Func<bool>? twoPlayers;

    /// <summary>In turns: whether it is player 2's turn. Unset: both play at once.</summary>
    public Func<bool>? secondsTurn;

    /// <summary>The pad of the player who plays now; 0 for any pad (one player), or for both at once.</summary>
    public int SeatedPad => !twoPlayers!() || secondsTurn is null ? PadBinding.AnyPad : secondsTurn() ? 2 : 1;

    protected override void OnFrame()
    {
        var bindings = !twoPlayers!() ? PadLayout.OnePlayer
            : secondsTurn is null ? PadLayout.Together
            : secondsTurn() ? PadLayout.SecondsTurn : PadLayout.FirstsTurn;
        Scene.PadBindings = bindings;
    }
}

namespace Tolvek.Game;

/// <summary>
/// What a gamepad does, as keys: the stick or the d-pad walks (the arrows), the south button jumps
/// (Space), the west one grabs (G), the east one leaves a hiding tree and is Back in a menu
/// (Escape), the north one strikes in chapter 9 (Return), Select steps through the buttons (Tab). Start pauses a chapter (the pause
/// button's own behaviour listens for it). In a minigame each player's south button is their own.
/// </summary>
public static class PadLayout
{
    private static readonly PadBinding[] Common =
    [
        PadBinding.OfDirection(PadDirection.Left, Key.Left),
        PadBinding.OfDirection(PadDirection.Right, Key.Right),
        PadBinding.OfDirection(PadDirection.Up, Key.Up),
        PadBinding.OfDirection(PadDirection.Down, Key.Down),
        PadBinding.OfButton(PadButton.East, Key.Escape),
        // Select steps the focus ring through a screen's buttons, as Tab does.
        PadBinding.OfButton(PadButton.Select, Key.Tab),
    ];

    /// <summary>Every scene's, unless a minigame seats its players: any pad plays.</summary>
    public static readonly IReadOnlyList<PadBinding> Story =
    [
        .. Common,
        PadBinding.OfButton(PadButton.South, Key.Space),
        PadBinding.OfButton(PadButton.West, Key.G),
        PadBinding.OfButton(PadButton.North, Key.Return),
    ];

    /// <summary>One player: any pad's south button is Space.</summary>
    public static readonly IReadOnlyList<PadBinding> OnePlayer = [.. Common, PadBinding.OfButton(PadButton.South, Key.Space)];

    /// <summary>Two players in turns: only the south button of the pad whose turn it is plays (Space).</summary>
    public static readonly IReadOnlyList<PadBinding> FirstsTurn = [.. Common, PadBinding.OfButton(PadButton.South, Key.Space, pad: 1)];
    public static readonly IReadOnlyList<PadBinding> SecondsTurn = [.. Common, PadBinding.OfButton(PadButton.South, Key.Space, pad: 2)];

    /// <summary>Two players at once: pad 1 pulls as Space, pad 2 as Return.</summary>
    public static readonly IReadOnlyList<PadBinding> Together =
    [
        .. Common,
        PadBinding.OfButton(PadButton.South, Key.Space, pad: 1),
        PadBinding.OfButton(PadButton.South, Key.Return, pad: 2),
    ];
}

namespace Tolvek.Engine;

/// <summary>
/// A pad control that drives a key: while the button is held (or the pad points that way) the game
/// sees the key held, so everything that reads the keyboard answers the pad as well. Pad 0 means
/// any pad.
/// </summary>
public readonly record struct PadBinding(int Pad, Key Key, PadButton Button = PadButton.None, PadDirection? Direction = null)
{
    public const int AnyPad = 0;

    public static PadBinding OfButton(PadButton button, Key key, int pad = AnyPad) => new(pad, key, button);

    public static PadBinding OfDirection(PadDirection direction, Key key, int pad = AnyPad) => new(pad, key, Direction: direction);

    internal bool IsOn(Gamepad pad) =>
        (Pad == AnyPad || Pad == pad.Number)
        && (Direction is { } d ? pad.Points(d) : Button != PadButton.None && pad.IsHeld(Button));
}

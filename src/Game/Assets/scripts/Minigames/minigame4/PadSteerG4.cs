namespace Tolvek.Game;

/// <summary>
/// Steers the dodging figure with a pad: the stick (or the d-pad) moves the pointer the figure
/// follows, sideways, as fast as the stick is pushed; a moving mouse takes over again. Only the
/// pad of the player whose turn it is steers.
/// </summary>
public sealed class PadSteerG4 : Behaviour
{
    /// <summary>At full tilt the pointer crosses the window in this many seconds.</summary>
    public const float CrossSeconds = 1.25f;

    public PadSeats? seats;

    protected override void OnFrame()
    {
        if (Input.PointerMoved) return;
        var tilt = 0f;
        var seated = seats!.SeatedPad;
        foreach (var pad in Input.Pads)
        {
            if (seated != PadBinding.AnyPad && pad.Number != seated) continue;
            var x = pad.Axis(PadAxis.LeftX);
            if (pad.IsHeld(PadButton.DpadLeft)) x = -1;
            if (pad.IsHeld(PadButton.DpadRight)) x = 1;
            if (MathF.Abs(x) > MathF.Abs(tilt)) tilt = x;
        }
        if (tilt == 0) return;
        var window = Display.WindowSize;
        var at = Input.PointerPosition;
        if (!float.IsFinite(at.X) || at.X < 0 || at.X > window.Width) at = new Vector2(window.Width / 2f, window.Height / 2f);
        var x2 = Math.Clamp(at.X + tilt * window.Width / CrossSeconds * Time.UnscaledDeltaTime, 0, window.Width);
        Input.SteerPointer(new Vector2(x2, at.Y));
    }
}

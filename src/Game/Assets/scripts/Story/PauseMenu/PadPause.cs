namespace Tolvek.Game;

/// <summary>
/// The pause button's other ways in: a pad's Start presses it, and a window that loses the focus
/// in a chapter opens the pause menu as the button would (a paused chapter stays paused).
/// </summary>
public sealed class PadPause : Behaviour
{
    public Pause? pause;

    protected override void OnFrame()
    {
        // Start is the button itself, heard as a press; a window going to the background pauses without a sound.
        if (Input.AnyPadPressed(PadButton.Start)) pause!.GetComponent<Button>()!.Activate();
        else if (Input.LostFocus && !pause!.pause) pause.Click();
    }
}

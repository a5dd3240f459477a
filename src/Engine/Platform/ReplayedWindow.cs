namespace Tolvek.Engine;

/// <summary>
/// The platform as a replay shows it to the game: the window and display sizes are the recorded
/// ones, frame by frame, whatever size the real window (or none) has, so every click lands where
/// it landed when it was recorded. A real window is asked to take the recorded size as well, so
/// the picture matches; everything else is the platform underneath.
/// </summary>
public sealed class ReplayedWindow(IPlatform inner) : PlatformWrapper(inner)
{
    private Size? _window;
    private Size? _display;

    public override Size WindowSize => _window ?? Inner.WindowSize;
    public override Size DisplaySize => _display ?? Inner.DisplaySize;

    /// <summary>From now on the game sees this display resolution.</summary>
    public void PinDisplay(Size size) => _display = size;

    /// <summary>From now on the game sees this window size.</summary>
    public void PinWindow(Size size)
    {
        _window = size;
        // A full-screen window keeps the monitor's size; the replay's own keys take it out again.
        if (!Inner.IsHeadless && !Inner.IsFullscreen && Inner.WindowSize != size)
            Inner.SetResolution(size.Width, size.Height, false);
    }
}

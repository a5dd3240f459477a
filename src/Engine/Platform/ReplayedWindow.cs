using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// The platform as a replay shows it to the game: the window and display sizes are the recorded
/// ones, frame by frame, whatever size the real window (or none) has, so every click lands where
/// it landed when it was recorded. A real window is asked to take the recorded size as well, so
/// the picture matches; everything else is the platform underneath.
/// </summary>
public sealed class ReplayedWindow(IPlatform inner) : IPlatform
{
    private Size? _window;
    private Size? _display;

    public IPlatform Inner => inner;

    public bool IsHeadless => inner.IsHeadless;
    public Size WindowSize => _window ?? inner.WindowSize;
    public Size DisplaySize => _display ?? inner.DisplaySize;
    public bool IsFullscreen => inner.IsFullscreen;
    public bool HasTouch => inner.HasTouch;
    public bool CloseRequested => inner.CloseRequested;
    public double Now => inner.Now;
    public DateTime LocalNow => inner.LocalNow;
    public IAudioDevice Audio => inner.Audio;

    /// <summary>From now on the game sees this display resolution.</summary>
    public void PinDisplay(Size size) => _display = size;

    /// <summary>From now on the game sees this window size.</summary>
    public void PinWindow(Size size)
    {
        _window = size;
        // A full-screen window keeps the monitor's size; the replay's own keys take it out again.
        if (!inner.IsHeadless && !inner.IsFullscreen && inner.WindowSize != size)
            inner.SetResolution(size.Width, size.Height, false);
    }

    public void SetResolution(int width, int height, bool fullscreen) => inner.SetResolution(width, height, fullscreen);
    public void ToggleFullscreen() => inner.ToggleFullscreen();
    public void PollInput(List<InputEvent> events) => inner.PollInput(events);
    public void Present(DrawList frame) => inner.Present(frame);
    public Vector2 MeasureText(string text, float fontSize) => inner.MeasureText(text, fontSize);
    public void OpenUrl(string url) => inner.OpenUrl(url);
    public void RequestQuit() => inner.RequestQuit();
    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);
    public void Dispose() => inner.Dispose();
}

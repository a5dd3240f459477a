using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// A platform without a window, for tests and headless runs: input comes from a script, the
/// clock is the simulated one, nothing is drawn or heard, links are noted instead of opened.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly Queue<InputEvent> _queued = new();
    private Size? _pendingWindowSize;
    private Size _windowedSize;

    public bool IsHeadless => true;
    public Size WindowSize { get; set; } = new(1280, 720);
    public Size DisplaySize { get; set; } = new(1920, 1080);
    public bool IsFullscreen { get; private set; }
    public bool HasTouch { get; set; }
    public bool CloseRequested { get; private set; }
    public double Now { get; set; }
    public DateTime LocalNow { get; set; } = new(2026, 6, 1, 12, 0, 0);
    public IAudioDevice Audio { get; } = new SilentAudio();
    public List<string> OpenedLinks { get; } = new();

    public void Enqueue(InputEvent e) => _queued.Enqueue(e);

    public void PollInput(List<InputEvent> events)
    {
        // Like a real window, a new size shows from the next frame on.
        if (_pendingWindowSize is { } size)
        {
            WindowSize = size;
            _pendingWindowSize = null;
        }
        while (_queued.Count > 0) events.Add(_queued.Dequeue());
    }

    /// <summary>The smallest window allowed; none unless a test sets one (the real window's is 640x360).</summary>
    public Size MinimumWindowSize { get; set; } = new(1, 1);

    // Full screen renders at the asked size; a window fits on the display; as the real window does.
    public void SetResolution(int width, int height, bool fullscreen)
    {
        var wanted = new Size(width, height);
        if (fullscreen && !IsFullscreen) _windowedSize = _pendingWindowSize ?? WindowSize;
        _pendingWindowSize = fullscreen ? ScreenFit.RenderSize(wanted, DisplaySize) : ScreenFit.Windowed(wanted, DisplaySize, MinimumWindowSize);
        IsFullscreen = fullscreen;
    }

    public void ToggleFullscreen()
    {
        if (IsFullscreen) SetResolution(_windowedSize.Width, _windowedSize.Height, false);
        else SetResolution(DisplaySize.Width, DisplaySize.Height, true);
    }

    public void Present(DrawList frame) { }

    // A fixed-width estimate; close enough for laying out text where nothing is drawn.
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);

    public void OpenUrl(string url) => OpenedLinks.Add(url);

    public void RequestQuit() => CloseRequested = true;

    public bool SaveScreenshot(string path) => false;

    public void Dispose() { }
}

using System.Diagnostics;

namespace Tolvek.Game;

/// <summary>The window platform with a stopwatch on reading input and on presenting a frame, so
/// the windowed benchmark can say which step of a frame its time goes to.</summary>
internal sealed class TimedPlatform(IPlatform inner) : IPlatform
{
    private readonly Stopwatch _watch = new();

    public double LastPollMs { get; private set; }
    public double LastPresentMs { get; private set; }

    public bool IsHeadless => inner.IsHeadless;
    public Size WindowSize => inner.WindowSize;
    public Size DisplaySize => inner.DisplaySize;
    public bool IsFullscreen => inner.IsFullscreen;
    public bool HasTouch => inner.HasTouch;
    public bool CloseRequested => inner.CloseRequested;
    public double Now => inner.Now;
    public DateTime LocalNow => inner.LocalNow;
    public IAudioDevice Audio => inner.Audio;

    public void SetResolution(int width, int height, bool fullscreen) => inner.SetResolution(width, height, fullscreen);
    public void ToggleFullscreen() => inner.ToggleFullscreen();

    public void PollInput(List<InputEvent> events)
    {
        _watch.Restart();
        inner.PollInput(events);
        LastPollMs = _watch.Elapsed.TotalMilliseconds;
    }

    public void Present(DrawList frame)
    {
        _watch.Restart();
        inner.Present(frame);
        LastPresentMs = _watch.Elapsed.TotalMilliseconds;
    }

    public Vector2 MeasureText(string text, float fontSize) => inner.MeasureText(text, fontSize);
    public void OpenUrl(string url) => inner.OpenUrl(url);
    public void RequestQuit() => inner.RequestQuit();
    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);
    public void Dispose() => inner.Dispose();
}

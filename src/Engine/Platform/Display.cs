namespace Tolvek.Engine;

/// <summary>The display and the window: resolutions and the full-screen switch.</summary>
public sealed class Display
{
    private readonly IPlatform _platform;

    internal Display(IPlatform platform) => _platform = platform;

    public Size CurrentResolution => _platform.DisplaySize;
    public Size WindowSize => _platform.WindowSize;
    public bool IsFullscreen => _platform.IsFullscreen;

    /// <summary>Full screen on or off, the window keeping the size it had before.</summary>
    public void SetFullscreen(bool on)
    {
        if (on != _platform.IsFullscreen) _platform.ToggleFullscreen();
    }

    public void SetResolution(int width, int height, bool fullscreen) =>
        _platform.SetResolution(Math.Max(1, width), Math.Max(1, height), fullscreen);
}

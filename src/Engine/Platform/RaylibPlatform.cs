using System.Numerics;
using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>
/// The game's window on Raylib: drawing, keyboard and mouse, sound, the clock and the desktop.
/// Only this class and its Raylib* companions call Raylib; constructing it needs a display.
/// </summary>
public sealed class RaylibPlatform : IPlatform
{
    public static readonly Size MinimumWindowSize = new(640, 360);

    private readonly GameLog _log;
    private readonly RaylibInput _input;
    private readonly RaylibFont _font;
    private readonly RaylibDrawing _drawing;
    private readonly RaylibAudio _audio;
    // The last frame's commands, kept so a screenshot can draw exactly that frame again.
    private readonly List<DrawCommand> _lastFrame = new();
    private Color _lastClear = Color.Black;
    private bool _framePresented;
    private bool _quitRequested;
    private bool _disposed;
    private Size _windowedSize;

    public RaylibPlatform(string title, Size windowSize, bool fullscreen, string fontPath, GameLog log, Sprite? icon = null)
    {
        _log = log;
        if (WindowUnavailableReason() is { } reason) throw new InvalidOperationException($"the window could not be opened: {reason}");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the art is painted with soft edges and drawn as upright quads, so it
        // smooths almost nothing, while on a machine without a GPU (a software renderer) it made
        // every frame two to three times dearer.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(windowSize.Width, windowSize.Height, title);
        // Where a failed start returns instead of crashing, the first GPU call would crash instead.
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        Raylib.SetTargetFPS(60);
        Raylib.SetWindowMinSize(MinimumWindowSize.Width, MinimumWindowSize.Height);
        // Escape belongs to the game (the pause menu), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        _windowedSize = windowSize;
        if (icon is not null) SetIcon(icon);

        _input = new RaylibInput(() => WindowSize, X11RawButtons.TryOpen(log));
        _font = new RaylibFont(fontPath, log);
        _drawing = new RaylibDrawing(_font);
        _audio = new RaylibAudio(log);
        if (fullscreen) ToggleFullscreen();
    }

    /// <summary>The picture of the title bar and the task switcher; the window copies it.</summary>
    private static unsafe void SetIcon(Sprite icon)
    {
        fixed (uint* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>Why no window can open here, or null when one can be tried. Raylib's Linux build
    /// speaks only X11, and without an X display that answers it crashes the process instead of failing.</summary>
    public static string? WindowUnavailableReason()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        return string.IsNullOrEmpty(display) ? "no X display (DISPLAY is not set)" : X11Display.Problem(display);
    }

    public bool IsHeadless => false;

    // The render size is the true drawable size; the screen size lags behind after a switch to
    // full screen.
    public Size WindowSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public Size DisplaySize
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            return new Size(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    // Full screen is a borderless window over the whole monitor: it needs no change of video
    // mode, so it works the same on every desktop and under a virtual display.
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool HasTouch => _input.HasTouch;

    public bool CloseRequested => _quitRequested || Raylib.WindowShouldClose();

    public double Now => Raylib.GetTime();

    public DateTime LocalNow => DateTime.Now;

    public IAudioDevice Audio => _audio;

    internal int CachedTextureCount => _drawing.TextureCount;

    public void SetResolution(int width, int height, bool fullscreen)
    {
        _windowedSize = new Size(Math.Max(width, MinimumWindowSize.Width), Math.Max(height, MinimumWindowSize.Height));
        if (fullscreen != IsFullscreen) ToggleFullscreen();
        if (!fullscreen) Raylib.SetWindowSize(_windowedSize.Width, _windowedSize.Height);
    }

    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowedSize = new Size(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.ToggleBorderlessWindowed();
        }
        else
        {
            Raylib.ToggleBorderlessWindowed();
            Raylib.SetWindowSize(_windowedSize.Width, _windowedSize.Height);
        }
    }

    public void PollInput(List<InputEvent> events) => _input.Poll(events);

    public void Present(DrawList frame)
    {
        Raylib.BeginDrawing();
        _drawing.Draw(frame.Commands, frame.ClearColor, WindowSize.Height, Now);
        Raylib.EndDrawing();

        _lastFrame.Clear();
        _lastFrame.AddRange(frame.Commands);
        _lastClear = frame.ClearColor;
        _framePresented = true;
    }

    public Vector2 MeasureText(string text, float fontSize) => _font.Measure(text, fontSize);

    public void OpenUrl(string url) => RaylibLinks.Open(url, _log);

    public void RequestQuit() => _quitRequested = true;

    public bool SaveScreenshot(string path)
    {
        if (!_framePresented) return false;
        // What the back buffer holds after a swap differs between drivers, so the last frame is
        // drawn into it again before it is read.
        _drawing.Draw(_lastFrame, _lastClear, WindowSize.Height, Now);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var saved = (bool)Raylib.ExportImage(image, path);
            if (!saved) _log.Note($"could not save the screenshot \"{path}\"");
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Note($"could not save the screenshot \"{path}\": {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _drawing.Dispose();
        _font.Dispose();
        _audio.Dispose();
        _input.Dispose();
        Raylib.CloseWindow();
    }
}

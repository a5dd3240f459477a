using System.Numerics;
using System.Runtime.InteropServices;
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
    // In full screen at a resolution below the display's, the game draws into this picture of that
    // size, which is then scaled onto the screen with its proportions kept.
    private Size? _renderSize;
    private RenderTexture2D _target;

    /// <param name="icon">The window's icon, asked for once the window is open (it may be painted
    /// meanwhile); none when null.</param>
    public RaylibPlatform(string title, Size windowSize, bool fullscreen, string fontPath, GameLog log, Func<Sprite>? icon = null)
    {
        _log = log;
        if (WindowUnavailableReason() is { } reason) throw new InvalidOperationException($"the window could not be opened: {reason}");
        // The glyphs are painted on a worker while the window opens, and another readies the calls
        // the first frame makes (the key table, the library's entry points), which would otherwise
        // cost that frame a tenth of a second.
        var glyphs = RaylibFont.Rasterise(fontPath);
        _ = Task.Run(ReadyFirstFrame);
        // In a window the frames come first: the collector keeps to its background collections and
        // compacts the heap only when memory runs short, so no full blocking collection lands in a
        // frame while art is painted or read back (the headless host keeps the game's settings,
        // which compact a fragmented heap).
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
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
        if (icon is not null) SetIcon(icon());

        _input = new RaylibInput(PointerToPixels, X11RawButtons.TryOpen(log));
        _font = new RaylibFont(glyphs, fontPath, log);
        _drawing = new RaylibDrawing(_font);
        _audio = new RaylibAudio(log);
        WarmUpDrawing();
        if (fullscreen) ToggleFullscreen();
    }


    /// <summary>The first drawing of a textured quad and of text makes the window's renderer
    /// ready its shaders (a software renderer compiles them then), and the first reading of the
    /// input readies the calls behind it. Done here, on a picture that is never presented and into
    /// an input reader that is thrown away, so the first frame only draws.</summary>
    private void WarmUpDrawing()
    {
        var list = new DrawList();
        var sprite = Sprite.Solid(2, 2, Color.White);
        list.Rect(new Rect(0, 0, 2, 2), sprite, new Color(1, 1, 1, 0.5f));
        list.Text("Ag", new Vector2(0, 0), 12, Color.White);
        // An opaque quad too: the renderer draws those with blending off, a state of its own.
        list.Rect(new Rect(0, 0, 2, 2), sprite, Color.White);
        _drawing.Draw(list.Span, Color.Black, Framebuffer.Height, Now);
        using var reader = new RaylibInput(PointerToPixels, rawButtons: null);
        reader.Poll(new List<InputEvent>());
    }

    private static void ReadyFirstFrame()
    {
        try
        {
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(RaylibKeys).TypeHandle);
            System.Runtime.InteropServices.Marshal.PrelinkAll(typeof(Raylib));
            System.Runtime.InteropServices.Marshal.PrelinkAll(typeof(Rlgl));
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException or System.Runtime.InteropServices.MarshalDirectiveException or TypeInitializationException)
        {
            // Only a head start: whatever is missed here is readied by its first call.
        }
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
    // full screen. Full screen at a lower resolution draws at that resolution.
    public Size WindowSize => _renderSize ?? Framebuffer;

    private static Size Framebuffer => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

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

    internal int TexturePageCount => _drawing.PageCount;

    public void SetResolution(int width, int height, bool fullscreen)
    {
        var wanted = new Size(width, height);
        if (fullscreen)
        {
            if (!IsFullscreen) EnterFullscreen();
            var render = ScreenFit.RenderSize(wanted, DisplaySize);
            _renderSize = render == DisplaySize ? null : render;
            return;
        }
        if (IsFullscreen) LeaveFullscreen();
        _windowedSize = ScreenFit.Windowed(wanted, DisplaySize, MinimumWindowSize);
        Raylib.SetWindowSize(_windowedSize.Width, _windowedSize.Height);
    }

    public void ToggleFullscreen()
    {
        if (!IsFullscreen) EnterFullscreen();
        else
        {
            LeaveFullscreen();
            // Back to the window it was, made to fit on the display.
            var size = ScreenFit.Windowed(_windowedSize, DisplaySize, MinimumWindowSize);
            Raylib.SetWindowSize(size.Width, size.Height);
        }
    }

    // The window's size is kept to come back to.
    private void EnterFullscreen()
    {
        _windowedSize = new Size(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _renderSize = null;
        Raylib.ToggleBorderlessWindowed();
    }

    private void LeaveFullscreen()
    {
        _renderSize = null;
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>A mouse position in window units, y down, as the game's pixels, y up: through the
    /// letterbox when full screen draws at a lower resolution.</summary>
    private Vector2 PointerToPixels(Vector2 mouse)
    {
        var framebuffer = Framebuffer;
        var p = RaylibCoordinates.PointerToPixels(mouse, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), framebuffer);
        if (_renderSize is not { } render) return p;
        var box = ScreenFit.Letterbox(render, framebuffer);
        return new Vector2((p.X - box.X) * render.Width / box.Width, (p.Y - box.Y) * render.Height / box.Height);
    }

    public void PollInput(List<InputEvent> events) => _input.Poll(events);

    public void Prepare(Sprite sprite) => _drawing.Prepare(sprite, Now);

    public unsafe void Rehearse(DrawList frame)
    {
        DrawFrame(frame.Span, frame.ClearColor, present: false);
        // A software renderer rasterises a picture only when it is shown or read: reading one
        // pixel back makes it do so now, not in the first frame shown.
        Raylib.MemFree(Rlgl.ReadScreenPixels(1, 1));
    }

    public void Present(DrawList frame)
    {
        DrawFrame(frame.Span, frame.ClearColor, present: true);

        _lastFrame.Clear();
        _lastFrame.AddRange(frame.Commands);
        _lastClear = frame.ClearColor;
        _framePresented = true;
    }

    /// <summary>Draws a frame onto the window, or through the lower-resolution picture scaled onto
    /// it; <paramref name="present"/> shows it, else it stays in the back buffer to be read.</summary>
    private void DrawFrame(ReadOnlySpan<DrawCommand> commands, Color clear, bool present)
    {
        if (_renderSize is { } render)
        {
            if (_target.Texture.Width != render.Width || _target.Texture.Height != render.Height)
            {
                if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
                _target = Raylib.LoadRenderTexture(render.Width, render.Height);
                Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            }
            Raylib.BeginTextureMode(_target);
            _drawing.Draw(commands, clear, render.Height, Now);
            Raylib.EndTextureMode();
        }
        if (present) Raylib.BeginDrawing();
        if (_renderSize is { } shown)
        {
            var screen = Framebuffer;
            var box = ScreenFit.Letterbox(shown, screen);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            // A render texture's rows run bottom-up, hence the negative source height.
            Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, shown.Width, -shown.Height),
                new Rectangle(box.X, screen.Height - box.Y - box.Height, box.Width, box.Height), Vector2.Zero, 0, Raylib_cs.Color.White);
        }
        else _drawing.Draw(commands, clear, Framebuffer.Height, Now);
        if (present) Raylib.EndDrawing();
    }

    public Vector2 MeasureText(string text, float fontSize) => _font.Measure(text, fontSize);

    public void OpenUrl(string url) => RaylibLinks.Open(url, _log);

    public void RequestQuit() => _quitRequested = true;

    public bool SaveScreenshot(string path)
    {
        if (!_framePresented) return false;
        // What the back buffer holds after a swap differs between drivers, so the last frame is
        // drawn into it again before it is read.
        DrawFrame(CollectionsMarshal.AsSpan(_lastFrame), _lastClear, present: false);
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
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.CloseWindow();
    }
}

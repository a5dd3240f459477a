using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// What the engine needs of the machine: a window (or none), input, drawing, sound, the clock and
/// the desktop. The window runs on Raylib; the headless host for tests runs on nothing.
/// </summary>
public interface IPlatform : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>The drawable size of the window in pixels.</summary>
    Size WindowSize { get; }

    /// <summary>The current resolution of the display the window is on.</summary>
    Size DisplaySize { get; }

    bool IsFullscreen { get; }

    bool HasTouch { get; }

    /// <summary>True once the player closed the window (or the game asked to quit).</summary>
    bool CloseRequested { get; }

    /// <summary>Seconds on a monotonic clock.</summary>
    double Now { get; }

    DateTime LocalNow { get; }

    IAudioDevice Audio { get; }

    void SetResolution(int width, int height, bool fullscreen);

    void ToggleFullscreen();

    /// <summary>Appends the input events since the last call, in the order they happened.</summary>
    void PollInput(List<InputEvent> events);

    /// <summary>Draws one frame; the headless platform draws nothing.</summary>
    void Present(DrawList frame);

    /// <summary>Makes the window's copy of a sprite ahead of its first draw (a scene about to
    /// open); where nothing is drawn it does nothing.</summary>
    void Prepare(Sprite sprite) { }

    /// <summary>Draws a frame where it is not shown: the first frame a window draws costs the
    /// renderer far more than the next (a software renderer sets itself up for what it holds), so
    /// the first scene's picture is drawn once before it is presented. Where nothing is drawn it
    /// does nothing.</summary>
    void Rehearse(DrawList frame) { }

    /// <summary>The size of a line of text in pixels at a font size in pixels.</summary>
    Vector2 MeasureText(string text, float fontSize);

    /// <summary>Hands an https link to the desktop's opener as a single argument.</summary>
    void OpenUrl(string url);

    void RequestQuit();

    /// <summary>Saves the last drawn frame as a PNG; false where there is no window.</summary>
    bool SaveScreenshot(string path);
}

public readonly record struct Size(int Width, int Height)
{
    public override string ToString() => $"{Width}x{Height}";
}

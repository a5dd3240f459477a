namespace Tolvek.Engine;

/// <summary>
/// The sizes of full screen and of a window on a display, the same for the real window and the
/// headless one: full screen renders at the asked resolution (never above the display's) and is
/// scaled to the screen with its proportions kept; a window always fits on the display.
/// </summary>
public static class ScreenFit
{
    /// <summary>Room left around a window for its frame and the desktop's panels.</summary>
    public const int WindowMargin = 80;

    /// <summary>The resolution full screen renders at when <paramref name="wanted"/> is asked for.</summary>
    public static Size RenderSize(Size wanted, Size display) =>
        new(Math.Clamp(wanted.Width, 1, Math.Max(1, display.Width)), Math.Clamp(wanted.Height, 1, Math.Max(1, display.Height)));

    /// <summary>The window size for <paramref name="wanted"/>: itself when it fits on the display with
    /// room for its frame, else the largest size of its proportions that does, but never below
    /// <paramref name="minimum"/>.</summary>
    public static Size Windowed(Size wanted, Size display, Size minimum)
    {
        var roomW = Math.Max(minimum.Width, display.Width - WindowMargin);
        var roomH = Math.Max(minimum.Height, display.Height - WindowMargin);
        var w = Math.Max(1, wanted.Width);
        var h = Math.Max(1, wanted.Height);
        if (w > roomW || h > roomH)
        {
            var k = Math.Min(roomW / (float)w, roomH / (float)h);
            (w, h) = ((int)(w * k), (int)(h * k));
        }
        return new Size(Math.Max(w, minimum.Width), Math.Max(h, minimum.Height));
    }

    /// <summary>Where a picture of <paramref name="picture"/> pixels lands on a screen of
    /// <paramref name="screen"/> pixels, scaled as large as it fits with its proportions kept and
    /// centred: x, y of its lower-left corner, then its width and height.</summary>
    public static (float X, float Y, float Width, float Height) Letterbox(Size picture, Size screen)
    {
        var k = Math.Min(screen.Width / (float)Math.Max(1, picture.Width), screen.Height / (float)Math.Max(1, picture.Height));
        var (w, h) = (picture.Width * k, picture.Height * k);
        return ((screen.Width - w) / 2, (screen.Height - h) / 2, w, h);
    }
}

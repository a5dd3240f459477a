using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// What the window shows while the next scene's art is still being painted: a calm card with the
/// word "Loading" and a bar sweeping under it, so the window answers and the wait shows that
/// something is happening. A few quads and one line of text: it costs next to nothing to draw.
/// </summary>
public sealed class LoadingCard
{
    /// <summary>A shorter wait keeps the last picture on screen instead of flashing the card.</summary>
    public const double ShownAfterSeconds = 0.12;

    public const string Caption = "Loading";

    public static readonly Color Background = Color.FromBytes(0x1c, 0x2a, 0x3a);
    public static readonly Color Ink = Color.FromBytes(0xf2, 0xe8, 0xd0);
    private static readonly Color Track = Color.FromBytes(0x33, 0x46, 0x5c);

    public void Build(DrawList list, IPlatform platform, double waitedSeconds)
    {
        list.Clear();
        list.ClearColor = Background;
        var window = platform.WindowSize;
        var w = (float)window.Width;
        var h = (float)window.Height;
        list.Rect(new Rect(0, 0, w, h), null, Background);

        var fontSize = MathF.Max(18, h * 0.05f);
        var size = platform.MeasureText(Caption, fontSize);
        var centre = new Vector2(w / 2, h / 2);
        list.Text(Caption, new Vector2(centre.X - size.X / 2, centre.Y + fontSize * 0.2f), fontSize, Ink);

        // The bar: a track and a piece of it sweeping from left to right once a second.
        var barWidth = MathF.Min(w * 0.3f, size.X * 3);
        var barHeight = MathF.Max(4, h * 0.008f);
        var track = new Rect(centre.X - barWidth / 2, centre.Y - fontSize * 0.6f, barWidth, barHeight);
        list.Rect(track, null, Track);
        var phase = (float)(waitedSeconds % 1.0);
        var piece = barWidth * 0.25f;
        var x = track.X + (barWidth - piece) * phase;
        list.Rect(new Rect(x, track.Y, piece, barHeight), null, Ink);
    }
}

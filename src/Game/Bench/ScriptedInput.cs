namespace Tolvek.Game;

/// <summary>The benchmark's fixed play: ten seconds of walking both ways, jumps, a grab and the
/// pointer sweeping the width of the window, over and over. It clicks nothing, so a scene is not
/// left through its menus while it is measured.</summary>
internal static class ScriptedInput
{
    private const int Cycle = 600;

    private static readonly (int Frame, InputEvent Event)[] Keys =
    [
        (0, InputEvent.Down(Key.Right)), (180, InputEvent.Up(Key.Right)),
        (200, InputEvent.Down(Key.Left)), (320, InputEvent.Up(Key.Left)),
        (60, InputEvent.Down(Key.Space)), (66, InputEvent.Up(Key.Space)),
        (150, InputEvent.Down(Key.Space)), (156, InputEvent.Up(Key.Space)),
        (260, InputEvent.Down(Key.Up)), (266, InputEvent.Up(Key.Up)),
        (400, InputEvent.Down(Key.D)), (470, InputEvent.Up(Key.D)),
        (420, InputEvent.Down(Key.W)), (426, InputEvent.Up(Key.W)),
        (480, InputEvent.Down(Key.A)), (540, InputEvent.Up(Key.A)),
        (500, InputEvent.Down(Key.Return)), (506, InputEvent.Up(Key.Return)),
        (520, InputEvent.Down(Key.G)), (580, InputEvent.Up(Key.G)),
    ];

    public static void EventsAt(long frame, Size window, List<InputEvent> into)
    {
        var f = (int)(frame % Cycle);
        foreach (var (at, e) in Keys)
            if (at == f) into.Add(e);
        // A slow sweep left and right along the lower part of the window.
        var x = (0.5f + 0.45f * MathF.Sin(frame * MathF.Tau / 240f)) * window.Width;
        into.Add(InputEvent.PointerMove(new Vector2(x, window.Height * 0.2f)));
    }
}

namespace Tolvek.Engine.Tests;

public class WindowClickTests
{
    private const bool Press = true, Release = false;

    [Theory]
    // A tap whose press and release both came between two frames: the library's state never changed.
    [InlineData(false, new[] { Press, Release }, false, "down up")]
    // Two such taps in one frame are two clicks.
    [InlineData(false, new[] { Press, Release, Press, Release }, false, "down up down up")]
    // Held, let go and pressed again within a frame.
    [InlineData(true, new[] { Release, Press }, true, "up down")]
    // Ordinary presses and releases seen by both come out once each.
    [InlineData(false, new[] { Press }, true, "down")]
    [InlineData(true, new[] { Release }, false, "up")]
    // Without raw events (no X server) the library's state alone still counts.
    [InlineData(false, new bool[0], true, "down")]
    // A release of a press made outside the window is not ours.
    [InlineData(false, new[] { Release }, false, "")]
    public void EveryPressAndReleaseOfAFrameBecomesAnEvent(bool held, bool[] raw, bool downNow, string expected)
    {
        var events = new List<InputEvent>();
        var heldAfter = RaylibInput.AddButtonEvents(events, new Vector2(10, 10), held, raw, downNow);

        Assert.Equal(expected, string.Join(" ", events.Select(e => e.Kind == InputEventKind.PointerDown ? "down" : "up")));
        Assert.Equal(downNow, heldAfter);
    }

    [Fact]
    public void ATapShorterThanAFrameClicksAButton()
    {
        var clicks = 0;
        using var host = new GameHost();
        host.Load("menu", scene =>
        {
            var canvas = scene.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            var button = scene.CreateObject("button", canvas);
            button.AddComponent<LayoutRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200));
            button.AddComponent<Image>();
            button.AddComponent<Button>().Listeners.Add(() => clicks++);
        });
        host.Step();
        var centre = host.ScreenPointOf("button");
        var events = new List<InputEvent> { InputEvent.PointerMove(centre) };
        RaylibInput.AddButtonEvents(events, centre, held: false, [Press, Release], downNow: false);
        foreach (var e in events) host.Platform.Enqueue(e);
        host.Step();

        Assert.Equal(1, clicks);
    }
}

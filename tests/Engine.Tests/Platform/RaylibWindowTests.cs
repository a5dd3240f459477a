using Xunit.Abstractions;

namespace Tolvek.Engine.Tests.Platform;

/// <summary>
/// Opens a real window, so it runs only where there is a display (a desktop, or Xvfb in CI).
/// Without one it returns at once and says so in its output: xunit 2 has no way to skip a test
/// at run time, and touching the window without a display would kill the whole test run.
/// </summary>
public class RaylibWindowTests
{
    private readonly ITestOutputHelper _output;

    public RaylibWindowTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void AFrameDrawnInAWindowIsSavedAsThePictureOfThatFrame()
    {
        if (RaylibPlatform.WindowUnavailableReason() is { } reason)
        {
            _output.WriteLine($"not run: {reason}");
            return;
        }

        var font = Path.Combine(RaylibConversionTests.RepositoryFolder(), "src", "Game", "Assets", "fonts", "DejaVuSans.ttf");
        var log = GameLog.InMemory();
        using var temp = new TempFolder();
        using var window = new RaylibPlatform("Tolvek's Adventure test", new Size(640, 360), false, font, log);
        Assert.False(window.SaveScreenshot(Path.Combine(temp.Path, "none.png")));
        Assert.False(log.Contains("font"));

        var size = window.WindowSize;
        var line = window.MeasureText("Tolvek", 48);
        Assert.Equal(48, line.Y);
        Assert.InRange(line.X, 100, 250);

        // A sprite with a white top row and a black bottom row shows its top at the top.
        var twoRows = new Sprite(2, 2, new[] { 0xFFFFFFFFu, 0xFFFFFFFFu, 0xFF000000u, 0xFF000000u });
        var frame = new DrawList { ClearColor = Color.FromBytes(40, 60, 90) };
        frame.Rect(new Rect(0, 0, 200, 100), null, Color.Red);
        frame.Rect(new Rect(400, 0, 100, 100), null, Color.Blue);
        frame.Rect(new Rect(400, 200, 100, 100), twoRows, Color.White);
        frame.Text("Tolvek", new Vector2(100, 200), 48, Color.White);
        window.Present(frame);

        var first = Path.Combine(temp.Path, "first.png");
        Assert.True(window.SaveScreenshot(first));
        using (var picture = new Picture(first))
        {
            Assert.Equal((size.Width, size.Height), (picture.Width, picture.Height));
            // y up: the red quad at y = 0 lies along the bottom edge of the picture.
            Assert.Equal((255, 0, 0), picture.Rgb(50, size.Height - 50));
            Assert.Equal((0, 0, 255), picture.Rgb(450, size.Height - 50));
            Assert.Equal((40, 60, 90), picture.Rgb(50, 50));
            Assert.Equal((255, 255, 255), picture.Rgb(450, size.Height - 290));
            Assert.Equal((0, 0, 0), picture.Rgb(450, size.Height - 210));
            // The text's box sits on y = 200 and is 48 px high; its ink is inside the box.
            Assert.True(picture.CountBright(100, size.Height - 248, 250, size.Height - 200) > 200);
            Assert.Equal(0, picture.CountBright(100, size.Height - 190, 250, size.Height - 110));
        }

        // Changed pixels reach the screen on the next frame.
        Array.Fill(twoRows.Pixels, Color.Green.ToRgba32());
        twoRows.MarkChanged();
        window.Present(frame);
        var second = Path.Combine(temp.Path, "second.png");
        Assert.True(window.SaveScreenshot(second));
        using (var picture = new Picture(second))
            Assert.Equal((0, 255, 0), picture.Rgb(450, size.Height - 250));
    }
}

using Tolvek.Game.Art;

namespace Tolvek.Game.Tests.Art;

/// <summary>The painters hand their big buffers on from one picture to the next: a picture must not
/// show anything of the one painted before it.</summary>
public class PaintingBuffersTests
{
    [Fact]
    public void AHandedOnBufferStartsClearAndIsNeverHandedOutTwice()
    {
        // Doubles: no painter uses them, so no other test takes these buffers meanwhile.
        var first = Scratch<double>.Rent(20_000);
        Array.Fill(first, 7.0);
        Scratch<double>.Return(first);

        var again = Scratch<double>.Rent(15_000);
        Assert.Same(first, again);
        Assert.All(again[..15_000], v => Assert.Equal(0.0, v));
        Assert.NotSame(again, Scratch<double>.Rent(15_000));
        Scratch<double>.Return(again);

        // A small request does not take a buffer many times its size.
        var big = Scratch<double>.Rent(50_000);
        Scratch<double>.Return(big);
        Assert.NotSame(big, Scratch<double>.Rent(11_000));

        // What is kept stays bounded however much comes back.
        for (var i = 0; i < 40; i++) Scratch<double>.Return(new double[100_000]);
        Assert.InRange(Scratch<double>.KeptBytes, 0, (long)Scratch<double>.KeptLimitElements * sizeof(double));
    }

    [Fact]
    public void APicturePaintedAfterABusyOneLooksTheSame()
    {
        static Sprite Busy(Color colour)
        {
            var c = new PixelCanvas(1024, 256);
            c.FillRect(0, 0, 1024, 256, colour, Color.Black);
            c.OutlineAll(Color.White, 3);
            return c.ToSprite(new Vector2(0.5f, 0.5f), 64, "busy");
        }

        static Sprite Quiet()
        {
            var c = new PixelCanvas(1024, 256);
            // A shape whose coverage buffer is big enough to be a busy picture's, and a clear ground.
            c.FillEllipse(512, 128, 300, 120, Color.FromHex("#3a7bd5"), Color.Black, 3);
            c.Gradient(Shape.Ellipse(512, 128, 200, 80), Color.White, Color.FromHex("#ffe066"));
            return c.ToSprite(new Vector2(0.5f, 0.5f), 64, "quiet");
        }

        Busy(Color.FromHex("#ff0000"));
        var afterRed = Quiet();
        Busy(Color.FromHex("#00ff00"));
        var afterGreen = Quiet();

        Assert.Equal(afterRed.Pixels, afterGreen.Pixels);
        // Inside the ellipse's box but outside the ellipse, and the canvas's corners: nothing.
        foreach (var (x, y) in new[] { (0, 0), (1023, 255), (215, 10), (808, 245) })
            Assert.Equal(0u, afterRed[x, y]);
    }

    [Fact]
    public void ACanvasGivesItsPictureOnce()
    {
        var c = new PixelCanvas(400, 300);
        c.FillCircle(200, 150, 100, Color.White);
        c.ToSprite(new Vector2(0.5f, 0.5f), 64, "once");
        Assert.Throws<InvalidOperationException>(() => c.ToSprite(new Vector2(0.5f, 0.5f), 64, "twice"));
    }
}

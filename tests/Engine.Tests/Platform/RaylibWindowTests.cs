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

        // Quads are batched and opaque ones drawn with blending off; text goes through the
        // library's own batch. What is drawn later must still cover or blend over what is below.
        var third = Path.Combine(temp.Path, "third.png");
        var layered = Layered(window.MeasureText("WWW", 60).X, out var check);
        window.Present(layered);
        Assert.True(window.SaveScreenshot(third));
        using (var picture = new Picture(third))
            check(picture, size.Height);

        // Small painted pictures are drawn from shared pages, larger ones and tiled ones from
        // textures of their own: the picture is the same as with a texture of its own for each.
        var fromPages = Path.Combine(temp.Path, "pages.png");
        var ownTextures = Path.Combine(temp.Path, "own.png");
        window.Present(Pictures(packed: true, window.Prepare));
        Assert.True(window.TexturePageCount > 0, "no page was used");
        Assert.True(window.SaveScreenshot(fromPages));
        window.Present(Pictures(packed: false, _ => { }));
        Assert.True(window.SaveScreenshot(ownTextures));
        using (var pages = new Picture(fromPages))
        using (var own = new Picture(ownTextures))
            AssertAlike(own, pages);
    }

    /// <summary>Pictures of noise (a see-through border included) drawn upright, magnified,
    /// turned, mirrored, in part and tiled, over a patterned ground. Packed, they go to pages;
    /// <paramref name="prepare"/> takes them in first, as a scene's pictures are before it opens.</summary>
    private static DrawList Pictures(bool packed, Action<Sprite> prepare)
    {
        var random = new Random(3);
        Sprite Noise(int w, int h)
        {
            var pixels = new uint[w * h];
            for (var i = 0; i < pixels.Length; i++) pixels[i] = (uint)random.Next() | (i % w == 0 ? 0u : 0xC0000000u);
            var s = new Sprite(w, h, pixels);
            if (packed) s.Pack();
            prepare(s);
            return s;
        }
        var frame = new DrawList { ClearColor = Color.Black };
        for (var x = 0; x < 640; x += 40) frame.Rect(new Rect(x, 0, 20, 360), null, Color.FromBytes(30, 90, 160));
        Sprite[] sprites = [Noise(1, 1), Noise(3, 5), Noise(17, 9), Noise(64, 64), Noise(TexturePages.LargestSide, 30), Noise(300, 20)];
        for (var i = 0; i < sprites.Length; i++)
        {
            var s = sprites[i];
            frame.Rect(new Rect(10 + i * 100, 10, 90, 90), s, Color.White);
            frame.Rect(new Rect(10 + i * 100, 110, s.Width, s.Height), s, new Color(1f, 0.8f, 0.6f, 0.9f));
            // Turned a third of a right angle, mirrored, half of it.
            var c = new Vector2(55 + i * 100, 250);
            var a = new Vector2(MathF.Cos(0.5f), MathF.Sin(0.5f)) * 40;
            var b = new Vector2(-a.Y, a.X);
            frame.Quad(s, c - a - b, c + a - b, c + a + b, c - a + b, new Vector4(0.75f, 0, 0.25f, 1), Color.White);
        }
        // Tiled after it was taken in: it cannot repeat from a page.
        frame.Quad(sprites[3], new Vector2(0, 310), new Vector2(640, 310), new Vector2(640, 360), new Vector2(0, 360), new Vector4(0, 0, 7.5f, 0.8f), Color.White);
        return frame;
    }

    /// <summary>The same picture but for a rounding step of bilinear filtering here and there: the
    /// filter's weights are rounded, and a picture's place in a page moves where that falls. On
    /// noise a pixel takes up to two steps (one in each direction); the game's art shows one.</summary>
    private static void AssertAlike(Picture want, Picture got)
    {
        Assert.Equal((want.Width, want.Height), (got.Width, got.Height));
        var off = 0;
        for (var y = 0; y < want.Height; y++)
            for (var x = 0; x < want.Width; x++)
            {
                var (r, g, b) = want.Rgb(x, y);
                var (r2, g2, b2) = got.Rgb(x, y);
                var most = Math.Max(Math.Abs(r - r2), Math.Max(Math.Abs(g - g2), Math.Abs(b - b2)));
                Assert.True(most <= 2, $"pixel {x},{y} is {(r2, g2, b2)}, not {(r, g, b)}");
                if (most > 0) off++;
            }
        Assert.True(off < want.Width * want.Height / 100, $"{off} pixels are off by a step");
    }

    /// <summary>A frame of layers, and the checks of its picture (y counted up in both).</summary>
    private static DrawList Layered(float textWidth, out Action<Picture, int> check)
    {
        var frame = new DrawList { ClearColor = Color.Black };
        // Half-blue, then opaque red over part of it, then half-white over part of both.
        frame.Rect(new Rect(0, 0, 100, 100), null, new Color(0, 0, 1, 0.5f));
        frame.Rect(new Rect(50, 0, 100, 100), null, Color.Red);
        frame.Rect(new Rect(100, 0, 100, 100), null, new Color(1, 1, 1, 0.5f));
        // Text on a panel, then an opaque quad over the text's right half.
        frame.Rect(new Rect(240, 0, textWidth + 20, 60), null, Color.Blue);
        frame.Text("WWW", new Vector2(250, 0), 60, Color.White);
        frame.Rect(new Rect(250 + textWidth / 2, 0, textWidth / 2 + 10, 60), null, Color.Green);
        // A red-then-blue strip drawn tiled twice over, then untiled: its texture's wrapping
        // changes between the two, and the tiled quad must keep the repeat.
        var strip = new Sprite(8, 1, [.. Enumerable.Repeat(0xFF0000FFu, 4), .. Enumerable.Repeat(0xFFFF0000u, 4)]);
        frame.Quad(strip, new Vector2(0, 200), new Vector2(200, 200), new Vector2(200, 240), new Vector2(0, 240), new Vector4(0, 0, 2, 1), Color.White);
        frame.Rect(new Rect(300, 200, 100, 40), strip, Color.White);
        // A green sprite whose last pixel alone is see-through (and blue), over red: it is not opaque.
        var holed = Sprite.Solid(17, 17, Color.Green);
        holed.Pixels[^1] = 0x00FF0000u;
        frame.Rect(new Rect(440, 140, 190, 190), null, Color.Red);
        frame.Rect(new Rect(450, 150, 170, 170), holed, Color.White);

        check = (picture, height) =>
        {
            (int R, int G, int B) At(int x, int y) => picture.Rgb(x, height - 1 - y);
            static void Near((int R, int G, int B) want, (int R, int G, int B) got)
            {
                Assert.True(Math.Abs(want.R - got.R) <= 2 && Math.Abs(want.G - got.G) <= 2 && Math.Abs(want.B - got.B) <= 2,
                    $"wanted about {want}, got {got}");
            }
            Near((0, 0, 128), At(25, 50));
            Near((255, 0, 0), At(75, 50));
            Near((255, 128, 128), At(125, 50));
            Near((128, 128, 128), At(175, 50));
            var left = 0;
            var right = 0;
            for (var y = 2; y < 58; y++)
                for (var x = 250; x < 250 + (int)textWidth; x++)
                {
                    var (r, g, b) = At(x, y);
                    if (r < 200 || g < 200 || b < 200) continue;
                    if (x < 250 + textWidth / 2) left++;
                    else right++;
                }
            Assert.True(left > 100, $"only {left} bright pixels of text");
            Assert.Equal(0, right);
            Near((0, 255, 0), At((int)(250 + textWidth * 0.75f), 30));
            // u = 1.25 on the tiled quad: a quarter into the strip again, which is red.
            Near((255, 0, 0), At(125, 220));
            Near((0, 0, 255), At(395, 220));
            Near((0, 255, 0), At(535, 235));
            Near((255, 0, 0), At(619, 150));
        };
        return frame;
    }
}

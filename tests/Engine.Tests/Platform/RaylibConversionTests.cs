/*
 * Checks the pure conversions between the engine's terms and Raylib's: coordinates, texture
 * repeat, colours, typed characters and the font's character set. None of these tests opens a
 * window. The last test and RepositoryFolder look at the source tree on disk instead.
 */
namespace Tolvek.Engine.Tests.Platform;

public class RaylibConversionTests
{
    /// <summary>
    /// Only y changes, to height - y: 20 in a window 100 high becomes 80.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 720f, 0f, 720f)]
    [InlineData(100f, 720f, 720f, 100f, 0f)]
    [InlineData(5f, 20f, 100f, 5f, 80f)]
    public void PointsFlipBetweenYUpAndYDown(float x, float y, float height, float sx, float sy) =>
        Assert.Equal(new Vector2(sx, sy), RaylibCoordinates.ToScreen(new Vector2(x, y), height));

    /// <summary>
    /// Screen y runs down and text is drawn from its top, so both the box's offset and its height
    /// come off: 720 - 10 - 32 = 678.
    /// </summary>
    [Fact]
    public void TextIsPlacedByTheTopOfItsBoxOnScreen() =>
        // A 32 px line whose box starts 10 px above the bottom of a 720 px window.
        Assert.Equal(new Vector2(40, 678), RaylibCoordinates.TextTopLeft(new Vector2(40, 10), 32, 720));

    /// <summary>
    /// The flip is done in window units and the result scaled to pixels: in the 640 by 360 case, y
    /// = 300 gives (360 - 300) * 2 = 120.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, 1280, 720, 0f, 720f)]
    [InlineData(100f, 700f, 1280f, 720f, 1280, 720, 100f, 20f)]
    // A high-density screen: the window is measured in half as many units as it has pixels.
    [InlineData(100f, 300f, 640f, 360f, 1280, 720, 200f, 120f)]
    public void PointerPositionsBecomeYUpPixels(float mx, float my, float unitsW, float unitsH, int pixelsW, int pixelsH, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey),
            RaylibCoordinates.PointerToPixels(new Vector2(mx, my), new Vector2(unitsW, unitsH), new Size(pixelsW, pixelsH)));

    /// <summary>
    /// Exactly 0 and 1 still count as inside; a value beyond either end, on either axis, asks for
    /// repeat.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, false)]
    [InlineData(0.25f, 0.5f, 0.75f, 1f, false)]
    [InlineData(0f, 0f, 3f, 1f, true)]
    [InlineData(0f, 0f, 1f, 2.5f, true)]
    [InlineData(-1f, 0f, 1f, 1f, true)]
    // A mirrored quad swaps u0 and u1 but stays inside the texture.
    [InlineData(1f, 0f, 0f, 1f, false)]
    public void OnlyUvsPastTheTextureAskForATilingTexture(float u0, float v0, float u1, float v1, bool repeats) =>
        Assert.Equal(repeats, RaylibDrawing.NeedsRepeat(new Vector4(u0, v0, u1, v1)));

    [Fact]
    public void ColoursKeepTheirChannelOrder()
    {
        // Four different values, so any two swapped channels would show.
        var c = RaylibDrawing.ToRaylib(Color.FromBytes(10, 20, 30, 40));
        Assert.Equal((10, 20, 30, 40), (c.R, c.G, c.B, c.A));
    }

    /// <summary>
    /// Control characters, a code point too large for one char and a lone surrogate are all
    /// refused.
    /// </summary>
    [Theory]
    [InlineData('a', true)]
    [InlineData(' ', true)]
    [InlineData('é', true)]
    [InlineData('\b', false)]
    [InlineData('\r', false)]
    [InlineData('\u007f', false)]
    [InlineData(0x1F600, false)]
    [InlineData(0xD800, false)]
    public void OnlyPrintableCharactersAreTyped(int codepoint, bool typed) =>
        Assert.Equal(typed, RaylibInput.IsTypedCharacter(codepoint));

    [Fact]
    public void TheFontCarriesTheCharactersTheGameWrites()
    {
        var points = RaylibFont.Codepoints();
        // The string is walked char by char, so each character in it must fit in one char.
        Assert.All("Tolvek's Adventure äöü ß ©…–—’“”★", c => Assert.Contains((int)c, points));
        // No code point may be listed twice.
        Assert.Equal(points.Length, points.Distinct().Count());
    }

    [Fact]
    public void TheBundledFontShipsWithItsLicence()
    {
        var fonts = Path.Combine(RepositoryFolder(), "src", "Game", "Assets", "fonts");
        Assert.True(File.Exists(Path.Combine(fonts, "DejaVuSans.ttf")));
        Assert.Contains("Bitstream Vera", File.ReadAllText(Path.Combine(fonts, "LICENSE-DejaVu.txt")));
    }

    /// <summary>
    /// Walks up from the test binaries to the folder holding the solution file, and throws when it
    /// reaches the root without finding it. Tests that use it must therefore run from inside the
    /// repository.
    /// </summary>
    internal static string RepositoryFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tolvek.sln"))) return dir.FullName;
        throw new InvalidOperationException("the repository folder was not found above the test binaries");
    }
}

/*
 * Paints the same picture twice, once on a full canvas through Whole and once through
 * PixelCanvas.PaintInBands, and compares the pixels. The game's own large pictures come from
 * Picture by name, and a made-up one mixes many canvas operations. Because one paint action serves
 * both runs, it must draw the same each time it is called. The last test covers an operation that
 * bands must refuse.
 */
using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Art;

/// <summary>A big picture painted a band of rows at a time must be the picture painted whole, bit for
/// bit: every shape straddling a band's edge, every outline reaching over it, every gradient running
/// through it.</summary>
public class BandedPaintingTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static TheoryData<string> BandedPictures()
    {
        // Picture splits these names at the space again, so the layer comes first and the region
        // second.
        var data = new TheoryData<string> { "map" };
        foreach (var region in Enum.GetValues<MapRegion>())
        {
            data.Add($"far {region}");
            data.Add($"near {region}");
        }
        return data;
    }

    private static (int Width, int Height, Action<PixelCanvas> Paint) Picture(string name)
    {
        // Must come before the split, since "map" has no second part to read a region from.
        if (name == "map") return (UiArt.MapWidth, UiArt.MapHeight, UiArt.PaintMapBackground);
        var parts = name.Split(' ');
        var region = Enum.Parse<MapRegion>(parts[1]);
        return (BackgroundArt.LayerWidth, BackgroundArt.LayerHeight, c => BackgroundArt.PaintLayer(c, region, parts[0] == "near"));
    }

    private static Sprite Whole(int width, int height, Action<PixelCanvas> paint)
    {
        var c = new PixelCanvas(width, height);
        paint(c);
        return c.ToSprite(Centre, 64, "whole");
    }

    [Theory]
    [MemberData(nameof(BandedPictures))]
    public void TheGamesBandedPicturesAreThePicturesPaintedWhole(string name)
    {
        var (width, height, paint) = Picture(name);
        var whole = Whole(width, height, paint);
        Assert.Equal(whole.Pixels, PixelCanvas.PaintInBands(width, height, paint, Centre, 64, name).Pixels);
        // Bands a prime number of rows high cut through every shape somewhere.
        Assert.Equal(whole.Pixels, PixelCanvas.PaintInBands(width, height, 7, paint, Centre, 64, name).Pixels);
    }

    [Fact]
    public void EveryWayOfPaintingGivesTheSamePixelsInBands()
    {
        // Static, so it can capture nothing that would change between one run and the next.
        static void Paint(PixelCanvas c)
        {
            var body = Shape.RoundedRect(10, 6, 100, 50, 12);
            c.Gradient(Shape.Rect(0, 0, 120, 70), Color.FromHex("#3a7bd5"), Color.FromHex("#ffe066"));
            c.Fill(body, Color.White, Color.Black, 3.5f);
            c.Band(body, new(0, -9), Color.FromHex("#c9def0"));
            c.FillClipped(Shape.Rect(0, 20, 120, 5), body, Color.FromHex("#ff0000").WithAlpha(0.5f));
            c.FillCut(Shape.Circle(60, 35, 22), Shape.Circle(66, 30, 14), Color.FromHex("#00aa00"));
            c.Speckle(body, Color.Black.WithAlpha(0.3f), 40, 1, 4, 3);
            c.Line(new(0, 69), new(119, 0), 5, Color.FromHex("#884400"));
            c.Erase(Shape.Ellipse(90, 50, 9, 13));
            // The sticker is a complete canvas of its own, so OutlineAll is allowed on it even
            // while c is only a band.
            var sticker = new PixelCanvas(30, 30);
            sticker.FillCircle(15, 15, 12, Color.FromHex("#ffaa00"), Color.Black, 2);
            sticker.OutlineAll(Color.White, 2);
            c.Draw(sticker, 80, 30, 0.8f);
            sticker.ToSprite(Centre, 64, "sticker");
            // Flipping moves pixels within their row, so no band needs another's rows.
            c.FlipHorizontally();
        }

        var whole = Whole(120, 70, Paint);
        // With 70 rows, 13 leaves a last band of 5 and 64 one of 6; 70 is exactly one band, and
        // 200 is more than the picture has.
        foreach (var rows in new[] { 1, 5, 13, 64, 70, 200 })
            Assert.Equal(whole.Pixels, PixelCanvas.PaintInBands(120, 70, rows, Paint, Centre, 64, $"bands of {rows}").Pixels);
    }

    [Fact]
    public void OutliningEverythingPaintedRefusesABand()
    {
        // An outline depends on pixels beyond the band's edge, which a 16-row band of this 64-row
        // picture does not hold.
        var e = Assert.Throws<InvalidOperationException>(() => PixelCanvas.PaintInBands(64, 64, 16, c =>
        {
            c.FillCircle(32, 32, 20, Color.White);
            c.OutlineAll(Color.Black);
        }, Centre, 64, "outlined"));
        Assert.Contains("whole picture", e.Message);
    }
}

/*
 * Paints the fence and the barn in code, each by a builder passed to ArtCache under its own key.
 * Later fills cover earlier ones, so the calls run from back to front, with y growing downwards.
 */
namespace Tolvek.Game.Art;

/// <summary>The farm's props (chapter 1): the barn and the fence, pivoted at their bottom centre.</summary>
public static class FarmArt
{
    private const float Ppu = Art.WorldPpu;

    /// <summary>A wooden fence, 128x64 (2x1 units), tileable left to right.</summary>
    public static Sprite Fence() => ArtCache.Get("world/fence", () =>
    {
        var c = new PixelCanvas(128, 64);
        var wood = Color.FromHex("#e0b080");
        // Rails run from -4 to 132, so their rounded ends fall off the canvas and neighbouring
        // tiles join.
        c.FillRoundedRect(-4, 20, 136, 8, 3, wood);
        c.FillRoundedRect(-4, 40, 136, 8, 3, wood);
        // Posts stand 32 apart, and 112 to the next tile's 16 is also 32, so the rhythm survives
        // tiling.
        foreach (var x in new[] { 16f, 48f, 80f, 112f })
            c.Fill(Shape.Polygon(new(x - 7, 63), new(x - 7, 10), new(x, 3), new(x + 7, 10), new(x + 7, 63)), wood);
        c.OutlineAll(Palette.Outline(Palette.WoodDark), 2);
        return c.ToSprite(Art.BottomCentre, Ppu, "fence");
    });

    /// <summary>A red barn, 320x288 (5x4.5 units).</summary>
    public static Sprite Barn() => ArtCache.Get("world/barn", () =>
    {
        var c = new PixelCanvas(320, 288);
        var red = Color.FromHex("#c8453c");
        var line = Palette.Outline(red);
        var walls = Shape.Polygon(new(30, 284), new(30, 110), new(160, 40), new(290, 110), new(290, 284));
        c.Fill(walls, red, line, 3);
        // Full-height plank lines, clipped to the walls so the gable slope cuts them.
        for (var x = 46; x < 290; x += 16) c.FillClipped(Shape.Rect(x, 0, 2, 288), walls, Palette.Darken(red, 0.15f));
        // Drawn after the walls to hide their peak: at x 160 it spans y 26 to 46, the peak is at
        // 40.
        c.Fill(Shape.Polygon(new(12, 120), new(160, 26), new(308, 120), new(292, 130), new(160, 46), new(28, 130)), Color.FromHex("#5a4a52"), Palette.Ink, 2.5f);
        c.FillRoundedRect(110, 170, 100, 114, 4, Palette.Cream, Palette.Outline(Palette.Cream), 2);
        // Inset 8 at the sides and top, leaving a cream frame; both end at y 284.
        c.FillRect(118, 178, 84, 106, red, line);
        c.Line(new(120, 180), new(200, 282), 6, Palette.Cream);
        c.Line(new(200, 180), new(120, 282), 6, Palette.Cream);
        c.FillCircle(160, 110, 22, Palette.Cream, Palette.Outline(Palette.Cream), 2);
        c.FillCircle(160, 110, 16, Color.FromHex("#4a3a3a"));
        c.Line(new(144, 110), new(176, 110), 4, Palette.Cream);
        c.Line(new(160, 94), new(160, 126), 4, Palette.Cream);
        return c.ToSprite(Art.BottomCentre, Ppu, "barn");
    });
}

/*
 * Builds a region's map patch and returns it as a canvas still open to painting, which keeps its
 * rented pixel buffer until ToSprite is called on it. Paint lays a shared backdrop first, sky then
 * hills then ground, and the switch then adds the region's own landmark; a region without a case
 * keeps the bare backdrop. Order is depth, since each shape covers what was painted before it.
 * Positions are fixed pixels on the 256x160 canvas.
 */
namespace Tolvek.Game.Art;

/// <summary>Paints a region's little illustrated patch for the world map, 256x160.</summary>
internal static class RegionPicture
{
    public static PixelCanvas Paint(MapRegion region)
    {
        var p = Palette.For(region);
        var c = new PixelCanvas(256, 160);
        var patch = Shape.RoundedRect(6, 6, 244, 148, 26);
        // The outline grows 4 pixels outward, to x = 2 on the left and 254 on the right, so the
        // inset of 6 keeps it on the canvas.
        c.Fill(patch, p.SkyBottom, Palette.Outline(Palette.PaperDark), 4);
        c.Gradient(Shape.RoundedRect(6, 6, 244, 148, 26), p.SkyTop, p.SkyBottom);
        // These ellipses run from x = -50 to x = 290, so without the clip they would paint over
        // the patch's outline and beyond it.
        c.FillClipped(Shape.Union(Shape.Ellipse(60, 118, 110, 46), Shape.Ellipse(200, 112, 90, 40)), patch, p.FarHills);
        c.FillClipped(Shape.Ellipse(128, 150, 170, 40), patch, p.GroundTop);
        switch (region)
        {
            case MapRegion.Farm:
                var red = Color.FromHex("#c8453c");
                c.Fill(Shape.Polygon(new(96, 124), new(96, 76), new(128, 54), new(160, 76), new(160, 124)), red, Palette.Outline(red), 2.5f);
                c.Fill(Shape.Polygon(new(90, 80), new(128, 50), new(166, 80), new(160, 84), new(128, 60), new(96, 84)), Color.FromHex("#5a4a52"), Palette.Ink, 2);
                c.FillRect(116, 98, 24, 26, Palette.Cream, Palette.Outline(Palette.Cream));
                c.Fill(Shape.Union(Shape.Capsule(new(118, 100), new(138, 122), 1.8f), Shape.Capsule(new(138, 100), new(118, 122), 1.8f)), red);
                Fence(c, 30, 128);
                Fence(c, 186, 126);
                break;
            case MapRegion.Meadow:
                for (var i = 0; i < 14; i++)
                {
                    var x = 30 + i * 15 + (i % 3) * 4;
                    // Wrapping multiples of 7 at 26 scatters the heights the same way on every
                    // run, within 112 to 137: i = 11 gives 77 % 26 = 25, so y = 137.
                    var y = 112 + (i * 7) % 26;
                    var col = i % 3 == 0 ? Palette.Flower : i % 3 == 1 ? Palette.Gold : Color.White;
                    c.FillCircle(x, y, 5, col, Palette.Outline(col), 1.5f);
                    c.FillCircle(x, y, 2, Palette.Gold);
                }
                c.FillCircle(200, 40, 16, Palette.Gold, Palette.Outline(Palette.Gold), 2);
                break;
            case MapRegion.Cave:
                var rock = Shape.Smooth(new(40, 140), new(70, 60), new(128, 36), new(190, 60), new(216, 140));
                c.FillClipped(rock, patch, p.NearHills);
                c.Fill(Shape.Smooth(new(96, 142), new(104, 96), new(128, 80), new(152, 96), new(160, 142)), Palette.Ink);
                foreach (var (x, y) in new[] { (80f, 90f), (176f, 96f), (140f, 58f) }) c.Fill(Shape.Polygon(new(x, y - 8), new(x + 6, y), new(x, y + 8), new(x - 6, y)), p.Accent, Palette.Outline(p.Accent), 1.5f);
                break;
            case MapRegion.SoldierBuilding:
                var wall = Color.FromHex("#9aa2ac");
                c.Fill(Shape.Rect(70, 66, 116, 66), wall, Palette.Outline(wall), 2.5f);
                c.Fill(Shape.Rect(110, 46, 36, 30), wall, Palette.Outline(wall), 2.5f);
                for (var i = 0; i < 4; i++) c.FillRect(80 + i * 26, 80, 14, 14, Palette.Gold, Palette.Outline(wall));
                c.FillRect(118, 104, 20, 28, Palette.WoodDark, Palette.Outline(Palette.WoodDark));
                c.FillRect(127, 20, 3, 28, Palette.Ink);
                c.Fill(Shape.Polygon(new(130, 20), new(152, 26), new(130, 32)), Palette.Uniform, Palette.Outline(Palette.Uniform), 1.5f);
                break;
            case MapRegion.Slider:
                c.FillClipped(Shape.Polygon(new(20, 150), new(110, 30), new(240, 150)), patch, p.FarHills);
                // The snow cap shares the mountain's peak, and its left corner lies on the slope:
                // at y = 62 that edge is at 110 - 90 * 32 / 120 = 86.
                c.FillClipped(Shape.Polygon(new(86, 62), new(110, 30), new(134, 62), new(122, 56), new(110, 66), new(98, 56)), patch, Color.White);
                c.Fill(Shape.Stroke(8, new(100, 60), new(150, 100), new(80, 120), new(180, 140)), Color.FromHex("#bfe8ff"), Palette.UiBlue, 2);
                break;
            case MapRegion.Theatre:
                c.Fill(Shape.Rect(64, 50, 128, 80), Color.FromHex("#6b3a3a"), Palette.Ink, 2.5f);
                c.Fill(Shape.Polygon(new(56, 54), new(128, 24), new(200, 54)), Palette.Gold, Palette.Outline(Palette.Gold), 2.5f);
                c.FillRect(76, 62, 104, 60, Palette.Ink);
                var curtain = Palette.Red;
                c.Fill(Shape.Smooth(new(76, 62), new(120, 62), new(96, 90), new(82, 122), new(76, 122)), curtain, Palette.Outline(curtain), 2);
                // Mirrors the left curtain about x = 128: each x becomes 256 - x, so change both
                // together.
                c.Fill(Shape.Smooth(new(180, 62), new(136, 62), new(160, 90), new(174, 122), new(180, 122)), curtain, Palette.Outline(curtain), 2);
                c.Fill(Shape.Star(128, 40, 8, 3.5f, 5), Palette.Cream);
                break;
            case MapRegion.Lake:
                var lake = Shape.Ellipse(128, 120, 96, 24);
                c.Fill(lake, Palette.Water, Palette.Outline(Palette.Water), 2.5f);
                c.Band(lake, new(0, 5), Palette.Lighten(Palette.Water, 0.25f));
                // Scale comes first, so a duck point (10, 10) lands at (116, 90); in the other
                // order the offset would shrink too, to (66, 50.4).
                DuckPainter.Paint(c, Matrix3x2.CreateScale(0.6f) * Matrix3x2.CreateTranslation(110, 84), HeroArt.LookOf(HeroSkin.White), new DuckPose(Sitting: true));
                // The two tiers of each tree are joined before filling, so the outline follows the
                // whole silhouette and does not cross it where they overlap.
                foreach (var x in new[] { 40f, 214f })
                    c.Fill(Shape.Union(Shape.Polygon(new(x, 60), new(x + 16, 96), new(x - 16, 96)), Shape.Polygon(new(x, 80), new(x + 20, 116), new(x - 20, 116))), Palette.LeafDark, Palette.Outline(Palette.LeafDark), 2);
                break;
        }
        return c;
    }

    /// <summary>
    /// Here y is near the foot: posts span y - 18 to y + 2, and the rail, painted last, passes in
    /// front from x - 2 to x + 38.
    /// </summary>
    private static void Fence(PixelCanvas c, float x, float y)
    {
        var wood = Color.FromHex("#e0b080");
        for (var i = 0; i < 3; i++) c.FillRoundedRect(x + i * 14, y - 18, 6, 20, 2, wood, Palette.Outline(Palette.WoodDark), 1.5f);
        c.FillRect(x - 2, y - 12, 40, 4, wood, Palette.Outline(Palette.WoodDark));
    }
}

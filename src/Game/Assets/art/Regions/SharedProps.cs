namespace Tolvek.Game.Art;

/// <summary>
/// The props every region's chapters share, at 64 pixels per unit: the hiding tree, bushes, grass,
/// crates, ramps, platforms, the exit marker and the ground tiles (in the region's colours).
/// Standing things pivot at the bottom centre; loose things and tiles at the centre. A prop that
/// only one region has belongs in that region's file beside this one.
/// </summary>
public static class SharedProps
{
    private const float Ppu = Art.WorldPpu;

    /// <summary>A big leafy tree the hero can hide in, 192x256 (3x4 units).</summary>
    public static Sprite Tree() => ArtCache.Get("world/tree", () =>
    {
        var c = new PixelCanvas(192, 256);
        var bark = Palette.Bark;
        var trunk = Shape.Polygon(new(80, 254), new(86, 150), new(70, 120), new(82, 116), new(96, 140), new(112, 112), new(120, 118), new(106, 150), new(112, 254));
        c.Fill(trunk, bark, Palette.Outline(bark), 3);
        c.Band(trunk, new(-6, 0), Palette.Darken(bark, 0.2f));
        c.Fill(Shape.Ellipse(96, 250, 36, 5), Palette.Darken(bark, 0.3f));
        var blobs = new[] { (58f, 112f, 46f), (134f, 108f, 48f), (96f, 70f, 62f), (52f, 66f, 38f), (142f, 62f, 40f), (96f, 128f, 44f) };
        var crown = Shape.Union([.. blobs.Select(b => Shape.Circle(b.Item1, b.Item2, b.Item3))]);
        c.Fill(crown, Palette.Leaf, Palette.Outline(Palette.LeafDark), 3);
        c.Band(crown, new(-10, -12), Palette.LeafDark);
        foreach (var (x, y, r) in blobs.Take(5))
            c.FillClipped(Shape.Ellipse(x - r * 0.25f, y - r * 0.35f, r * 0.45f, r * 0.3f), crown, Palette.Lighten(Palette.Leaf, 0.22f));
        c.Speckle(crown, Palette.Darken(Palette.Leaf, 0.25f), 40, 2, 4, 11);
        foreach (var (x, y) in new[] { (60f, 90f), (128f, 80f), (100f, 40f), (80f, 130f), (150f, 112f) })
            c.FillCircle(x, y, 5, Palette.Red, Palette.Outline(Palette.Red), 1.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, "tree");
    });

    /// <summary>A round bush, 128x80.</summary>
    public static Sprite Bush() => ArtCache.Get("world/bush", () =>
    {
        var c = new PixelCanvas(128, 80);
        var bush = Shape.Union(Shape.Circle(36, 52, 26), Shape.Circle(66, 38, 32), Shape.Circle(96, 52, 26), Shape.RoundedRect(14, 50, 100, 28, 12));
        c.Fill(bush, Palette.Leaf, Palette.Outline(Palette.LeafDark), 3);
        c.Band(bush, new(-6, -8), Palette.LeafDark);
        c.FillClipped(Shape.Ellipse(58, 22, 16, 8), bush, Palette.Lighten(Palette.Leaf, 0.25f));
        foreach (var (x, y) in new[] { (40f, 48f), (78f, 34f), (98f, 56f), (60f, 60f) })
            c.FillCircle(x, y, 3.5f, Palette.Flower, Palette.Outline(Palette.Flower), 1);
        return c.ToSprite(Art.BottomCentre, Ppu, "bush");
    });

    /// <summary>A strip of grass tufts, 256x32 (4x0.5 units), tileable left to right.</summary>
    public static Sprite GrassStrip() => ArtCache.Get("world/grass", () =>
    {
        var c = new PixelCanvas(256, 32);
        var rng = new Random(5);
        for (var i = 0; i < 48; i++)
        {
            var x = rng.Next(256);
            var h = 10 + rng.Next(18);
            var lean = rng.Next(-6, 7);
            var colour = i % 3 == 0 ? Palette.LeafDark : Palette.Leaf;
            foreach (var ox in new[] { -256, 0, 256 })
                c.Fill(Shape.Polygon(new(x + ox - 4, 32), new(x + ox + lean, 32 - h), new(x + ox + 4, 32)), colour);
        }
        c.OutlineAll(Palette.Outline(Palette.LeafDark), 1.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, "grass strip");
    });

    /// <summary>A wooden crate the hero can grab, 64x64 (1x1 unit).</summary>
    public static Sprite Crate() => ArtCache.Get("world/crate", () =>
    {
        var c = new PixelCanvas(64, 64);
        var wood = Palette.Wood;
        var line = Palette.Outline(Palette.WoodDark);
        c.FillRoundedRect(2, 2, 60, 60, 5, wood, line, 2.5f);
        for (var i = 0; i < 3; i++) c.Line(new(10, 20 + i * 12), new(54, 20 + i * 12), 1.5f, Palette.Darken(wood, 0.2f));
        c.Fill(Shape.Polygon(new(12, 46), new(46, 12), new(52, 18), new(18, 52)), Palette.WoodDark, line, 1.5f);
        foreach (var r in new[] { (2f, 2f, 60f, 10f), (2f, 52f, 60f, 10f), (2f, 2f, 10f, 60f), (52f, 2f, 10f, 60f) })
            c.FillRoundedRect(r.Item1, r.Item2, r.Item3, r.Item4, 3, Palette.WoodDark, line, 1.5f);
        foreach (var (x, y) in new[] { (7f, 7f), (57f, 7f), (7f, 57f), (57f, 57f) }) c.FillCircle(x, y, 2, Palette.Metal);
        return c.ToSprite(Art.Centre, Ppu, "crate");
    });

    /// <summary>A wooden wedge that launches the hero, 128x64 (2x1 units), rising to the right.</summary>
    public static Sprite LaunchRamp() => ArtCache.Get("world/launchramp", () =>
    {
        var c = new PixelCanvas(128, 64);
        var wedge = Shape.Polygon(new(3, 61), new(124, 5), new(124, 61));
        c.Fill(wedge, Palette.Wood, Palette.Outline(Palette.WoodDark), 3);
        c.Band(wedge, new(0, -6), Palette.Darken(Palette.Wood, 0.2f));
        c.FillClipped(Shape.Polygon(new(0, 58), new(124, 0), new(124, 8), new(0, 66)), wedge, Palette.Lighten(Palette.Wood, 0.3f));
        for (var x = 40; x < 124; x += 28) c.Line(new(x, 64 - (x - 3) * 56f / 121 + 4), new(x, 60), 2, Palette.WoodDark);
        foreach (var x in new[] { 30f, 70f, 110f }) c.FillPolygon(Palette.Gold, new(x, 40), new(x + 10, 35), new(x + 10, 41));
        return c.ToSprite(Art.BottomCentre, Ppu, "launch ramp");
    });

    /// <summary>A spring pad, 64x32, drawn light and neutral so code can tint it.</summary>
    public static Sprite BounceRamp() => ArtCache.Get("world/bounceramp", () =>
    {
        var c = new PixelCanvas(64, 32);
        var light = Color.FromHex("#f2f2f2");
        var line = Color.FromHex("#6e6e78");
        c.FillRoundedRect(4, 24, 56, 7, 3, Color.FromHex("#c8c8cc"), line, 2);
        c.Fill(Shape.Stroke(3, new(14, 24), new(50, 20), new(14, 16), new(50, 12)), Color.FromHex("#a8a8b0"));
        var pad = Shape.RoundedRect(2, 3, 60, 9, 4.5f);
        c.Fill(pad, light, line, 2);
        c.Band(pad, new(0, -3), Color.FromHex("#d6d6da"));
        return c.ToSprite(Art.BottomCentre, Ppu, "bounce ramp");
    });

    /// <summary>The chapter's way out: a signpost with a flag, 64x128.</summary>
    public static Sprite ExitMarker() => ArtCache.Get("world/exit", () =>
    {
        var c = new PixelCanvas(64, 128);
        c.FillRoundedRect(8, 10, 5, 116, 2, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 1.5f);
        c.Fill(Shape.Smooth(new(13, 12), new(40, 8), new(60, 16), new(40, 26), new(13, 34)), Palette.UiGreen, Palette.Outline(Palette.UiGreen), 2);
        c.FillCircle(10.5f, 9, 4, Palette.Gold, Palette.Outline(Palette.Gold), 1.5f);
        var sign = Shape.Polygon(new(14, 58), new(48, 58), new(60, 68), new(48, 78), new(14, 78));
        c.Fill(sign, Palette.Wood, Palette.Outline(Palette.WoodDark), 2);
        c.Fill(Shape.Polygon(new(22, 65), new(40, 65), new(40, 61), new(50, 68), new(40, 75), new(40, 71), new(22, 71)), Palette.Cream);
        return c.ToSprite(Art.BottomCentre, Ppu, "exit marker");
    });

    /// <summary>The ground's top tile for a region, 64x64, tileable sideways: earth with its grass, snow or stone lip.</summary>
    public static Sprite GroundTop(MapRegion region) => ArtCache.Get($"world/groundtop/{region}", () =>
    {
        var p = Palette.For(region);
        var c = Earth(p, (int)region);
        var top = p.GroundTop;
        // Scallops at every 16 pixels, including both edges, so neighbouring tiles meet seamlessly.
        var scallops = Enumerable.Range(0, 5).Select(i => Shape.Circle(i * 16, 13, 7)).Append(Shape.Rect(-8, 0, 80, 13));
        var cap = Shape.Union([.. scallops]);
        c.Fill(cap.Translate(0, 3), Palette.Darken(top, 0.25f));
        c.Fill(cap, top);
        c.FillRect(0, 0, 64, 3, Palette.Lighten(top, 0.3f));
        return c.ToSprite(Art.Centre, Ppu, $"ground top {region}");
    });

    /// <summary>The ground below the top for a region, 64x64, tileable both ways.</summary>
    public static Sprite GroundFill(MapRegion region) => ArtCache.Get($"world/groundfill/{region}", () =>
        Earth(Palette.For(region), (int)region).ToSprite(Art.Centre, Ppu, $"ground fill {region}"));

    /// <summary>A floating wooden platform, 192x32 (3x0.5 units).</summary>
    public static Sprite Platform() => ArtCache.Get("world/platform", () =>
    {
        var c = new PixelCanvas(192, 32);
        var plank = Shape.RoundedRect(2, 4, 188, 24, 8);
        c.Fill(plank, Palette.Wood, Palette.Outline(Palette.WoodDark), 2.5f);
        c.Band(plank, new(0, -5), Palette.Darken(Palette.Wood, 0.2f));
        c.FillRect(10, 7, 172, 3, Palette.Lighten(Palette.Wood, 0.3f));
        for (var x = 48; x < 190; x += 48) c.Line(new(x, 6), new(x, 26), 2, Palette.WoodDark);
        return c.ToSprite(Art.Centre, Ppu, "platform");
    });

    private static PixelCanvas Earth(RegionPalette p, int seed)
    {
        var c = new PixelCanvas(64, 64);
        c.FillRect(0, 0, 64, 64, p.Ground);
        var rng = new Random(31 + seed);
        for (var i = 0; i < 9; i++)
        {
            var x = rng.Next(64);
            var y = rng.Next(64);
            var r = 2 + (float)rng.NextDouble() * 3;
            var tone = i % 2 == 0 ? Palette.Darken(p.Ground, 0.18f) : Palette.Lighten(p.Ground, 0.12f);
            foreach (var (ox, oy) in Wraps(64)) c.FillEllipse(x + ox, y + oy, r * 1.5f, r, tone);
        }
        return c;
    }

    private static IEnumerable<(int X, int Y)> Wraps(int size)
    {
        foreach (var ox in new[] { -size, 0, size })
            foreach (var oy in new[] { -size, 0, size })
                yield return (ox, oy);
    }
}

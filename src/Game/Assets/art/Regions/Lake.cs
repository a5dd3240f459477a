namespace Tolvek.Game.Art;

/// <summary>
/// The lake's props, at 64 pixels per unit: reeds, lily pads to hop on, a wooden jetty, open
/// water, and a signpost to the pond. Standing things pivot at the bottom centre, tiles at the centre.
/// </summary>
public static class LakeArt
{
    private const float Ppu = Art.WorldPpu;
    private static readonly Color Reed = Color.FromHex("#6f9a45");
    private static readonly Color Cattail = Color.FromHex("#7a4a2a");

    /// <summary>A clump of reeds with cattails, 128x128 (2x2 units).</summary>
    public static Sprite Reeds() => ArtCache.Get("lake/reeds", () =>
    {
        var c = new PixelCanvas(128, 128);
        var rng = new Random(14);
        for (var i = 0; i < 11; i++)
        {
            var x = 14 + i * 10 + rng.Next(-3, 4);
            var top = 20 + rng.Next(40);
            var lean = rng.Next(-10, 11);
            c.Fill(Shape.Polygon(new(x - 3, 128), new(x + lean, top), new(x + 3, 128)), i % 2 == 0 ? Reed : Palette.Darken(Reed, 0.15f));
            if (i % 3 == 1) c.FillRoundedRect(x + lean * 0.85f - 4, top + 6, 8, 22, 4, Cattail);
        }
        c.OutlineAll(Palette.Outline(Reed), 1.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, "reeds");
    });

    /// <summary>A lily pad with a flower, 128x24 (2 units wide), centred: a stepping stone on the water.</summary>
    public static Sprite LilyPad() => ArtCache.Get("lake/lilypad", () =>
    {
        var c = new PixelCanvas(128, 24);
        var pad = Shape.Ellipse(64, 12, 60, 10);
        c.Fill(pad, Palette.Leaf, Palette.Outline(Palette.LeafDark), 2.5f);
        c.Band(pad, new(0, -4), Palette.LeafDark);
        c.FillClipped(Shape.Polygon(new(64, 12), new(100, 0), new(110, 4)), pad, Palette.Water);
        c.FillCircle(40, 8, 5, Palette.Flower, Palette.Outline(Palette.Flower), 1.5f);
        c.FillCircle(40, 8, 2, Palette.Gold);
        return c.ToSprite(Art.Centre, Ppu, "lily pad");
    });

    /// <summary>A wooden jetty on posts, 128x96 (2x1.5 units), tileable left to right; its deck is the top 16 pixels.</summary>
    public static Sprite Jetty() => ArtCache.Get("lake/jetty", () =>
    {
        var c = new PixelCanvas(128, 96);
        foreach (var x in new[] { 20f, 84f }) c.FillRoundedRect(x, 10, 12, 86, 3, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 2);
        var deck = Shape.Rect(-2, 0, 132, 16);
        c.Fill(deck, Palette.Wood, Palette.Outline(Palette.WoodDark), 2.5f);
        for (var x = 0; x < 128; x += 32) c.FillRect(x, 2, 2, 12, Palette.WoodDark);
        c.FillRect(0, 2, 128, 3, Palette.Lighten(Palette.Wood, 0.3f));
        return c.ToSprite(Art.Centre, Ppu, "jetty");
    });

    /// <summary>Open water with ripples, 128x64 (2x1 units), tileable left to right.</summary>
    public static Sprite Water() => ArtCache.Get("lake/water", () =>
    {
        var c = new PixelCanvas(128, 64);
        c.VerticalGradient(0, 0, 128, 64, Palette.Lighten(Palette.Water, 0.15f), Palette.Darken(Palette.Water, 0.3f));
        c.FillRect(0, 0, 128, 4, Palette.Lighten(Palette.Water, 0.45f));
        foreach (var (x, y, w) in new[] { (10f, 16f, 30f), (70f, 24f, 40f), (34f, 40f, 24f), (96f, 48f, 22f) })
            c.Fill(Shape.Capsule(new(x, y), new(x + w, y), 1.5f), Color.White.WithAlpha(0.45f));
        return c.ToSprite(Art.Centre, Ppu, "water");
    });

    /// <summary>A signpost shaped as an arrow, with waves painted on it: this way to the water; 96x128 (1.5x2 units).</summary>
    public static Sprite PondSign() => ArtCache.Get("lake/pondsign", () =>
    {
        var c = new PixelCanvas(96, 128);
        c.FillRoundedRect(42, 40, 12, 88, 3, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 2);
        var board = Shape.Polygon(new(6, 14), new(70, 14), new(90, 36), new(70, 58), new(6, 58));
        c.Fill(board, Palette.Wood, Palette.Outline(Palette.WoodDark), 3);
        c.Band(board, new(0, -5), Palette.Darken(Palette.Wood, 0.15f));
        foreach (var y in new[] { 26f, 38f })
            c.Fill(Shape.Stroke(4, new(16, y), new(26, y - 5), new(36, y), new(46, y - 5), new(56, y), new(66, y - 5)), Palette.Water);
        return c.ToSprite(Art.BottomCentre, Ppu, "pond sign");
    });
}

namespace Tolvek.Game.Art;

/// <summary>
/// The slider's props (chapters 10 and 11): the snowy hill of sledging slides above the town, with
/// its polished ice lanes, the commander's post, the lookout deck, sleds and snowmen.
/// </summary>
public static class SliderArt
{
    private const float Ppu = Art.WorldPpu;
    private static readonly Color s_ice = Color.FromHex("#bfe6ff");
    private static readonly Color s_sled = Color.FromHex("#ff6f59");

    /// <summary>A stretch of polished ice, 128x16 (2 by 0.25 units), to tile along the ground's top.</summary>
    public static Sprite IceLane() => ArtCache.Get("slider/ice", () =>
    {
        var c = new PixelCanvas(128, 16);
        c.FillRect(0, 0, 128, 16, s_ice);
        c.FillRect(0, 0, 128, 4, Palette.Lighten(s_ice, 0.5f));
        c.FillRect(0, 12, 128, 4, Palette.Darken(s_ice, 0.18f));
        foreach (var x in new[] { 14f, 58f, 97f }) c.Line(new(x, 6), new(x + 18, 6), 2, Color.White.WithAlpha(0.8f));
        return c.ToSprite(Art.Centre, Ppu, "ice lane");
    });

    /// <summary>The commander's post: a red-topped wooden pole with a sign, 48x160 (0.75 by 2.5 units), standing on its foot.</summary>
    public static Sprite Post() => ArtCache.Get("slider/post", () =>
    {
        var c = new PixelCanvas(48, 160);
        c.FillRoundedRect(18, 20, 12, 138, 4, Palette.Wood, Palette.Outline(Palette.WoodDark), 2);
        c.FillRoundedRect(3, 28, 42, 30, 5, s_sled, Palette.Outline(s_sled), 2.5f);
        c.FillRect(9, 40, 30, 5, Color.White);
        c.FillCircle(24, 14, 11, s_sled, Palette.Outline(s_sled), 2);
        c.FillCircle(21, 11, 4, Palette.Lighten(s_sled, 0.5f));
        return c.ToSprite(Art.BottomCentre, Ppu, "post");
    });

    /// <summary>The lookout deck at the field's edge: planks on two legs, 192x40 (3 by 0.625 units), its top at the pivot's top.</summary>
    public static Sprite Deck() => ArtCache.Get("slider/deck", () =>
    {
        var c = new PixelCanvas(192, 40);
        c.FillRect(18, 14, 10, 26, Palette.WoodDark, Palette.Outline(Palette.WoodDark));
        c.FillRect(164, 14, 10, 26, Palette.WoodDark, Palette.Outline(Palette.WoodDark));
        c.FillRoundedRect(2, 2, 188, 14, 4, Palette.Wood, Palette.Outline(Palette.WoodDark), 2);
        for (var x = 26; x < 190; x += 24) c.Line(new(x, 4), new(x, 14), 1.5f, Palette.Darken(Palette.Wood, 0.2f));
        c.FillRect(4, 1, 184, 3, Color.White);
        return c.ToSprite(new System.Numerics.Vector2(0.5f, 1f), Ppu, "deck");
    });

    /// <summary>A red sled lying in the snow, 96x40.</summary>
    public static Sprite Sled() => ArtCache.Get("slider/sled", () =>
    {
        var c = new PixelCanvas(96, 40);
        c.Fill(Shape.Stroke(5, new(6, 30), new(12, 36), new(80, 36), new(90, 24)), Palette.Metal);
        c.FillRoundedRect(10, 10, 72, 18, 6, s_sled, Palette.Outline(s_sled), 2.5f);
        c.FillRect(16, 14, 60, 4, Palette.Lighten(s_sled, 0.35f));
        c.FillRect(20, 28, 6, 8, Palette.Metal);
        c.FillRect(66, 28, 6, 8, Palette.Metal);
        return c.ToSprite(Art.BottomCentre, Ppu, "sled");
    });

    /// <summary>A snowman with a red scarf, 80x128 (1.25 by 2 units).</summary>
    public static Sprite Snowman() => ArtCache.Get("slider/snowman", () =>
    {
        var c = new PixelCanvas(80, 128);
        var snow = Color.FromHex("#f4f8ff");
        var edge = Palette.Outline(Color.FromHex("#c9dcec"));
        c.FillCircle(40, 96, 30, snow, edge, 2.5f);
        c.FillCircle(40, 52, 22, snow, edge, 2.5f);
        c.FillCircle(40, 22, 16, snow, edge, 2.5f);
        c.FillRoundedRect(24, 34, 32, 8, 3, s_sled, Palette.Outline(s_sled), 1.5f);
        c.FillCircle(34, 19, 2.5f, Palette.Ink);
        c.FillCircle(46, 19, 2.5f, Palette.Ink);
        c.FillPolygon(Palette.Beak, new(38, 24), new(42, 24), new(26, 28));
        foreach (var y in new[] { 52f, 64f, 88f }) c.FillCircle(40, y, 3, Palette.Ink);
        return c.ToSprite(Art.BottomCentre, Ppu, "snowman");
    });
}

namespace Tolvek.Game.Art;

/// <summary>
/// The soldiers' building's props (chapters 6 to 9): brick walls and barred windows, the gate Tolvek
/// squeezes under, doors, shelves, barrels, lamps and banners, the creaking board, the lever and
/// its heavy door; the yard of the chapter 9 fight with its stone walls and barred gates, the
/// guard's rifle in his hands and the slow charge it fires. World pieces at 64 pixels per unit, pivoted at their bottom centre unless noted.
/// </summary>
public static class SoldierBuildingArt
{
    private const float Ppu = Art.WorldPpu;
    private static readonly Color s_mortar = Color.FromHex("#6d6a70");
    private static readonly Color s_brick = Color.FromHex("#9a8f88");
    private static readonly Color s_steel = Color.FromHex("#6e7884");
    private static readonly Color s_olive = Color.FromHex("#5d6a3a");

    /// <summary>A brick wall, 128x128, tileable both ways; pivot at the centre.</summary>
    public static Sprite BrickWall() => ArtCache.Get("building/wall", () =>
    {
        var c = new PixelCanvas(128, 128);
        c.FillRect(0, 0, 128, 128, s_mortar);
        for (var row = 0; row < 8; row++)
            for (var col = -1; col < 5; col++)
            {
                var x = col * 32 + (row % 2) * 16 + 2;
                var b = Shape.RoundedRect(x, row * 16 + 2, 28, 12, 2);
                var tone = (row * 7 + col * 3) % 4 == 0 ? Palette.Darken(s_brick, 0.1f) : s_brick;
                c.Fill(b, tone);
                c.Band(b, new(0, -2), Palette.Darken(tone, 0.15f));
            }
        return c.ToSprite(Art.Centre, Ppu, "brick wall");
    });

    /// <summary>A barred window showing the sky, 96x96 (1.5 units), pivot at the centre.</summary>
    public static Sprite Window() => ArtCache.Get("building/window", () =>
    {
        var c = new PixelCanvas(96, 96);
        c.FillRoundedRect(4, 4, 88, 88, 6, Palette.Stone, Palette.Outline(Palette.Stone), 2.5f);
        var pane = Shape.RoundedRect(14, 14, 68, 68, 3);
        c.Gradient(pane, Color.FromHex("#9fd4f2"), Color.FromHex("#e9f4ff"));
        c.FillClipped(Shape.Ellipse(30, 76, 40, 12), pane, Palette.Leaf);
        foreach (var x in new[] { 31f, 48f, 65f }) c.FillRect(x - 2, 14, 4, 68, s_steel, Palette.Outline(s_steel));
        c.FillRect(14, 46, 68, 4, s_steel, Palette.Outline(s_steel));
        return c.ToSprite(Art.Centre, Ppu, "barred window");
    });

    /// <summary>The building's steel gate, lifted a little off the ground so a small duck fits under it; 192x192.</summary>
    public static Sprite Gate() => ArtCache.Get("building/gate", () =>
    {
        var c = new PixelCanvas(192, 192);
        var slats = Shape.RoundedRect(6, 4, 180, 150, 4);
        c.Fill(slats, s_steel, Palette.Outline(s_steel), 3);
        for (var y = 18; y < 154; y += 16) c.FillClipped(Shape.Rect(6, y, 180, 3), slats, Palette.Darken(s_steel, 0.25f));
        c.FillRoundedRect(70, 60, 52, 26, 4, Palette.Gold, Palette.Outline(Palette.Gold), 2);
        c.FillRect(74, 66, 44, 3, Palette.Darken(Palette.Gold, 0.3f));
        c.FillRect(74, 74, 44, 3, Palette.Darken(Palette.Gold, 0.3f));
        return c.ToSprite(Art.BottomCentre, Ppu, "gate");
    });

    /// <summary>A wooden door in a stone frame, 64x128 (1x2 units).</summary>
    public static Sprite Door() => ArtCache.Get("building/door", () =>
    {
        var c = new PixelCanvas(64, 128);
        c.FillRoundedRect(2, 2, 60, 124, 10, Palette.Stone, Palette.Outline(Palette.Stone), 2.5f);
        var door = Shape.RoundedRect(10, 10, 44, 118, 6);
        c.Fill(door, Palette.Wood, Palette.Outline(Palette.WoodDark), 2);
        for (var x = 21; x < 54; x += 11) c.Line(new(x, 14), new(x, 124), 1.5f, Palette.Darken(Palette.Wood, 0.2f));
        c.FillRect(10, 30, 44, 7, Palette.Metal, Palette.Outline(Palette.Metal));
        c.FillRect(10, 96, 44, 7, Palette.Metal, Palette.Outline(Palette.Metal));
        c.FillCircle(18, 68, 4, Palette.Gold, Palette.Outline(Palette.Gold), 1.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, "door");
    });

    /// <summary>The heavy steel door of the store room, 96x256 (1.5x4 units), riveted and striped.</summary>
    public static Sprite HeavyDoor() => ArtCache.Get("building/heavydoor", () =>
    {
        var c = new PixelCanvas(96, 256);
        var slab = Shape.RoundedRect(4, 4, 88, 248, 6);
        c.Fill(slab, s_steel, Palette.Outline(s_steel), 3);
        c.Band(slab, new(-6, 0), Palette.Darken(s_steel, 0.15f));
        for (var y = 20; y < 250; y += 38)
            foreach (var x in new[] { 16f, 80f }) c.FillCircle(x, y, 3.5f, Palette.Lighten(s_steel, 0.3f), Palette.Outline(s_steel), 1.2f);
        for (var i = 0; i < 5; i++)
            c.FillClipped(Shape.Polygon(new(i * 24 - 10, 250), new(i * 24 + 4, 250), new(i * 24 + 24, 226), new(i * 24 + 10, 226)), slab, Palette.DuckYellow);
        return c.ToSprite(Art.BottomCentre, Ppu, "heavy door");
    });

    /// <summary>A tall steel shelf with boxes on it, a backdrop prop, 128x192 (2x3 units).</summary>
    public static Sprite Shelf() => ArtCache.Get("building/shelf", () =>
    {
        var c = new PixelCanvas(128, 192);
        foreach (var x in new[] { 6f, 116f }) c.FillRect(x, 4, 6, 186, s_steel, Palette.Outline(s_steel));
        var rng = new Random(11);
        foreach (var y in new[] { 60f, 122f, 184f })
        {
            c.FillRect(6, y - 4, 116, 6, Palette.Lighten(s_steel, 0.1f), Palette.Outline(s_steel));
            for (var x = 16f; x < 108; x += 28 + rng.Next(8))
            {
                var h = 22 + rng.Next(18);
                var box = rng.Next(3) == 0 ? s_olive : Palette.WoodDark;
                c.FillRoundedRect(x, y - 4 - h, 22, h, 2, Palette.Lighten(box, 0.15f), Palette.Outline(box), 1.5f);
            }
        }
        return c.ToSprite(Art.BottomCentre, Ppu, "shelf");
    });

    /// <summary>An olive drum, 48x64.</summary>
    public static Sprite Barrel() => ArtCache.Get("building/barrel", () =>
    {
        var c = new PixelCanvas(48, 64);
        var drum = Shape.RoundedRect(4, 4, 40, 58, 6);
        c.Fill(drum, s_olive, Palette.Outline(s_olive), 2.5f);
        c.Band(drum, new(-6, 0), Palette.Darken(s_olive, 0.18f));
        foreach (var y in new[] { 18f, 46f }) c.FillClipped(Shape.Rect(0, y, 48, 4), drum, Palette.Darken(s_olive, 0.3f));
        c.FillRoundedRect(14, 26, 20, 12, 2, Palette.Cream.WithAlpha(0.8f));
        return c.ToSprite(Art.BottomCentre, Ppu, "barrel");
    });

    /// <summary>A lamp hanging on its cord with a warm cone of light, 96x160; pivot at the top of the cord.</summary>
    public static Sprite Lamp() => ArtCache.Get("building/lamp", () =>
    {
        var c = new PixelCanvas(96, 160);
        c.Fill(Shape.Polygon(new(34, 52), new(62, 52), new(96, 160), new(0, 160)), Palette.DuckYellow.WithAlpha(0.14f));
        c.Line(new(48, 0), new(48, 34), 2, Palette.Ink);
        c.Fill(Shape.Smooth(new(30, 54), new(38, 34), new(58, 34), new(66, 54)), s_olive, Palette.Outline(s_olive), 2);
        c.FillCircle(48, 55, 6, Palette.DuckYellow, Palette.Outline(Palette.Gold), 1.5f);
        return c.ToSprite(new Vector2(0.5f, 1f), Ppu, "lamp");
    });

    /// <summary>A banner with a star, hung on the wall, 64x112; pivot at the top.</summary>
    public static Sprite Banner() => ArtCache.Get("building/banner", () =>
    {
        var c = new PixelCanvas(64, 112);
        c.FillRoundedRect(2, 2, 60, 6, 3, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 1.5f);
        var cloth = Shape.Polygon(new(8, 8), new(56, 8), new(56, 108), new(32, 92), new(8, 108));
        c.Fill(cloth, Palette.Red, Palette.Outline(Palette.Red), 2);
        c.Fill(Shape.Star(32, 42, 14, 6, 5), Palette.Gold, Palette.Outline(Palette.Gold), 1.5f);
        return c.ToSprite(new Vector2(0.5f, 1f), Ppu, "banner");
    });

    /// <summary>A rack on the wall for rifles, 160x48: the place the old rifle lies on.</summary>
    public static Sprite Rack() => ArtCache.Get("building/rack", () =>
    {
        var c = new PixelCanvas(160, 48);
        c.FillRoundedRect(4, 30, 152, 14, 4, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 2);
        foreach (var x in new[] { 24f, 136f }) c.FillRoundedRect(x - 5, 6, 10, 28, 3, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 2);
        return c.ToSprite(Art.BottomCentre, Ppu, "rack");
    });

    /// <summary>The creaking floorboard: pale, split wood that stands out from the floor, 192x20 (3 units wide).</summary>
    public static Sprite CreakyBoard() => ArtCache.Get("building/creakyboard", () =>
    {
        var c = new PixelCanvas(192, 20);
        var wood = Color.FromHex("#d9b27a");
        var board = Shape.RoundedRect(2, 2, 188, 16, 4);
        c.Fill(board, wood, Palette.Outline(Palette.WoodDark), 2);
        c.Line(new(30, 9), new(80, 12), 1.5f, Palette.Darken(wood, 0.35f));
        c.Line(new(110, 7), new(170, 10), 1.5f, Palette.Darken(wood, 0.35f));
        foreach (var x in new[] { 12f, 96f, 180f }) c.FillCircle(x, 10, 2.2f, Palette.Metal);
        return c.ToSprite(Art.BottomCentre, Ppu, "creaky board");
    });

    /// <summary>The lever's base, 48x24.</summary>
    public static Sprite LeverBase() => ArtCache.Get("building/leverbase", () =>
    {
        var c = new PixelCanvas(48, 24);
        var b = Shape.Smooth(new(3, 22), new(10, 8), new(24, 4), new(38, 8), new(45, 22));
        c.Fill(b, Palette.Metal, Palette.Outline(Palette.Metal), 2);
        c.Band(b, new(0, -3), Palette.Darken(Palette.Metal, 0.2f));
        c.FillCircle(24, 12, 3, Palette.Outline(Palette.Metal));
        return c.ToSprite(Art.BottomCentre, Ppu, "lever base");
    });

    /// <summary>The lever's handle, 16x48; its pivot is the bottom centre, the point it turns about.</summary>
    public static Sprite LeverHandle() => ArtCache.Get("building/leverhandle", () =>
    {
        var c = new PixelCanvas(16, 48);
        c.Fill(Shape.Capsule(new(8, 44), new(8, 14), 2.5f), Palette.WoodDark, Palette.Outline(Palette.WoodDark), 1.5f);
        c.FillCircle(8, 9, 6, Palette.Red, Palette.Outline(Palette.Red), 2);
        c.FillCircle(6, 7, 2, Palette.Lighten(Palette.Red, 0.5f));
        return c.ToSprite(Art.BottomCentre, Ppu, "lever handle");
    });

    /// <summary>A painted warning sign on a post, 80x112, with room for a glyph: "!" by default.</summary>
    public static Sprite Sign() => ArtCache.Get("building/sign", () =>
    {
        var c = new PixelCanvas(80, 112);
        c.FillRoundedRect(36, 50, 8, 60, 2, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 1.5f);
        var plate = Shape.Polygon(new(40, 4), new(76, 60), new(4, 60));
        c.Fill(plate, Palette.DuckYellow, Palette.Ink, 3);
        c.FillRoundedRect(36, 22, 8, 22, 3, Palette.Ink);
        c.FillCircle(40, 51, 4, Palette.Ink);
        return c.ToSprite(Art.BottomCentre, Ppu, "warning sign");
    });

    /// <summary>Chapter 9: big grey blocks of the yard's walls, 128x128, to tile.</summary>
    public static Sprite YardWall() => ArtCache.Get("yard/wall", () =>
    {
        var c = new PixelCanvas(128, 128);
        var joint = Color.FromHex("#5b5a63");
        var block = Color.FromHex("#8d8c96");
        c.FillRect(0, 0, 128, 128, joint);
        for (var row = 0; row < 4; row++)
            for (var col = -1; col < 3; col++)
            {
                var x = col * 64 + (row % 2) * 32 + 2;
                var b = Shape.RoundedRect(x, row * 32 + 2, 60, 28, 4);
                var tone = (row * 5 + col * 3) % 3 == 0 ? Palette.Darken(block, 0.08f) : block;
                c.Fill(b, tone);
                c.Band(b, new(0, -3), Palette.Darken(tone, 0.16f));
                c.Band(b, new(0, 3), Palette.Lighten(tone, 0.08f));
            }
        return c.ToSprite(Art.Centre, Ppu, "yard wall");
    });

    /// <summary>A barred iron gate in a stone frame, 96x160 (1.5 by 2.5 units), standing on its foot.</summary>
    public static Sprite YardGate() => ArtCache.Get("yard/gate", () =>
    {
        var c = new PixelCanvas(96, 160);
        var frame = Color.FromHex("#77767f");
        c.FillRoundedRect(2, 2, 92, 156, 10, frame, Palette.Outline(frame), 2.5f);
        c.FillRoundedRect(12, 14, 72, 146, 30, Color.FromHex("#2f2b33"));
        var iron = Color.FromHex("#4b4f5a");
        for (var x = 20; x <= 76; x += 14) c.Line(new(x, 20), new(x, 158), 5, iron);
        c.FillRect(12, 60, 72, 6, iron);
        c.FillRect(12, 120, 72, 6, iron);
        for (var x = 20; x <= 76; x += 14) c.FillCircle(x, 22, 4, Palette.Metal);
        return c.ToSprite(Art.BottomCentre, Ppu, "yard gate");
    });

    /// <summary>A rifle held level, muzzle to the left, 56x16 (0.875 by 0.25 units), pivot in its middle.</summary>
    public static Sprite HeldRifle() => ArtCache.Get("yard/rifle", () =>
    {
        var c = new PixelCanvas(56, 16);
        var stock = Color.FromHex("#a8693a");
        c.Fill(Shape.Smooth(new(34, 5), new(52, 4), new(54, 12), new(40, 13), new(32, 10)), stock, Palette.Outline(stock), 1.5f);
        c.FillRoundedRect(2, 4, 36, 4, 1.5f, Palette.Metal, Palette.Outline(Palette.Metal), 1.5f);
        c.FillRoundedRect(14, 7, 20, 4, 1.5f, stock, Palette.Outline(stock), 1f);
        c.FillRect(4, 2, 2, 2, Palette.Metal);
        return c.ToSprite(Art.Centre, Ppu, "held rifle");
    });

    /// <summary>The charge: a glowing ball with a bright core, 64x64 (one unit, shown at 0.4).</summary>
    public static Sprite Charge() => ArtCache.Get("yard/charge", () =>
    {
        var c = new PixelCanvas(64, 64);
        c.FillCircle(32, 32, 30, Color.FromHex("#ffb347").WithAlpha(0.35f));
        c.FillCircle(32, 32, 22, Color.FromHex("#ff8c2e"), Color.FromHex("#8a3a10"), 3);
        c.FillCircle(32, 32, 13, Color.FromHex("#ffe08a"));
        c.FillCircle(27, 27, 5, Color.FromHex("#fffbe8"));
        return c.ToSprite(Art.Centre, Ppu, "charge");
    });
}

namespace Tolvek.Game.Art;

/// <summary>
/// The theatre's props, at 64 pixels per unit: the red curtain, the stage's front, rows of seats,
/// playbills, a stage lamp and the bin of rubbish that the figurine wants taken off its stage.
/// Standing things pivot at the bottom centre, tiles at the centre.
/// </summary>
public static class TheatreArt
{
    private const float Ppu = Art.WorldPpu;
    public static readonly Color Velvet = Color.FromHex("#b8323f");
    public static readonly Color VelvetDark = Color.FromHex("#7e1f2f");
    public static readonly Color Boards = Color.FromHex("#a8683a");

    /// <summary>A hanging curtain in heavy folds with a gold fringe, 192x384 (3x6 units).</summary>
    public static Sprite Curtain() => ArtCache.Get("theatre/curtain", () =>
    {
        var c = new PixelCanvas(192, 384);
        var cloth = Shape.Polygon(new(4, 0), new(188, 0), new(184, 366), new(8, 366));
        c.Gradient(cloth, Palette.Lighten(Velvet, 0.08f), Velvet);
        for (var x = 20; x < 190; x += 32)
        {
            c.FillClipped(Shape.Polygon(new(x - 6, 0), new(x + 6, 0), new(x + 10, 366), new(x - 10, 366)), cloth, VelvetDark.WithAlpha(0.7f));
            c.FillClipped(Shape.Polygon(new(x + 10, 0), new(x + 14, 0), new(x + 18, 366), new(x + 13, 366)), cloth, Palette.Lighten(Velvet, 0.25f).WithAlpha(0.6f));
        }
        c.Fill(Shape.Stroke(3, new(4, 0), new(8, 366), new(184, 366), new(188, 0)), Palette.Outline(VelvetDark));
        c.FillRect(0, 360, 192, 12, Palette.Gold, Palette.Outline(Palette.Gold));
        for (var x = 6; x < 192; x += 12) c.FillRoundedRect(x, 370, 6, 12, 3, Palette.Gold, Palette.Outline(Palette.Gold), 1.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, "curtain");
    });

    /// <summary>The valance over the stage: a scalloped pelmet, 256x64 (4x1 units), tileable left to right.</summary>
    public static Sprite Valance() => ArtCache.Get("theatre/valance", () =>
    {
        var c = new PixelCanvas(256, 64);
        var top = Shape.Union(Shape.Rect(-4, 0, 264, 30), Shape.Circle(32, 28, 32), Shape.Circle(96, 28, 32), Shape.Circle(160, 28, 32), Shape.Circle(224, 28, 32));
        c.Fill(top, Velvet, Palette.Outline(VelvetDark), 3);
        c.Band(top, new(0, -8), VelvetDark);
        c.FillRect(0, 4, 256, 6, Palette.Gold);
        foreach (var x in new[] { 32f, 96f, 160f, 224f }) c.FillCircle(x, 52, 5, Palette.Gold, Palette.Outline(Palette.Gold), 1.5f);
        return c.ToSprite(Art.Centre, Ppu, "valance");
    });

    /// <summary>The front of the stage: dark boards with a gold rim, 128x64 (2x1 units), tileable left to right.</summary>
    public static Sprite StageFront() => ArtCache.Get("theatre/stagefront", () =>
    {
        var c = new PixelCanvas(128, 64);
        c.FillRect(0, 0, 128, 64, Palette.Darken(Boards, 0.35f));
        for (var x = 0; x < 128; x += 32) c.FillRect(x, 14, 2, 50, Palette.Darken(Boards, 0.5f));
        c.FillRect(0, 0, 128, 12, Boards);
        c.FillRect(0, 10, 128, 4, Palette.Gold);
        c.FillRect(0, 0, 128, 3, Palette.Lighten(Boards, 0.3f));
        return c.ToSprite(Art.Centre, Ppu, "stage front");
    });

    /// <summary>A row of three red theatre seats, 192x80 (3x1.25 units).</summary>
    public static Sprite Seats() => ArtCache.Get("theatre/seats", () =>
    {
        var c = new PixelCanvas(192, 80);
        for (var i = 0; i < 3; i++)
        {
            var x = 6 + i * 62;
            var back = Shape.RoundedRect(x + 4, 4, 52, 50, 14);
            c.Fill(back, Velvet, Palette.Outline(VelvetDark), 2.5f);
            c.Band(back, new(-5, 0), VelvetDark);
            var seat = Shape.RoundedRect(x, 44, 60, 18, 8);
            c.Fill(seat, Palette.Lighten(Velvet, 0.1f), Palette.Outline(VelvetDark), 2.5f);
            c.FillRect(x + 8, 60, 6, 18, Palette.Ink);
            c.FillRect(x + 46, 60, 6, 18, Palette.Ink);
        }
        return c.ToSprite(Art.BottomCentre, Ppu, "seats");
    });

    /// <summary>A playbill on a board: a duck on stage under a spotlight, 96x128 (1.5x2 units).</summary>
    public static Sprite Playbill() => ArtCache.Get("theatre/playbill", () =>
    {
        var c = new PixelCanvas(96, 128);
        var frame = Shape.RoundedRect(4, 4, 88, 120, 6);
        c.Fill(frame, Palette.Gold, Palette.Outline(Palette.Gold), 3);
        var paper = Shape.RoundedRect(12, 12, 72, 104, 3);
        c.Gradient(paper, Color.FromHex("#2f2a4a"), Color.FromHex("#5a3a6a"));
        c.FillClipped(Shape.Polygon(new(48, 12), new(20, 100), new(76, 100)), paper, Palette.Gold.WithAlpha(0.35f));
        c.FillClipped(Shape.Rect(12, 96, 72, 20), paper, Velvet);
        c.FillClipped(Shape.Ellipse(48, 96, 18, 5), paper, Palette.Gold.WithAlpha(0.5f));
        var duck = Shape.Union(Shape.Circle(48, 78, 11), Shape.Circle(50, 62, 7));
        c.FillClipped(duck, paper, Color.FromHex("#d9a066"));
        c.FillClipped(Shape.Polygon(new(56, 61), new(64, 63), new(56, 65)), paper, Palette.Beak);
        foreach (var (x, y) in new[] { (22f, 24f), (74f, 30f), (30f, 44f), (68f, 50f) }) c.FillClipped(Shape.Star(x, y, 4, 1.6f, 5), paper, Palette.Cream);
        return c.ToSprite(Art.BottomCentre, Ppu, "playbill");
    });

    /// <summary>A stage lamp on a tall stand that throws a soft cone, 96x256 (1.5x4 units).</summary>
    public static Sprite StageLamp() => ArtCache.Get("theatre/lamp", () =>
    {
        var c = new PixelCanvas(96, 256);
        c.Fill(Shape.Polygon(new(48, 40), new(4, 250), new(92, 250)), Palette.Gold.WithAlpha(0.16f));
        c.FillRect(45, 44, 6, 206, Palette.Ink);
        c.FillRoundedRect(24, 244, 48, 10, 4, Palette.Ink);
        var head = Shape.RoundedRect(30, 18, 36, 30, 8);
        c.Fill(head, Palette.Metal, Palette.Outline(Palette.Metal), 2.5f);
        c.FillEllipse(48, 46, 14, 5, Palette.Lighten(Palette.Gold, 0.4f));
        return c.ToSprite(Art.BottomCentre, Ppu, "stage lamp");
    });

    /// <summary>A spotlight's pool of warm light on the boards, 192x192 (3x3 units), centred.</summary>
    public static Sprite Spotlight() => ArtCache.Get("theatre/spotlight", () =>
    {
        var c = new PixelCanvas(192, 192);
        for (var i = 0; i < 8; i++) c.FillEllipse(96, 96, 92 - i * 10, 92 - i * 10, Palette.Lighten(Palette.Gold, 0.5f).WithAlpha(0.07f));
        foreach (var a in new[] { 0f, 1.1f, 2.2f, 3.3f, 4.4f, 5.5f })
            c.Fill(Shape.Star(96 + MathF.Cos(a) * 70, 96 + MathF.Sin(a) * 70, 7, 2.5f, 4), Palette.Gold, Palette.Outline(Palette.Gold), 1);
        return c.ToSprite(Art.Centre, Ppu, "spotlight");
    });

    /// <summary>The rubbish on the stage: a dented bin full of old playbills and peel, 64x64 (1x1 unit), centred.</summary>
    public static Sprite TrashBin() => ArtCache.Get("theatre/trash", () =>
    {
        var c = new PixelCanvas(64, 64);
        var tin = Color.FromHex("#7f8c96");
        var body = Shape.Polygon(new(8, 14), new(56, 14), new(52, 62), new(12, 62));
        c.Fill(Shape.Union(Shape.Circle(22, 12, 9), Shape.Circle(40, 10, 10), Shape.RoundedRect(12, 6, 40, 10, 4)), Palette.Cream, Palette.Outline(Palette.PaperDark), 2);
        c.Fill(Shape.Capsule(new(42, 6), new(52, 2), 3), Palette.DuckYellow, Palette.Outline(Palette.DuckYellow), 1.5f);
        c.Fill(body, tin, Palette.Outline(tin), 2.5f);
        for (var x = 18; x < 50; x += 10) c.FillClipped(Shape.Rect(x, 14, 3, 48), body, Palette.Darken(tin, 0.2f));
        c.FillRoundedRect(4, 12, 56, 8, 3, Palette.Lighten(tin, 0.15f), Palette.Outline(tin), 2);
        return c.ToSprite(Art.Centre, Ppu, "trash bin");
    });

    /// <summary>The theatre's inner wall: dark red paper with gold stripes, 128x128, tileable both ways.</summary>
    public static Sprite Wallpaper() => ArtCache.Get("theatre/wallpaper", () =>
    {
        var c = new PixelCanvas(128, 128);
        c.FillRect(0, 0, 128, 128, Color.FromHex("#5a2336"));
        for (var x = 0; x < 128; x += 32)
        {
            c.FillRect(x + 14, 0, 4, 128, Color.FromHex("#6b2c42"));
            for (var y = 16; y < 128; y += 32) c.Fill(Shape.Star(x + 16, y, 5, 2, 4), Palette.Gold.WithAlpha(0.35f));
        }
        return c.ToSprite(Art.Centre, Ppu, "theatre wallpaper");
    });

    /// <summary>The figurine on the stage: a small carved wooden duck on a round plinth, 48x48.</summary>
    public static Sprite Figurine() => ArtCache.Get("theatre/figurine", () =>
    {
        var c = new PixelCanvas(48, 48);
        var wood = Color.FromHex("#d9a066");
        var look = new DuckLook(wood, Palette.Lighten(wood, 0.25f), Palette.Darken(wood, 0.2f), Palette.Darken(wood, 0.25f), null);
        DuckPainter.Paint(c, Matrix3x2.CreateScale(0.58f) * Matrix3x2.CreateTranslation(5, 4), look, new DuckPose(Sitting: true));
        var plinth = Shape.RoundedRect(6, 38, 36, 9, 4);
        c.Fill(plinth, Palette.WoodDark);
        c.Band(plinth, new(0, -3), Palette.Darken(Palette.WoodDark, 0.2f));
        c.OutlineAll(Palette.Outline(Palette.WoodDark), 2);
        return c.ToSprite(Art.BottomCentre, Ppu, "figurine");
    });

    /// <summary>The theatre's outer wall: pale stone blocks with a lit arched window, 128x128, tileable both ways.</summary>
    public static Sprite Facade() => ArtCache.Get("theatre/facade", () =>
    {
        var c = new PixelCanvas(128, 128);
        var stone = Color.FromHex("#b9a58f");
        c.FillRect(0, 0, 128, 128, Palette.Darken(stone, 0.25f));
        for (var row = 0; row < 8; row++)
            for (var col = -1; col < 3; col++)
            {
                var b = Shape.RoundedRect(col * 64 + (row % 2) * 32 + 2, row * 16 + 2, 60, 12, 2);
                c.Fill(b, (row + col) % 3 == 0 ? Palette.Darken(stone, 0.06f) : stone);
            }
        var arch = Shape.Union(Shape.Rect(44, 44, 40, 56), Shape.Circle(64, 44, 20));
        c.Fill(arch, Palette.Gold, Palette.Outline(Palette.Darken(stone, 0.3f)), 4);
        c.FillClipped(Shape.Rect(62, 20, 4, 80), arch, Palette.Darken(Palette.Gold, 0.35f));
        c.FillClipped(Shape.Rect(44, 64, 40, 4), arch, Palette.Darken(Palette.Gold, 0.35f));
        c.FillRect(40, 100, 48, 6, Palette.Lighten(stone, 0.2f), Palette.Outline(stone));
        return c.ToSprite(Art.Centre, Ppu, "theatre facade");
    });

    /// <summary>The cornice along the roof's edge, with slates above it, 128x32 (2x0.5 units), tileable left to right.</summary>
    public static Sprite Cornice() => ArtCache.Get("theatre/cornice", () =>
    {
        var c = new PixelCanvas(128, 32);
        var slate = Color.FromHex("#5b5470");
        c.FillRect(0, 0, 128, 14, slate);
        for (var x = 0; x < 128; x += 16) c.FillRoundedRect(x + 1, 2, 14, 12, 5, Palette.Lighten(slate, 0.12f), Palette.Outline(slate), 1.5f);
        c.FillRect(0, 14, 128, 18, Color.FromHex("#e8dcc8"), Palette.Outline(Color.FromHex("#b9a58f")));
        for (var x = 4; x < 128; x += 16) c.FillRect(x, 24, 8, 8, Color.FromHex("#c9b9a0"));
        return c.ToSprite(Art.Centre, Ppu, "cornice");
    });

    /// <summary>A brick chimney with a crooked aerial on top, 64x192 (1x3 units).</summary>
    public static Sprite Chimney() => ArtCache.Get("theatre/chimney", () =>
    {
        var c = new PixelCanvas(64, 192);
        c.Line(new(32, 10), new(30, 96), 3, Palette.Ink);
        c.Line(new(14, 26), new(50, 22), 3, Palette.Ink);
        c.Line(new(18, 44), new(46, 40), 3, Palette.Ink);
        var brick = Color.FromHex("#a8503c");
        var stack = Shape.Rect(12, 96, 40, 96);
        c.Fill(stack, brick, Palette.Outline(brick), 3);
        for (var y = 104; y < 192; y += 12) c.FillClipped(Shape.Rect(0, y, 64, 2), stack, Palette.Darken(brick, 0.25f));
        c.FillRoundedRect(6, 88, 52, 12, 3, Palette.Darken(brick, 0.15f), Palette.Outline(brick), 2.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, "chimney");
    });

    /// <summary>A short brass rail on a plank's end, two posts and a bar, 24x32, bottom centre.</summary>
    public static Sprite Rail() => ArtCache.Get("theatre/rail", () =>
    {
        var c = new PixelCanvas(24, 32);
        foreach (var x in new[] { 5f, 19f }) c.FillRoundedRect(x - 2.5f, 6, 5, 26, 2, Palette.Gold, Palette.Outline(Palette.Gold), 1.5f);
        c.FillRoundedRect(1, 3, 22, 6, 3, Palette.Lighten(Palette.Gold, 0.2f), Palette.Outline(Palette.Gold), 1.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, "rail");
    });
}

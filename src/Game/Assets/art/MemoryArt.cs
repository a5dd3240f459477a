namespace Tolvek.Game.Art;

/// <summary>
/// The pictures of Tolvek's memories: the soft frame every memory is seen through, and the people
/// and things of his past (the flock by the lake, the reeds, the hen and her chicks, the egg), and
/// the three objects in the chapters that bring the memories back (the rifle, the painted egg, the
/// buildboard), which the films show too.
/// World pieces at <see cref="Art.WorldPpu"/> with the pivot at the bottom centre, unless noted.
/// </summary>
public static class MemoryArt
{
    private const float Ppu = Art.WorldPpu;

    /// <summary>The warm wash a memory's world is tinted with: colours faded towards old paper.</summary>
    public static readonly Color Faded = Color.FromHex("#f2dcc0");

    /// <summary>The dark of the bands beside the picture, the frame's outer colour.</summary>
    public static readonly Color FrameDark = Color.FromHex("#3a2a1e");

    /// <summary>
    /// A soft frame over the whole view, 480x270 (stretched to what the camera sees): a faint warm
    /// wash in the middle, darkening through sepia to brown at the edges, with rounded inner corners.
    /// </summary>
    public static Sprite SoftFrame() => ArtCache.Get("memory/frame", () =>
    {
        const int w = 480, h = 270, steps = 40;
        var c = new PixelCanvas(w, h);
        var outer = Shape.Rect(-2, -2, w + 4, h + 4);
        // The whole picture washed a little towards old paper: a memory's colours are faded.
        c.Fill(outer, Faded.WithAlpha(0.22f));
        for (var i = 0; i < steps; i++)
        {
            var inset = 4 + i * 1.6f;
            var t = 1 - i / (float)steps;
            var hole = Shape.RoundedRect(inset, inset * 0.8f, w - 2 * inset, h - 1.6f * inset, 40 + i * 1.1f);
            c.FillCut(outer, hole, Color.Lerp(Color.FromHex("#a8825a"), FrameDark, t).WithAlpha(0.035f + 0.045f * t));
        }
        return c.ToSprite(Art.Centre, Ppu, "memory frame");
    });

    /// <summary>The buildboard by the pond, the third memory's object: a billboard on two posts, 256x192 (4x3 units).</summary>
    public static Sprite Buildboard() => ArtCache.Get("memory/buildboard", () =>
    {
        var c = new PixelCanvas(256, 192);
        foreach (var x in new[] { 60f, 188f }) c.FillRoundedRect(x, 100, 10, 90, 3, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 2);
        c.FillRoundedRect(8, 8, 240, 112, 8, Palette.Wood, Palette.Outline(Palette.WoodDark), 3);
        var poster = Shape.RoundedRect(20, 18, 216, 92, 4);
        c.Gradient(poster, Color.FromHex("#8fd3ff"), Color.FromHex("#fff0c8"));
        c.FillClipped(Shape.Circle(190, 44, 16), poster, Palette.Gold);
        c.FillClipped(Shape.Ellipse(80, 118, 110, 40), poster, Palette.Leaf);
        DuckPainter.Paint(c, Matrix3x2.CreateScale(0.9f) * Matrix3x2.CreateTranslation(92, 36), HeroArt.LookOf(HeroSkin.Default), new DuckPose(Wing: 0.6f));
        c.FillRoundedRect(20, 100, 216, 10, 3, Palette.Darken(Palette.Wood, 0.15f));
        return c.ToSprite(Art.BottomCentre, Ppu, "buildboard");
    });

    /// <summary>The egg memory's object: a large decorated egg on a little nest, 96x128.</summary>
    public static Sprite PaintedEgg() => ArtCache.Get("memory/paintedegg", () =>
    {
        var c = new PixelCanvas(96, 128);
        var shell = Color.FromHex("#fff4e0");
        var egg = Shape.Smooth(new(48, 6), new(78, 40), new(84, 84), new(48, 112), new(12, 84), new(18, 40));
        c.Fill(egg, shell, Palette.Outline(Palette.PaperDark), 3);
        c.FillClipped(Shape.Rect(0, 56, 96, 12), egg, Palette.UiBlue);
        c.FillClipped(Shape.Stroke(5, new(0, 40), new(16, 32), new(32, 40), new(48, 32), new(64, 40), new(80, 32), new(96, 40)), egg, Palette.Flower);
        foreach (var (x, y) in new[] { (30f, 84f), (48f, 90f), (66f, 84f), (48f, 20f) }) c.FillClipped(Shape.Circle(x, y, 4.5f), egg, Palette.Gold);
        c.Band(egg, new(-7, -6), Palette.Darken(shell, 0.12f).WithAlpha(0.8f));
        var nest = Shape.Smooth(new(4, 104), new(48, 96), new(92, 104), new(80, 124), new(16, 124));
        c.Fill(nest, Color.FromHex("#b88a4a"), Palette.Outline(Palette.WoodDark), 2);
        for (var i = 0; i < 6; i++) c.FillClipped(Shape.Capsule(new(10 + i * 14, 108), new(24 + i * 12, 118), 1.2f), nest, Palette.WoodDark);
        return c.ToSprite(Art.BottomCentre, Ppu, "egg");
    });

    /// <summary>The rifle memory's object: an old rifle resting on a wooden stand, 160x96 (2.5x1.5 units).</summary>
    public static Sprite Rifle() => ArtCache.Get("memory/rifle", () =>
    {
        var c = new PixelCanvas(160, 96);
        var stand = Palette.WoodDark;
        c.Fill(Shape.Polygon(new(40, 92), new(52, 48), new(58, 48), new(52, 92)), stand, Palette.Outline(stand), 2);
        c.Fill(Shape.Polygon(new(108, 92), new(104, 48), new(110, 48), new(120, 92)), stand, Palette.Outline(stand), 2);
        c.FillRoundedRect(24, 86, 112, 8, 3, stand, Palette.Outline(stand), 2);
        var stock = Color.FromHex("#a8693a");
        c.Fill(Shape.Smooth(new(6, 52), new(40, 38), new(64, 40), new(62, 50), new(30, 60), new(8, 64)), stock, Palette.Outline(stock), 2);
        c.FillRoundedRect(56, 36, 96, 8, 3, Palette.Metal, Palette.Outline(Palette.Metal), 2);
        c.FillRoundedRect(62, 42, 60, 6, 3, stock, Palette.Outline(stock), 1.5f);
        c.FillRoundedRect(146, 31, 4, 6, 1, Palette.Metal);
        c.FillCircle(50, 48, 3, Palette.Gold);
        return c.ToSprite(Art.BottomCentre, Ppu, "rifle");
    });

    /// <summary>A clump of reeds with brown heads, 96x112, tileable side by side.</summary>
    public static Sprite Reeds() => ArtCache.Get("memory/reeds", () =>
    {
        var c = new PixelCanvas(96, 112);
        var stem = Color.FromHex("#6f9a48");
        var rng = new Random(7);
        for (var i = 0; i < 9; i++)
        {
            var x = 6 + i * 10 + rng.Next(5);
            var top = 18 + rng.Next(30);
            var lean = rng.Next(-8, 9);
            c.Line(new(x, 112), new(x + lean, top), 3, Palette.Darken(stem, rng.Next(3) * 0.08f));
            if (i % 2 == 0) c.Fill(Shape.Capsule(new(x + lean, top - 4), new(x + lean * 1.1f, top + 14), 4), Palette.Bark, Palette.Outline(Palette.Bark), 1.5f);
        }
        for (var i = 0; i < 5; i++)
            c.Fill(Shape.Smooth(new(10 + i * 20, 112), new(2 + i * 20, 62), new(18 + i * 20, 112)), Palette.Leaf, Palette.Outline(Palette.LeafDark), 1.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, "reeds");
    });

    /// <summary>Still water of a lake, 128x48, tileable left to right; its top edge is the waterline.</summary>
    public static Sprite Water() => ArtCache.Get("memory/water", () =>
    {
        var c = new PixelCanvas(128, 48);
        c.VerticalGradient(0, 0, 128, 48, Palette.Lighten(Palette.Water, 0.25f), Palette.Darken(Palette.Water, 0.25f));
        foreach (var (x, y, len) in new[] { (10f, 10f, 30f), (70f, 18f, 40f), (30f, 30f, 24f), (96f, 36f, 20f) })
            c.Fill(Shape.Capsule(new(x, y), new(x + len, y), 1.5f), Color.White.WithAlpha(0.55f));
        return c.ToSprite(new Vector2(0.5f, 1f), Ppu, "lake water");
    });

    /// <summary>A duck of Tolvek's flock: soft brown; the wing up or down (two frames make a flight).</summary>
    public static Sprite FlockDuck(bool wingUp = false, bool swimming = false) => ArtCache.Get($"memory/flockduck/{wingUp}/{swimming}", () =>
    {
        var c = new PixelCanvas(64, 64);
        var look = new DuckLook(Color.FromHex("#b98e62"), Color.FromHex("#ecd6b6"), Palette.Beak, Palette.Feet, null);
        DuckPainter.Paint(c, Matrix3x2.Identity, look, new DuckPose(Wing: wingUp ? 1f : swimming ? 0f : 0.2f, Sitting: swimming));
        c.OutlineAll(look.Outline, 2);
        return c.ToSprite(Art.BottomCentre, Ppu, wingUp ? "flock duck wing up" : "flock duck");
    });

    /// <summary>Tolvek's mother: the flock's colours with a green neck ring, sitting (on a nest).</summary>
    public static Sprite Mother() => ArtCache.Get("memory/mother", () =>
    {
        var c = new PixelCanvas(64, 64);
        var look = new DuckLook(Color.FromHex("#a9794e"), Color.FromHex("#efd9b8"), Palette.Beak, Palette.Feet, Palette.LeafDark);
        DuckPainter.Paint(c, Matrix3x2.Identity, look, new DuckPose(Breath: 0.5f, Sitting: true));
        c.OutlineAll(look.Outline, 2);
        return c.ToSprite(Art.BottomCentre, Ppu, "mother duck");
    });

    /// <summary>A plain duck egg, 24x30.</summary>
    public static Sprite Egg() => ArtCache.Get("memory/egg", () =>
    {
        var c = new PixelCanvas(24, 30);
        var shell = Color.FromHex("#eef3e2");
        var egg = Shape.Smooth(new(12, 2), new(21, 12), new(21, 22), new(12, 28), new(3, 22), new(3, 12));
        c.Fill(egg, shell, Palette.Outline(Palette.PaperDark), 2);
        c.Band(egg, new(-3, -3), Palette.Darken(shell, 0.1f));
        c.FillCircle(9, 10, 2.5f, Color.White.WithAlpha(0.8f));
        return c.ToSprite(Art.BottomCentre, Ppu, "egg");
    });

    /// <summary>The two halves of a hatched egg, side by side, 48x22.</summary>
    public static Sprite EggShells() => ArtCache.Get("memory/shells", () =>
    {
        var c = new PixelCanvas(48, 22);
        var shell = Color.FromHex("#eef3e2");
        var line = Palette.Outline(Palette.PaperDark);
        c.Fill(Shape.Polygon(new(2, 8), new(6, 4), new(9, 9), new(13, 3), new(17, 8), new(20, 5), new(20, 14), new(11, 21), new(3, 15)), shell, line, 2);
        c.Fill(Shape.Polygon(new(28, 6), new(32, 10), new(36, 4), new(40, 9), new(45, 5), new(46, 14), new(38, 21), new(29, 16)), shell, line, 2);
        return c.ToSprite(Art.BottomCentre, Ppu, "egg shells");
    });

    /// <summary>A straw nest, 80x28.</summary>
    public static Sprite Nest() => ArtCache.Get("memory/nest", () =>
    {
        var c = new PixelCanvas(80, 28);
        var straw = Color.FromHex("#d2a75a");
        var nest = Shape.Smooth(new(2, 8), new(40, 2), new(78, 8), new(66, 26), new(14, 26));
        c.Fill(nest, straw, Palette.Outline(Palette.WoodDark), 2);
        for (var i = 0; i < 7; i++) c.FillClipped(Shape.Capsule(new(6 + i * 11, 10), new(16 + i * 10, 20), 1.2f), nest, Palette.Darken(straw, 0.25f));
        return c.ToSprite(Art.BottomCentre, Ppu, "nest");
    });

    /// <summary>A farm hen facing left, 64x64; sitting, she has no legs.</summary>
    public static Sprite Hen(bool sitting = false) => ArtCache.Get($"memory/hen/{sitting}", () =>
    {
        var c = new PixelCanvas(64, 64);
        var feather = Color.FromHex("#fbf5ea");
        var line = Palette.Outline(Color.FromHex("#bca88a"));
        var bottom = sitting ? 62f : 50f;
        if (!sitting)
            foreach (var x in new[] { 28f, 38f }) c.Line(new(x, 50), new(x, 61), 3, Palette.Feet);
        var body = Shape.Smooth(new(14, 30), new(30, 22), new(52, 20), new(60, 12), new(58, 34), new(50, bottom), new(24, bottom), new(12, bottom - 10));
        c.Fill(body, feather, line, 2);
        c.Fill(Shape.Smooth(new(30, 34), new(46, 30), new(50, 40), new(36, 44)), Color.FromHex("#ece2d0"), line, 1.5f);
        c.FillCircle(18, 20, 10, feather, line, 2);
        c.Fill(Shape.Smooth(new(12, 10), new(16, 4), new(20, 9), new(24, 4), new(24, 12)), Palette.Red, Palette.Outline(Palette.Red), 1.5f);
        c.Fill(Shape.Polygon(new(9, 19), new(2, 22), new(9, 24)), Palette.Beak, Palette.Outline(Palette.Beak), 1.2f);
        c.FillEllipse(11, 27, 2.5f, 3.5f, Palette.Red);
        c.FillCircle(15, 18, 2.2f, Palette.Eye);
        return c.ToSprite(Art.BottomCentre, Ppu, sitting ? "hen sitting" : "hen");
    });

    /// <summary>A yellow chick facing left, 32x32; two frames, the second a hop.</summary>
    public static Sprite Chick(int frame = 0) => ArtCache.Get($"memory/chick/{frame}", () =>
    {
        var c = new PixelCanvas(32, 32);
        var lift = frame == 1 ? 3 : 0;
        var line = Palette.Outline(Palette.DuckYellow);
        foreach (var x in new[] { 14f, 19f }) c.Line(new(x, 26 - lift), new(x, 31 - lift), 2, Palette.Feet);
        c.FillEllipse(17, 20 - lift, 10, 8, Palette.DuckYellow, line, 1.5f);
        c.FillCircle(10, 12 - lift, 7, Palette.DuckYellow, line, 1.5f);
        c.Fill(Shape.Polygon(new(4, 12 - lift), new(0, 14 - lift), new(4, 15 - lift)), Palette.Beak);
        c.FillCircle(8, 11 - lift, 1.6f, Palette.Eye);
        return c.ToSprite(Art.BottomCentre, Ppu, $"chick {frame}");
    });

    /// <summary>A rifle held level, muzzle to the right, 72x16; its pivot is the butt's middle.</summary>
    public static Sprite RifleHeld() => ArtCache.Get("memory/rifleheld", () =>
    {
        var c = new PixelCanvas(72, 16);
        var stock = Color.FromHex("#a8693a");
        c.FillRoundedRect(18, 3, 52, 5, 2, Palette.Metal, Palette.Outline(Palette.Metal), 1.5f);
        c.Fill(Shape.Smooth(new(2, 4), new(20, 3), new(26, 9), new(6, 14)), stock, Palette.Outline(stock), 1.5f);
        c.FillRoundedRect(22, 7, 28, 4, 2, stock, Palette.Outline(stock), 1.2f);
        return c.ToSprite(new Vector2(0, 0.5f), Ppu, "rifle held");
    });

    /// <summary>The flash of a shot: a yellow star burst, 96x96, pivot at the centre.</summary>
    public static Sprite Bang() => ArtCache.Get("memory/bang", () =>
    {
        var c = new PixelCanvas(96, 96);
        c.Fill(Shape.Star(48, 48, 46, 22, 9), Palette.Gold, Palette.Outline(Palette.Gold), 2.5f);
        c.Fill(Shape.Star(48, 48, 26, 13, 9, 0.3f), Palette.Cream);
        return c.ToSprite(Art.Centre, Ppu, "bang");
    });
}

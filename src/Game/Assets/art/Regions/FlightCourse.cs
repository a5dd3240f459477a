namespace Tolvek.Game.Art;

/// <summary>
/// The flights' course at 64 pixels per unit: what stands up from below, what hangs from the sky,
/// what flies between, and the ribbon at the finish. Over the town: brick chimneys, the theatre's
/// banners hanging from their balloons, flocks of pigeons. Over the lake: rock stacks, storm clouds, gulls.
/// The pieces repeat top to bottom, so a piece of any height is one tiled picture; their ends are
/// pictures of their own, centred.
/// </summary>
public static class FlightCourse
{
    public const int PieceWidth = 96;
    private const float Ppu = Art.WorldPpu;

    private static readonly Color Velvet = Color.FromHex("#b3263a");
    private static readonly Color Brick = Color.FromHex("#a4553f");
    private static readonly Color Mortar = Color.FromHex("#d8b89a");
    private static readonly Color VelvetDark = Color.FromHex("#7a1428");
    private static readonly Color Rock = Color.FromHex("#8a7f74");
    private static readonly Color Storm = Color.FromHex("#4d5670");
    private static readonly Color StormLight = Color.FromHex("#6d7893");
    private static readonly Color Bolt = Color.FromHex("#ffe45c");

    /// <summary>A tall brick chimney of the town's rooftops, 96x64, repeating upwards.</summary>
    public static Sprite Chimney() => ArtCache.Get("flight/theatre/chimney", () =>
    {
        var c = new PixelCanvas(PieceWidth, 64);
        c.FillRect(6, 0, 84, 64, Brick);
        for (var row = 0; row < 4; row++)
        {
            var y = row * 16f;
            c.FillRect(6, y + 14, 84, 2, Mortar);
            for (var x = (row % 2) * 14f + 18; x < 90; x += 28) c.FillRect(x, y, 2, 14, Mortar);
        }
        c.FillRect(6, 0, 14, 64, Palette.Lighten(Brick, 0.15f).WithAlpha(0.6f));
        c.FillRect(72, 0, 18, 64, Palette.Darken(Brick, 0.25f).WithAlpha(0.7f));
        Sides(c, 6, 90, Palette.Outline(Brick));
        return c.ToSprite(Art.Centre, Ppu, "chimney");
    });

    /// <summary>The chimney's pot with a puff of smoke over it, 128x96.</summary>
    public static Sprite ChimneyTop() => ArtCache.Get("flight/theatre/chimneytop", () =>
    {
        var c = new PixelCanvas(128, 96);
        c.Fill(Shape.RoundedRect(4, 62, 120, 18, 4), Palette.Darken(Brick, 0.1f), Palette.Outline(Brick), 3);
        c.Fill(Shape.Polygon(new(40, 62), new(46, 44), new(82, 44), new(88, 62)), Palette.Wood, Palette.Outline(Palette.WoodDark), 3);
        c.FillRect(6, 80, 116, 16, Brick);
        c.FillRect(6, 80, 3, 16, Palette.Outline(Brick));
        c.FillRect(119, 80, 3, 16, Palette.Outline(Brick));
        var smoke = Color.FromHex("#d9d2e0").WithAlpha(0.8f);
        c.FillCircle(62, 32, 12, smoke);
        c.FillCircle(76, 20, 10, smoke.WithAlpha(0.6f));
        c.FillCircle(90, 10, 8, smoke.WithAlpha(0.4f));
        return c.ToSprite(Art.Centre, Ppu, "chimney top");
    });

    /// <summary>One of the theatre's velvet banners, hanging from its balloon out of sight above, 96x64, repeating.</summary>
    public static Sprite TheatreBanner() => ArtCache.Get("flight/theatre/banner", () =>
    {
        var c = new PixelCanvas(PieceWidth, 64);
        for (var i = 0; i < 4; i++)
        {
            var x = 4 + i * 22f;
            c.FillRect(x, 0, 22, 64, i % 2 == 0 ? Velvet : Palette.Darken(Velvet, 0.2f));
            c.FillRect(x + 3, 0, 5, 64, Palette.Lighten(Velvet, 0.15f));
        }
        Sides(c, 4, 92, Palette.Outline(VelvetDark));
        return c.ToSprite(Art.Centre, Ppu, "theatre banner");
    });

    /// <summary>The banner's hem: a gold fringe with tassels, 112x48.</summary>
    public static Sprite TheatreBannerHem() => ArtCache.Get("flight/theatre/hem", () =>
    {
        var c = new PixelCanvas(112, 48);
        c.Fill(Shape.Polygon(new(12, 0), new(100, 0), new(100, 14), new(84, 22), new(70, 14), new(56, 22), new(42, 14), new(28, 22), new(12, 14)), Velvet, Palette.Outline(VelvetDark), 2);
        c.Fill(Shape.RoundedRect(8, 10, 96, 9, 4), Palette.Gold, Palette.Outline(Palette.Gold), 2);
        foreach (var x in new[] { 20f, 44f, 68f, 92f })
        {
            c.Line(new(x, 18), new(x, 30), 3, Palette.Darken(Palette.Gold, 0.2f));
            c.Fill(Shape.Polygon(new(x - 6, 44), new(x, 28), new(x + 6, 44)), Palette.Gold, Palette.Outline(Palette.Gold), 2);
        }
        return c.ToSprite(Art.Centre, Ppu, "theatre banner hem");
    });

    /// <summary>One bird of a flock, 64x48, flying left, its wings up or down: a pigeon over the town, a gull over the lake.</summary>
    public static Sprite Bird(MapRegion region, bool wingsUp) => ArtCache.Get($"flight/bird/{region}/{wingsUp}", () =>
    {
        var gull = region == MapRegion.Lake;
        var body = gull ? Palette.Cream : Color.FromHex("#8f8aa6");
        var wing = gull ? Color.FromHex("#a9b4c2") : Color.FromHex("#6b6585");
        var c = new PixelCanvas(64, 48);
        var at = new Vector2(34, 26);
        var tip = wingsUp ? at + new Vector2(8, -22) : at + new Vector2(8, 18);
        c.Fill(Shape.Polygon(at + new Vector2(-6, 0), tip, at + new Vector2(14, 0)), wing, Palette.Outline(wing), 2);
        c.Fill(Shape.Polygon(at + new Vector2(16, -2), at + new Vector2(28, -8), at + new Vector2(28, 6), at + new Vector2(16, 4)), wing, Palette.Outline(wing), 2);
        c.Fill(Shape.Ellipse(at.X, at.Y, 18, 8), body, Palette.Outline(wing), 2);
        c.FillCircle(at.X - 16, at.Y - 4, 7, body, Palette.Outline(wing), 2);
        c.Fill(Shape.Polygon(at + new Vector2(-22, -6), at + new Vector2(-31, -3), at + new Vector2(-22, -1)), gull ? Palette.Gold : Palette.Beak);
        c.FillCircle(at.X - 18, at.Y - 6, 1.8f, Palette.Eye);
        return c.ToSprite(Art.Centre, Ppu, gull ? "gull" : "pigeon");
    });

    /// <summary>A water surface with its ripples, 64x32, repeating sideways: the lake under the flight.</summary>
    public static Sprite Water() => ArtCache.Get("flight/lake/water", () =>
    {
        var c = new PixelCanvas(64, 32);
        c.VerticalGradient(0, 4, 64, 28, Palette.Lighten(Palette.Water, 0.1f), Palette.Darken(Palette.Water, 0.3f));
        c.FillRect(0, 2, 64, 4, Palette.Lighten(Palette.Water, 0.45f));
        c.FillRoundedRect(8, 14, 18, 3, 1.5f, Palette.Lighten(Palette.Water, 0.5f));
        c.FillRoundedRect(38, 22, 14, 3, 1.5f, Palette.Lighten(Palette.Water, 0.4f));
        return c.ToSprite(Art.Centre, Ppu, "lake water");
    });

    /// <summary>A rock pillar of the lake's cliffs, 96x64, repeating upwards.</summary>
    public static Sprite LakePillar() => ArtCache.Get("flight/lake/pillar", () =>
    {
        var c = new PixelCanvas(PieceWidth, 64);
        c.FillRect(6, 0, 84, 64, Rock);
        c.FillRect(6, 0, 18, 64, Palette.Lighten(Rock, 0.2f));
        c.FillRect(70, 0, 20, 64, Palette.Darken(Rock, 0.22f));
        c.Line(new(40, 4), new(52, 22), 3, Palette.Darken(Rock, 0.35f));
        c.Line(new(52, 22), new(46, 40), 3, Palette.Darken(Rock, 0.35f));
        c.Line(new(30, 46), new(60, 58), 3, Palette.Darken(Rock, 0.3f));
        c.FillCircle(62, 10, 4, Palette.LeafDark);
        c.FillCircle(24, 36, 3, Palette.LeafDark);
        Sides(c, 6, 90, Palette.Outline(Rock));
        return c.ToSprite(Art.Centre, Ppu, "lake pillar");
    });

    /// <summary>The pillar's mossy top with a tuft of reeds, 128x64.</summary>
    public static Sprite LakePillarTop() => ArtCache.Get("flight/lake/pillartop", () =>
    {
        var c = new PixelCanvas(128, 64);
        var cap = Shape.Smooth(new(6, 58), new(14, 36), new(40, 28), new(86, 26), new(116, 36), new(122, 58));
        c.Fill(cap, Rock, Palette.Outline(Rock), 3);
        var moss = Shape.Smooth(new(10, 42), new(30, 28), new(64, 24), new(100, 28), new(120, 42), new(64, 40));
        c.Fill(moss, Palette.Leaf, Palette.Outline(Palette.LeafDark), 2);
        foreach (var (x, h) in new[] { (40f, 20f), (52f, 26f), (64f, 18f), (80f, 24f) })
        {
            c.Line(new(x, 28), new(x + 2, 28 - h), 3, Palette.LeafDark);
            c.FillEllipse(x + 2, 28 - h, 3, 6, Palette.Bark);
        }
        return c.ToSprite(Art.Centre, Ppu, "lake pillar top");
    });

    /// <summary>A dark storm cloud, 112x64, repeating up and down.</summary>
    public static Sprite StormCloud() => ArtCache.Get("flight/lake/storm", () =>
    {
        var c = new PixelCanvas(112, 64);
        c.FillRect(8, 0, 96, 64, Storm);
        foreach (var (x, y, r) in new[] { (12f, 16f, 12f), (100f, 40f, 12f), (12f, 52f, 10f), (100f, 8f, 10f) })
            c.FillCircle(x, y, r, Storm);
        c.FillEllipse(40, 20, 20, 10, StormLight);
        c.FillEllipse(70, 48, 18, 8, StormLight);
        return c.ToSprite(Art.Centre, Ppu, "storm cloud");
    });

    /// <summary>The storm cloud's billowing end with a bolt of lightning under it, 144x96 (the bolt hangs down when not flipped).</summary>
    public static Sprite StormCloudEnd() => ArtCache.Get("flight/lake/stormend", () =>
    {
        var c = new PixelCanvas(144, 96);
        var puffs = Shape.Union(Shape.Circle(34, 30, 28), Shape.Circle(72, 40, 32), Shape.Circle(110, 30, 28), Shape.Rect(16, 0, 112, 30));
        c.Fill(puffs, Storm, Palette.Darken(Storm, 0.4f), 3);
        c.FillClipped(Shape.Ellipse(72, 56, 40, 10), puffs, Palette.Darken(Storm, 0.2f));
        c.Fill(Shape.Polygon(new(70, 66), new(84, 66), new(76, 78), new(86, 78), new(64, 96), new(70, 82), new(62, 82)), Bolt, Palette.Outline(Bolt), 2);
        return c.ToSprite(Art.Centre, Ppu, "storm cloud end");
    });

    /// <summary>The finish: a chequered ribbon across the sky, 64x64, repeating upwards, in the region's accent.</summary>
    public static Sprite FinishRibbon(MapRegion region) => ArtCache.Get($"flight/finish/{region}", () =>
    {
        var accent = Palette.For(region).Accent;
        var c = new PixelCanvas(64, 64);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 2; x++)
                c.FillRect(8 + x * 24, y * 16, 24, 16, (x + y) % 2 == 0 ? Palette.Cream : accent);
        c.FillRect(4, 0, 5, 64, Palette.WoodDark);
        c.FillRect(55, 0, 5, 64, Palette.WoodDark);
        return c.ToSprite(Art.Centre, Ppu, $"finish ribbon {region}");
    });

    /// <summary>A checkpoint light's beam, 32x64, white so that the scene tints it: tiled up the whole sky.</summary>
    public static Sprite CheckpointBeam() => ArtCache.Get("flight/checkpoint/beam", () =>
    {
        var c = new PixelCanvas(32, 64);
        for (var i = 0; i < 4; i++) c.FillRect(4 + i * 3, 0, 24 - i * 6, 64, Color.White.WithAlpha(0.25f + i * 0.2f));
        return c.ToSprite(Art.Centre, Ppu, "checkpoint beam");
    });

    /// <summary>A checkpoint light's lamp, 96x96: a star in its glow, white so that the scene tints it.</summary>
    public static Sprite CheckpointLamp() => ArtCache.Get("flight/checkpoint/lamp", () =>
    {
        var c = new PixelCanvas(96, 96);
        for (var i = 0; i < 6; i++) c.FillCircle(48, 48, 47 - i * 5, Color.White.WithAlpha(0.12f));
        var star = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 26f : 11f;
            star[i] = new Vector2(48 + r * MathF.Cos(a), 48 - r * MathF.Sin(a));
        }
        c.Fill(Shape.Polygon(star), Color.White, Palette.Outline(Palette.Cream), 2.5f);
        return c.ToSprite(Art.Centre, Ppu, "checkpoint lamp");
    });

    /// <summary>The helicopter's picture facing right: the flight's progress marker on the way east.</summary>
    public static Sprite HelicopterFacingRight() => ArtCache.Get("flight/heli/right", () => Mirrored(VehicleArt.Helicopter()[0]));

    /// <summary>The exit's signpost pointing left: the finish of the flight west on its progress track.</summary>
    public static Sprite ExitMarkerFacingLeft() => ArtCache.Get("flight/exit/left", () => Mirrored(SharedProps.ExitMarker()));

    private static Sprite Mirrored(Sprite source)
    {
        var pixels = source.Peek().ToArray();
        for (var y = 0; y < source.Height; y++) Array.Reverse(pixels, y * source.Width, source.Width);
        return new Sprite(source.Width, source.Height, pixels, new Vector2(1 - source.Pivot.X, source.Pivot.Y), source.PixelsPerUnit, source.Name + " mirrored");
    }

    private static void Sides(PixelCanvas c, float left, float right, Color line)
    {
        c.FillRect(left, 0, 3, c.Height, line);
        c.FillRect(right - 3, 0, 3, c.Height, line);
    }

}

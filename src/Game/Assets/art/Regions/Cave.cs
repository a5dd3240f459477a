namespace Tolvek.Game.Art;

/// <summary>
/// The cave's props (chapters 3 to 5), at 64 pixels per unit: the snapping trap, the old mine's
/// mouth and rails, the turf that covers hidden places, lanterns, crystals, the soft stone blocks
/// and the drawings on the cave's walls.
/// </summary>
public static class Cave
{
    private const float Ppu = Art.WorldPpu;
    private static readonly RegionPalette P = Palette.Cave;

    /// <summary>A snapping trap lying on the road, 96x48 (1.5x0.75 units), open or shut.</summary>
    public static Sprite Trap(bool shut) => ArtCache.Get($"cave/trap/{shut}", () =>
    {
        var c = new PixelCanvas(96, 48);
        var metal = Palette.Metal;
        var line = Palette.Outline(metal);
        c.FillRoundedRect(10, 38, 76, 8, 3, Palette.Darken(metal, 0.25f), line, 2);
        for (var side = -1; side <= 1; side += 2)
        {
            // Each jaw is a half ring of teeth; shut, they stand up and meet in the middle.
            var cx = 48 + side * (shut ? 6 : 22);
            var jaw = shut
                ? Shape.Polygon(new(cx - 14, 40), new(cx + 14, 40), new(cx + side * 2, 6))
                : Shape.Polygon(new(cx - 22, 40), new(cx + 22, 40), new(cx + 16, 30), new(cx - 16, 30));
            c.Fill(jaw, metal, line, 2);
            var teeth = shut ? 3 : 5;
            for (var i = 0; i < teeth; i++)
            {
                var tx = shut ? cx - 8 + i * 8 : cx - 16 + i * 8;
                var ty = shut ? 20 : 30;
                c.Fill(Shape.Polygon(new(tx - 3, ty + 2), new(tx + 3, ty + 2), new(tx, ty - 6)), Palette.Lighten(metal, 0.35f), line, 1.5f);
            }
        }
        c.FillCircle(48, 40, 5, Palette.Red, Palette.Outline(Palette.Red), 1.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, shut ? "trap shut" : "trap open");
    });

    /// <summary>The old mine's mouth in the rock, 192x192 (3x3 units), dark inside, with its beams.</summary>
    public static Sprite MineMouth() => ArtCache.Get("cave/minemouth", () =>
    {
        var c = new PixelCanvas(192, 192);
        var arch = Shape.Smooth(new(14, 192), new(18, 70), new(96, 12), new(174, 70), new(178, 192));
        c.Fill(arch, Palette.Darken(P.Ground, 0.55f), Palette.Darken(P.Ground, 0.7f), 4);
        c.FillClipped(Shape.Ellipse(96, 150, 60, 50), arch, Palette.Darken(P.Ground, 0.75f));
        var wood = Palette.WoodDark;
        c.FillRoundedRect(20, 56, 14, 136, 3, wood, Palette.Outline(wood), 2);
        c.FillRoundedRect(158, 56, 14, 136, 3, wood, Palette.Outline(wood), 2);
        c.FillRoundedRect(10, 44, 172, 16, 4, Palette.Wood, Palette.Outline(wood), 2);
        c.FillCircle(96, 74, 7, Palette.Gold.WithAlpha(0.9f), Palette.Outline(Palette.Gold), 2);
        return c.ToSprite(Art.BottomCentre, Ppu, "mine mouth");
    });

    /// <summary>A stretch of mine rail on its sleepers, 64x16, tileable sideways.</summary>
    public static Sprite Rails() => ArtCache.Get("cave/rails", () =>
    {
        var c = new PixelCanvas(64, 16);
        for (var x = 4; x < 64; x += 20) c.FillRoundedRect(x, 6, 10, 10, 2, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 1.5f);
        c.FillRect(0, 3, 64, 4, Palette.Metal);
        c.FillRect(0, 2, 64, 1, Palette.Lighten(Palette.Metal, 0.4f));
        return c.ToSprite(Art.BottomCentre, Ppu, "rails");
    });

    /// <summary>A little mine cart, 128x80 (2x1.25 units).</summary>
    public static Sprite MineCart() => ArtCache.Get("cave/minecart", () =>
    {
        var c = new PixelCanvas(128, 80);
        var body = Shape.Polygon(new(8, 14), new(120, 14), new(108, 60), new(20, 60));
        c.Fill(body, Palette.Metal, Palette.Outline(Palette.Metal), 3);
        c.Band(body, new(0, -8), Palette.Darken(Palette.Metal, 0.2f));
        c.FillRoundedRect(4, 8, 120, 10, 4, Palette.Darken(Palette.Metal, 0.3f), Palette.Outline(Palette.Metal), 2);
        c.Fill(Shape.Smooth(new(24, 14), new(44, 0), new(70, 4), new(96, 0), new(108, 14)), P.Accent, Palette.Outline(P.Accent), 2);
        foreach (var x in new[] { 36f, 92f })
        {
            c.FillCircle(x, 66, 11, Palette.Darken(Palette.Metal, 0.4f), Palette.Outline(Palette.Metal), 2);
            c.FillCircle(x, 66, 4, Palette.Lighten(Palette.Metal, 0.3f));
        }
        return c.ToSprite(Art.BottomCentre, Ppu, "mine cart");
    });

    /// <summary>
    /// Thick undergrowth that fills a hidden place, 128x128, tileable both ways, drawn in greys so
    /// the scene's tint gives it its green.
    /// </summary>
    public static Sprite Undergrowth() => ArtCache.Get("cave/undergrowth", () =>
    {
        var c = new PixelCanvas(128, 128);
        c.FillRect(0, 0, 128, 128, new Color(0.62f, 0.62f, 0.62f, 1));
        var rng = new Random(31);
        for (var i = 0; i < 40; i++)
        {
            var x = rng.Next(128);
            var y = rng.Next(128);
            var shade = 0.72f + 0.28f * (float)rng.NextDouble();
            foreach (var (ox, oy) in new[] { (0, 0), (128, 0), (-128, 0), (0, 128), (0, -128) })
            {
                var leaf = Shape.Ellipse(x + ox, y + oy, 12 + rng.Next(6), 7 + rng.Next(4), (float)rng.NextDouble() * 3);
                c.Fill(leaf, new Color(shade, shade, shade, 1), new Color(0.5f, 0.5f, 0.5f, 1), 1.5f);
            }
        }
        return c.ToSprite(Art.Centre, Ppu, "undergrowth");
    });

    /// <summary>Tall blades of grass over a hidden place, 64x32, in their own colours; tileable sideways.</summary>
    public static Sprite GrassFringe() => ArtCache.Get("cave/fringe", () =>
    {
        var c = new PixelCanvas(64, 32);
        var rng = new Random(5);
        for (var x = -2; x < 66; x += 5)
        {
            var h = 14 + rng.Next(16);
            var leaf = rng.Next(2) == 0 ? Palette.Leaf : Palette.LeafDark;
            c.Fill(Shape.Polygon(new(x - 3, 32), new(x + 4, 32), new(x + 1 + rng.Next(-3, 4), 32 - h)), leaf, Palette.Outline(leaf), 1f);
        }
        return c.ToSprite(Art.BottomCentre, Ppu, "grass fringe");
    });

    /// <summary>A glowing crystal cluster, 64x64.</summary>
    public static Sprite Crystal() => ArtCache.Get("cave/crystal", () =>
    {
        var c = new PixelCanvas(64, 64);
        var glow = P.Accent;
        for (var i = 0; i < 4; i++) c.FillCircle(32, 40, 30 - i * 6, glow.WithAlpha(0.08f));
        (float X, float H, float W)[] shards = [(20, 34, 9), (34, 50, 11), (46, 28, 8)];
        foreach (var (x, h, w) in shards)
        {
            var shard = Shape.Polygon(new(x - w, 64), new(x + w, 64), new(x + w * 0.6f, 64 - h), new(x, 60 - h - 6), new(x - w * 0.6f, 64 - h));
            c.Fill(shard, glow, Palette.Outline(glow), 2);
            c.Band(shard, new(3, 0), Palette.Darken(glow, 0.2f));
        }
        return c.ToSprite(Art.BottomCentre, Ppu, "crystal");
    });

    /// <summary>A stalactite hanging from the roof, 48x96; its pivot is its root at the top.</summary>
    public static Sprite Stalactite() => ArtCache.Get("cave/stalactite", () =>
    {
        var c = new PixelCanvas(48, 96);
        var rock = Shape.Smooth(new(2, 0), new(46, 0), new(30, 50), new(24, 94), new(18, 50));
        c.Fill(rock, P.GroundTop, Palette.Darken(P.Ground, 0.3f), 2);
        c.Band(rock, new(4, 0), Palette.Darken(P.GroundTop, 0.15f));
        return c.ToSprite(new Vector2(0.5f, 1f), Ppu, "stalactite");
    });

    /// <summary>Sharp spikes growing from the floor, 64x32: a danger to touch.</summary>
    public static Sprite Spikes() => ArtCache.Get("cave/spikes", () =>
    {
        var c = new PixelCanvas(64, 32);
        for (var i = 0; i < 4; i++)
        {
            var x = 8 + i * 16;
            var spike = Shape.Polygon(new(x - 8, 32), new(x + 8, 32), new(x, 2));
            c.Fill(spike, Palette.Lighten(P.GroundTop, 0.25f), Palette.Outline(P.Ground), 2);
            c.FillClipped(Shape.Rect(x - 8, 2, 8, 30), spike, Palette.Lighten(P.GroundTop, 0.45f));
            c.FillCircle(x, 6, 2, Palette.Red);
        }
        return c.ToSprite(Art.BottomCentre, Ppu, "spikes");
    });

    /// <summary>A miner's lantern post, 48x128, unlit; its glow (<see cref="LanternGlow"/>) sits at 1.6 units up.</summary>
    public static Sprite LanternPost() => ArtCache.Get("cave/lantern", () =>
    {
        var c = new PixelCanvas(48, 128);
        c.FillRoundedRect(20, 30, 8, 96, 3, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 2);
        c.FillRoundedRect(8, 118, 32, 10, 3, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 2);
        c.FillRoundedRect(12, 12, 24, 26, 6, Palette.Glass, Palette.Outline(Palette.Metal), 2.5f);
        c.FillRoundedRect(10, 8, 28, 6, 3, Palette.Metal, Palette.Outline(Palette.Metal), 1.5f);
        c.FillRoundedRect(10, 36, 28, 6, 3, Palette.Metal, Palette.Outline(Palette.Metal), 1.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, "lantern post");
    });

    /// <summary>A lantern's flame and glow, 64x64, white so that its colour comes from the scene.</summary>
    public static Sprite LanternGlow() => ArtCache.Get("cave/lanternglow", () =>
    {
        var c = new PixelCanvas(64, 64);
        for (var i = 0; i < 6; i++) c.FillCircle(32, 32, 31 - i * 4, Color.White.WithAlpha(0.1f));
        c.Fill(Shape.Smooth(new(32, 18), new(40, 34), new(32, 44), new(24, 34)), Color.White);
        return c.ToSprite(Art.Centre, Ppu, "lantern glow");
    });

    /// <summary>
    /// A soft stone block, 64x128 (one unit wide, two high), centred: the blocks of chapter 5 that
    /// wear away. The width is exactly one unit at scale 1, so wearing keeps the right face still.
    /// It is drawn in level layers, which read as stone however wide the block is stretched.
    /// </summary>
    public static Sprite SoftStone() => ArtCache.Get("cave/softstone", () =>
    {
        var c = new PixelCanvas(64, 128);
        var stone = Color.FromHex("#72a8a1");
        c.FillRect(0, 0, 64, 128, stone);
        var rng = new Random(9);
        for (var y = 0; y < 128; y += 10 + rng.Next(8))
        {
            var band = rng.Next(3) switch { 0 => Palette.Lighten(stone, 0.18f), 1 => Palette.Darken(stone, 0.12f), _ => Palette.Darken(stone, 0.22f) };
            var h = 3 + rng.Next(5);
            c.FillRect(0, y, 64, h, band);
            c.FillRect(0, y + h, 64, 1, Palette.Darken(stone, 0.35f));
        }
        c.FillRect(0, 0, 2, 128, Palette.Darken(stone, 0.4f));
        c.FillRect(62, 0, 2, 128, Palette.Darken(stone, 0.4f));
        return c.ToSprite(Art.Centre, Ppu, "soft stone");
    });

    /// <summary>The square chip that a worn stone throws off, 16x16, white so the scene's colour shows.</summary>
    public static Sprite Chip() => ArtCache.Get("cave/chip", () =>
    {
        var c = new PixelCanvas(16, 16);
        c.FillRoundedRect(1, 1, 14, 14, 3, Color.White, new Color(0.7f, 0.7f, 0.7f, 1), 1.5f);
        return c.ToSprite(Art.Centre, 16, "chip");
    });

    /// <summary>An old drawing on the cave wall: a flock of ducks over water, 192x96.</summary>
    public static Sprite DuckDrawing() => ArtCache.Get("cave/drawing", () =>
    {
        var c = new PixelCanvas(192, 96);
        var ochre = Color.FromHex("#d98c4a").WithAlpha(0.85f);
        c.Fill(Shape.Stroke(3f, new(10, 84), new(50, 78), new(96, 86), new(140, 78), new(182, 84)), Color.FromHex("#6fb7d8").WithAlpha(0.8f));
        (float X, float Y, float S)[] ducks = [(40, 56, 1f), (84, 40, 1.2f), (128, 52, 1f), (160, 30, 0.8f), (60, 24, 0.7f)];
        foreach (var (x, y, s) in ducks)
        {
            c.Fill(Shape.Ellipse(x, y, 12 * s, 7 * s), ochre);
            c.FillCircle(x - 12 * s, y - 6 * s, 5 * s, ochre);
            c.Fill(Shape.Polygon(new(x - 18 * s, y - 7 * s), new(x - 24 * s, y - 5 * s), new(x - 17 * s, y - 3 * s)), ochre);
            c.Fill(Shape.Stroke(2.5f * s, new(x - 4 * s, y - 2 * s), new(x + 6 * s, y - 14 * s), new(x + 14 * s, y - 8 * s)), ochre);
        }
        return c.ToSprite(Art.Centre, Ppu, "duck drawing");
    });

    /// <summary>A wooden sign board on a post, 128x112, for a few words in the world.</summary>
    public static Sprite SignBoard() => ArtCache.Get("cave/sign", () =>
    {
        var c = new PixelCanvas(128, 112);
        c.FillRoundedRect(58, 40, 12, 72, 3, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 2);
        var board = Shape.RoundedRect(4, 4, 120, 56, 8);
        c.Fill(board, Palette.Wood, Palette.Outline(Palette.WoodDark), 3);
        c.Band(board, new(0, -6), Palette.Darken(Palette.Wood, 0.12f));
        return c.ToSprite(Art.BottomCentre, Ppu, "sign board");
    });

    /// <summary>The soldiers' car, 256x128 (4x2 units), facing left; two frames turn the wheels.</summary>
    public static Sprite[] Car() => ArtCache.Frames("cave/car", () => [CarFrame(0), CarFrame(1)]);

    /// <summary>The old miners' door, a slab of wood banded with iron, 96x384 (1.5x6 units).</summary>
    public static Sprite Door() => ArtCache.Get("cave/door", () =>
    {
        var c = new PixelCanvas(96, 384);
        var slab = Shape.RoundedRect(4, 4, 88, 380, 8);
        c.Fill(slab, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 3);
        for (var x = 22; x < 90; x += 18) c.Line(new(x, 8), new(x, 380), 2f, Palette.Darken(Palette.WoodDark, 0.25f));
        for (var y = 40; y < 384; y += 90) c.FillRect(4, y, 88, 12, Palette.Metal, Palette.Outline(Palette.Metal));
        for (var y = 46; y < 384; y += 90)
            foreach (var x in new[] { 14f, 48f, 82f }) c.FillCircle(x, y, 3, Palette.Lighten(Palette.Metal, 0.3f));
        return c.ToSprite(Art.BottomCentre, Ppu, "cave door");
    });

    /// <summary>The winch that lifts the door: a drum on a frame with its crank, 96x96.</summary>
    public static Sprite Winch() => ArtCache.Get("cave/winch", () =>
    {
        var c = new PixelCanvas(96, 96);
        var wood = Palette.Wood;
        c.Fill(Shape.Polygon(new(10, 96), new(26, 30), new(34, 30), new(22, 96)), wood, Palette.Outline(Palette.WoodDark), 2);
        c.Fill(Shape.Polygon(new(86, 96), new(70, 30), new(62, 30), new(74, 96)), wood, Palette.Outline(Palette.WoodDark), 2);
        c.FillCircle(48, 38, 20, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 2);
        c.FillCircle(48, 38, 14, Color.FromHex("#b89a6a"));
        for (var i = 0; i < 4; i++) c.Line(new(34, 28 + i * 6), new(62, 30 + i * 6), 2f, Palette.Darken(Color.FromHex("#b89a6a"), 0.3f));
        c.Line(new(48, 38), new(78, 18), 4f, Palette.Metal);
        c.FillCircle(80, 16, 5, Palette.Red, Palette.Outline(Palette.Red), 1.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, "winch");
    });

    private static Sprite CarFrame(int frame)
    {
        var c = new PixelCanvas(256, 128);
        var paint = Palette.Uniform;
        var line = Palette.Outline(paint);
        var cabin = Shape.Smooth(new(62, 62), new(86, 26), new(150, 22), new(184, 58));
        c.Fill(cabin, paint, line, 3);
        var glass = Color.FromHex("#bfe8ff");
        c.Fill(Shape.Polygon(new(74, 60), new(92, 34), new(118, 32), new(118, 60)), glass, Palette.Outline(glass), 2);
        c.Fill(Shape.Polygon(new(128, 60), new(128, 32), new(146, 32), new(170, 60)), glass, Palette.Outline(glass), 2);
        c.Fill(Shape.Polygon(new(96, 38), new(104, 38), new(92, 56), new(84, 56)), Color.White.WithAlpha(0.5f));
        var body = Shape.RoundedRect(14, 56, 228, 44, 18);
        c.Fill(body, paint, line, 3);
        c.Band(body, new(0, -8), Palette.Darken(paint, 0.18f));
        c.Fill(Shape.RoundedRect(26, 62, 200, 5, 2.5f), Palette.Lighten(paint, 0.35f));
        c.Line(new(123, 62), new(123, 94), 2.5f, line);
        c.FillRoundedRect(104, 70, 12, 4, 2, Palette.Darken(paint, 0.35f));
        c.FillRoundedRect(136, 70, 12, 4, 2, Palette.Darken(paint, 0.35f));
        c.FillEllipse(20, 72, 7, 8, Palette.Gold, Palette.Outline(Palette.Gold));
        c.FillRoundedRect(230, 68, 12, 10, 4, Color.FromHex("#ff9f7a"), line);
        c.FillRoundedRect(6, 88, 30, 10, 4, Palette.Metal, Palette.Outline(Palette.Metal));
        c.FillRoundedRect(220, 88, 30, 10, 4, Palette.Metal, Palette.Outline(Palette.Metal));
        Wheel(c, new(64, 100), frame);
        Wheel(c, new(192, 100), frame);
        return c.ToSprite(Art.BottomCentre, Art.WorldPpu, $"car {frame}");
    }

    private static void Wheel(PixelCanvas c, Vector2 at, int frame)
    {
        var tyre = Color.FromHex("#33303a");
        c.FillCircle(at.X, at.Y, 24, tyre, Palette.Ink, 2);
        c.FillCircle(at.X, at.Y, 12, Palette.Metal, Palette.Outline(Palette.Metal), 2);
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3 + frame * MathF.PI / 3;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Line(at, at + d * 10, 3, Palette.Outline(Palette.Metal));
        }
        c.FillCircle(at.X, at.Y, 4, Palette.Lighten(Palette.Metal, 0.4f));
    }

    /// <summary>The big round stone, 128x128 (2x2 units); wear 0 is whole, 1 to 4 ever smaller and more cracked.</summary>
    public static Sprite Stone(int wear = 0) => ArtCache.Get($"cave/stone/{wear}", () =>
    {
        if (wear is < 0 or > 4) throw new ArgumentOutOfRangeException(nameof(wear));
        var c = new PixelCanvas(128, 128);
        var r = 60 - wear * 8;
        var rng = new Random(17 + wear);
        var pts = Enumerable.Range(0, 9).Select(i =>
        {
            var a = i * MathF.Tau / 9;
            var rr = r * (0.9f + 0.1f * (float)rng.NextDouble());
            return new Vector2(64 + MathF.Cos(a) * rr, 64 + MathF.Sin(a) * rr);
        }).ToArray();
        var stone = Shape.Smooth(pts);
        c.Fill(stone, Palette.Stone, Palette.Outline(Palette.Stone), 3);
        c.Band(stone, new(-r * 0.18f, -r * 0.2f), Palette.Darken(Palette.Stone, 0.18f));
        c.FillClipped(Shape.Ellipse(64 - r * 0.35f, 64 - r * 0.45f, r * 0.3f, r * 0.18f), stone, Palette.Lighten(Palette.Stone, 0.3f));
        c.Speckle(stone, Palette.Darken(Palette.Stone, 0.25f), 14, 1.5f, 3, 3 + wear);
        var crack = Palette.Outline(Palette.Stone);
        for (var i = 0; i < wear; i++)
        {
            var a = i * 2.1f + 0.4f;
            var start = new Vector2(64 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r);
            var mid = Vector2.Lerp(start, new Vector2(64, 64), 0.45f) + new Vector2(MathF.Sin(a * 3) * 6, MathF.Cos(a * 2) * 6);
            var end = Vector2.Lerp(start, new Vector2(64, 64), 0.8f);
            c.Fill(Shape.Stroke(2.5f, start, mid, end), crack);
        }
        return c.ToSprite(Art.Centre, Ppu, $"stone {wear}");
    });

    /// <summary>A rock wall for the cave, 128x128, tileable both ways.</summary>
    public static Sprite CaveWall() => ArtCache.Get("cave/wall", () =>
    {
        var p = Palette.Cave;
        var c = new PixelCanvas(128, 128);
        c.FillRect(0, 0, 128, 128, p.Ground);
        var rng = new Random(23);
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Next(128);
            var y = rng.Next(128);
            var rx = 14 + rng.Next(14);
            var ry = 10 + rng.Next(10);
            foreach (var (ox, oy) in Wraps(128))
            {
                var rock = Shape.Ellipse(x + ox, y + oy, rx, ry, (float)rng.NextDouble());
                c.Fill(rock, p.GroundTop, Palette.Darken(p.Ground, 0.3f), 2);
                c.Band(rock, new(-3, -4), Palette.Darken(p.GroundTop, 0.15f));
            }
        }
        return c.ToSprite(Art.Centre, Ppu, "cave wall");
    });

    private static IEnumerable<(int X, int Y)> Wraps(int size)
    {
        foreach (var ox in new[] { -size, 0, size })
            foreach (var oy in new[] { -size, 0, size })
                yield return (ox, oy);
    }
}

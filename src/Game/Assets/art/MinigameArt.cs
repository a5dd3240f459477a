/*
 * Paints the minigames' pictures in code: a public method gives ArtCache a key and a lambda that
 * draws on a PixelCanvas and turns it into a Sprite. Coordinates are canvas pixels with y growing
 * downwards, and later fills cover earlier ones, so the order of drawing calls is part of the
 * picture. Ducks take their colours from Look and their body from DuckPainter, then get an outline
 * in one pass. Whatever changes a picture has to be in its key, or two variants would share one
 * cached sprite.
 */
namespace Tolvek.Game.Art;

/// <summary>
/// Pictures for the four minigames, at 64 pixels per unit. The runner and the flyer face right,
/// the way their games scroll. Passing a null skin gives the duck in neutral light grey, for tinting.
/// </summary>
public static class MinigameArt
{
    private const float Ppu = Art.WorldPpu;
    /// <summary>
    /// The horse, the saddle and the riding duck are drawn on canvases of this size; changing it,
    /// or moving the horse's back, means moving the coordinates of the other two as well.
    /// </summary>
    private const int RiderWidth = 128;
    private const int RiderHeight = 112;
    private static readonly DuckLook s_neutral = new(Palette.DuckNeutral, Color.FromHex("#f4f4f4"), Color.FromHex("#c8c8c8"), Color.FromHex("#bdbdbd"), null);

    // The runner's horse, saddle and duck share one 128x112 frame with the pivot at the bottom centre,
    // so stacking the three at the same position seats the rider.
    public static Sprite[] RunnerHorse() => ArtCache.Frames("mg1/horse", () => [Horse(0), Horse(1)]);

    /// <summary>The rider's body: saddle blanket, saddle and reins, in the shared rider frame.</summary>
    public static Sprite RunnerPlayer() => ArtCache.Get("mg1/player", () =>
    {
        var c = new PixelCanvas(RiderWidth, RiderHeight);
        // The blanket spans x 44 to 80, centred on 62 like the horse's body ellipse, whose top
        // edge is at y 44; it therefore lies just below the line of the back.
        c.Fill(Shape.RoundedRect(44, 46, 36, 16, 5), Palette.UiBlue, Palette.Outline(Palette.UiBlue), 2);
        c.FillRect(44, 54, 36, 3, Palette.Gold);
        var saddle = Shape.Smooth(new(46, 46), new(62, 48), new(78, 42), new(74, 52), new(50, 52));
        c.Fill(saddle, Color.FromHex("#8a4a2a"), Palette.Outline(Color.FromHex("#8a4a2a")), 2);
        c.Line(new(60, 60), new(60, 76), 2, Palette.Ink);
        // The stirrup plate covers y 74 to 78 and so hides the end of its strap, which stops at
        // 76.
        c.FillRoundedRect(56, 74, 9, 4, 2, Palette.Metal, Palette.Outline(Palette.Metal), 1);
        // The reins end at (100, 30), on the head that Horse draws around (106, 30).
        c.Fill(Shape.Stroke(1.6f, new(64, 38), new(82, 40), new(100, 30)), Color.FromHex("#6b3a20"));
        return c.ToSprite(Art.BottomCentre, Ppu, "runner player");
    });

    /// <summary>The riding duck in the shared rider frame; null skin gives the grey duck for tinting.</summary>
    public static Sprite RunnerDuck(HeroSkin? skin = null) => ArtCache.Get($"mg1/duck/{skin}", () =>
    {
        // A null skin formats as nothing, so the grey duck is cached under "mg1/duck/", apart from
        // the skinned ones.
        var c = new PixelCanvas(RiderWidth, RiderHeight);
        var look = Look(skin);
        // The matrices apply from left to right: mirror, shrink, then move. A point at x 0 goes to
        // 64, then 54.4, then 90.4, and x 64 ends at 36, so the duck's 64 pixel box lands on x 36
        // to 90.4, above the saddle. Moving before scaling would shrink the offset too.
        DuckPainter.Paint(c, Mirror(64) * Matrix3x2.CreateScale(0.85f) * Matrix3x2.CreateTranslation(36, 2), look, new DuckPose(Sitting: true, Wing: 0.3f));
        c.OutlineAll(look.Outline, 2);
        return c.ToSprite(Art.BottomCentre, Ppu, $"runner duck {skin?.ToString() ?? "neutral"}");
    });

    /// <summary>
    /// Names match exactly, so "Box" throws as an unknown name does. The switch runs inside the
    /// cache's lambda, and the kind is part of the key, which keeps the three pictures apart.
    /// </summary>
    public static Sprite RunnerObstacle(string kind) => ArtCache.Get($"mg1/obstacle/{kind}", () => kind switch
    {
        "box" => SharedProps.Crate(),
        "flowers" => Flowers(),
        "trap" => Trap(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "the runner's obstacles are box, flowers and trap"),
    });

    /// <summary>The runner's track, 256x64, tileable left to right; pivot at the centre.</summary>
    public static Sprite RunnerGround() => ArtCache.Get("mg1/ground", () => Strip(Palette.Meadow, 11, "runner ground"));

    /// <summary>The flyer: two frames, wings down then up, 64x64, centre pivot.</summary>
    public static Sprite[] Flyer(HeroSkin? skin = null) => ArtCache.Frames($"mg2/flyer/{skin}", () =>
    [
        FlyerFrame(skin, 0.1f, 0),
        FlyerFrame(skin, 1f, 1),
    ]);

    /// <summary>The pipe's body, 96x64 (1.5x1 units), tileable top to bottom; centre pivot.</summary>
    public static Sprite TubeBody() => ArtCache.Get("mg2/tube", () =>
    {
        var c = new PixelCanvas(96, 64);
        // The band runs from y -8 to 72 on a canvas 64 high, so both ends fall outside it and
        // stacked pieces join without a visible edge.
        PipeBand(c, 8, 80, -8, 80);
        return c.ToSprite(Art.Centre, Ppu, "tube body");
    });

    /// <summary>The pipe's rim, 112x40, drawn with its opening at the top; flip it for hanging pipes.</summary>
    public static Sprite TubeCap() => ArtCache.Get("mg2/tubecap", () =>
    {
        var c = new PixelCanvas(112, 40);
        c.FillRoundedRect(2, 2, 108, 36, 6, Palette.Pipe, Palette.Outline(Palette.Pipe), 3);
        // Both shading strips are taller than the rim and are clipped to its rounded rectangle,
        // which keeps them out of the corners. The clip shape repeats the numbers of the fill
        // above, so the three must change together.
        c.FillClipped(Shape.Rect(14, 0, 10, 40), Shape.RoundedRect(2, 2, 108, 36, 6), Palette.Lighten(Palette.Pipe, 0.4f));
        c.FillClipped(Shape.Rect(88, 0, 22, 40), Shape.RoundedRect(2, 2, 108, 36, 6), Palette.Darken(Palette.Pipe, 0.2f));
        return c.ToSprite(Art.Centre, Ppu, "tube cap");
    });

    /// <summary>
    /// Uses the same painter as the runner's track; the other seed scatters the specks differently.
    /// </summary>
    public static Sprite FlyerFloor() => ArtCache.Get("mg2/floor", () => Strip(Palette.Farm, 13, "flyer floor"));

    public static Sprite FlyerSky() => BackgroundArt.Sky(MapRegion.Meadow);

    /// <summary>A tug-of-war duck, 96x96, bottom centre; the left player faces right, the right one faces left.</summary>
    public static Sprite TugFigure(HeroSkin? skin, bool leftPlayer) => ArtCache.Get($"mg3/tug/{skin}/{leftPlayer}", () =>
    {
        var c = new PixelCanvas(96, 96);
        var look = Look(skin);
        // Scales the 64 pixel duck to 83.2 and moves it, so it fills x 8 to 91.2 and y 12 to 95.2
        // of the 96 pixel canvas.
        var place = Matrix3x2.CreateScale(1.3f) * Matrix3x2.CreateTranslation(8, 12);
        DuckPainter.Paint(c, place, look, new DuckPose(FrontFoot: new(-6, 0), BackFoot: new(4, 0), Wing: 0.25f, Lean: 0.28f));
        c.OutlineAll(look.Outline, 2);
        var rope = Color.FromHex("#d9b071");
        // Drawn after OutlineAll because the rope brings its own outline. It starts at x -4,
        // outside the canvas, so it is cut straight at the edge instead of showing a round end.
        // Its centre is 38 pixels above the bottom pivot, about 0.59 units, which is the height
        // where the held piece meets a separate rope sprite.
        c.Fill(Shape.Capsule(new(-4, 58), new(34, 58), 3.5f), rope, Palette.Outline(rope), 1.5f);
        // The feathers reach from y 52 to 62 and cover the rope's 54.5 to 61.5, so the wing
        // appears to grip it.
        c.FillEllipse(20, 57, 7, 5, look.Feather, look.Outline, 2);
        if (!leftPlayer) return c.ToSprite(Art.BottomCentre, Ppu, $"tug right {skin}");
        // The duck is painted facing left, which suits the right player, who has returned by now.
        // Flipping the finished canvas turns duck and rope together, so the rope then leaves on
        // the right, towards the other player.
        c.FlipHorizontally();
        return c.ToSprite(Art.BottomCentre, Ppu, $"tug left {skin}");
    });

    /// <summary>The rope, 256x16, tileable left to right; centre pivot.</summary>
    public static Sprite TugRope() => ArtCache.Get("mg3/rope", () =>
    {
        var c = new PixelCanvas(256, 16);
        var rope = Color.FromHex("#d9b071");
        c.FillRect(-4, 3, 264, 10, rope);
        // Slanted strands repeat every 8 pixels, and 256 / 8 = 32 whole steps, so the pattern
        // carries on over the seam. A spacing that does not divide 256 would break the tiling.
        for (var x = -8; x < 264; x += 8) c.Fill(Shape.Polygon(new(x, 13), new(x + 4, 3), new(x + 7, 3), new(x + 3, 13)), Palette.Darken(rope, 0.18f));
        c.FillRect(-4, 1, 264, 2, Palette.Outline(rope));
        c.FillRect(-4, 13, 264, 2, Palette.Outline(rope));
        return c.ToSprite(Art.Centre, Ppu, "rope");
    });

    /// <summary>The little flag tied to the middle of the rope, 32x64, pivot at the bottom centre.</summary>
    public static Sprite TugMiddle() => ArtCache.Get("mg3/middle", () =>
    {
        var c = new PixelCanvas(32, 64);
        c.FillRoundedRect(14, 6, 4, 56, 2, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 1.5f);
        c.Fill(Shape.Polygon(new(18, 8), new(30, 16), new(18, 26)), Palette.Red, Palette.Outline(Palette.Red), 1.5f);
        // Painted last so that the knob covers the top of the pole.
        c.FillCircle(16, 6, 3, Palette.Gold, Palette.Outline(Palette.Gold), 1);
        return c.ToSprite(Art.BottomCentre, Ppu, "tug middle");
    });

    /// <summary>Minigame 4's duck, looking up and ready to dodge, 64x64, bottom centre.</summary>
    public static Sprite DodgeDuck(HeroSkin? skin = null) => ArtCache.Get($"mg4/duck/{skin}", () =>
    {
        var c = new PixelCanvas(64, 64);
        var look = Look(skin);
        // The duck is drawn at its own 64 pixel size, without the mirroring the runner and flyer
        // use.
        DuckPainter.Paint(c, Matrix3x2.Identity, look, new DuckPose(Wing: 0.7f, Lean: 0.12f));
        c.OutlineAll(look.Outline, 2);
        return c.ToSprite(Art.BottomCentre, Ppu, $"dodge duck {skin?.ToString() ?? "neutral"}");
    });

    /// <summary>Falling things, 64x64 each, centre pivot, opaque and compact so an alpha outline fits them well.</summary>
    public static Sprite Obstacle(DodgeObstacle kind) => ArtCache.Get($"mg4/{kind}", () =>
    {
        var c = new PixelCanvas(64, 64);
        // A new kind needs its own case here, since nothing is painted for a value without one.
        // The cases share one scope, so a local such as iron or clay cannot be declared again in
        // another case.
        switch (kind)
        {
            case DodgeObstacle.Anvil:
                var iron = Color.FromHex("#5d6470");
                var anvil = Shape.Polygon(new(4, 14), new(60, 14), new(60, 22), new(46, 28), new(42, 40), new(52, 52), new(52, 60), new(12, 60), new(12, 52), new(22, 40), new(18, 28), new(4, 22));
                c.Fill(anvil, iron, Palette.Outline(iron), 2.5f);
                // The strip is as wide as the canvas; clipping to the anvil trims it to the top
                // face, y 14 to 18.
                c.FillClipped(Shape.Rect(0, 14, 64, 4), anvil, Palette.Lighten(iron, 0.35f));
                c.Band(anvil, new(-3, -3), Palette.Darken(iron, 0.2f));
                break;
            case DodgeObstacle.Rock:
                var rock = Shape.Smooth(new(8, 40), new(16, 14), new(36, 8), new(56, 22), new(56, 46), new(34, 58), new(12, 54));
                c.Fill(rock, Palette.Stone, Palette.Outline(Palette.Stone), 2.5f);
                c.Band(rock, new(-4, -5), Palette.Darken(Palette.Stone, 0.2f));
                c.FillClipped(Shape.Ellipse(28, 20, 10, 5), rock, Palette.Lighten(Palette.Stone, 0.3f));
                break;
            case DodgeObstacle.FlowerPot:
                var clay = Color.FromHex("#d7744a");
                // The leaves come first and reach down to y 26, so the rim, which starts at 24,
                // hides their lower edge and they seem to grow out of the pot.
                c.Fill(Shape.Union(Shape.Circle(24, 16, 9), Shape.Circle(40, 16, 9), Shape.Circle(32, 10, 9), Shape.Rect(20, 14, 24, 12)), Palette.Leaf, Palette.Outline(Palette.LeafDark), 2);
                c.FillCircle(32, 12, 6, Palette.Flower, Palette.Outline(Palette.Flower), 1.5f);
                c.FillCircle(32, 12, 2.5f, Palette.Gold);
                var pot = Shape.Polygon(new(14, 28), new(50, 28), new(44, 60), new(20, 60));
                c.Fill(pot, clay, Palette.Outline(clay), 2.5f);
                // The rim covers y 24 to 34 and with it the pot's upper edge at 28, so it must
                // follow the pot.
                c.Fill(Shape.RoundedRect(10, 24, 44, 10, 3), Palette.Lighten(clay, 0.1f), Palette.Outline(clay), 2.5f);
                c.Band(pot, new(-4, 0), Palette.Darken(clay, 0.2f));
                break;
            case DodgeObstacle.Barrel:
                var barrel = Shape.Smooth(new(14, 6), new(50, 6), new(56, 32), new(50, 58), new(14, 58), new(8, 32));
                c.Fill(barrel, Palette.Wood, Palette.Outline(Palette.WoodDark), 2.5f);
                c.Band(barrel, new(-5, 0), Palette.Darken(Palette.Wood, 0.2f));
                foreach (var y in new[] { 14f, 46f }) c.FillClipped(Shape.Rect(0, y, 64, 5), barrel, Palette.Metal);
                // The two stave lines sit evenly about the middle, x 32, and are drawn after the
                // hoops, so they cross over them.
                c.FillClipped(Shape.Rect(24, 0, 2, 64), barrel, Palette.WoodDark);
                c.FillClipped(Shape.Rect(38, 0, 2, 64), barrel, Palette.WoodDark);
                break;
            case DodgeObstacle.BowlingBall:
                var ball = Color.FromHex("#3c4fa8");
                c.FillCircle(32, 32, 27, ball, Palette.Outline(ball), 2.5f);
                // Repeats the circle of the fill above; a new centre or radius has to go into
                // both.
                c.Band(Shape.Circle(32, 32, 27), new(-5, -5), Palette.Darken(ball, 0.2f));
                c.FillEllipse(24, 20, 8, 5, Palette.Lighten(ball, 0.35f));
                foreach (var (x, y) in new[] { (34f, 22f), (43f, 25f), (38f, 33f) }) c.FillCircle(x, y, 3.5f, Palette.Ink);
                break;
        }
        return c.ToSprite(Art.Centre, Ppu, kind.ToString());
    });

    private static DuckLook Look(HeroSkin? skin) => skin is { } s ? HeroArt.LookOf(s) : s_neutral;

    /// <summary>
    /// The argument acts as a width: the axis lies at half of it, so x becomes centreX - x. With
    /// 64, x 10 goes to 54 and the range 0 to 64 maps onto itself.
    /// </summary>
    private static Matrix3x2 Mirror(float centreX) => Matrix3x2.CreateScale(-1, 1, new Vector2(centreX / 2, 0));

    private static Sprite Horse(int frame)
    {
        var c = new PixelCanvas(RiderWidth, RiderHeight);
        var coat = Color.FromHex("#b87a4b");
        var dark = Palette.Darken(coat, 0.2f);
        var mane = Color.FromHex("#5a3a26");
        // Swaps the gait between the frames. In frame 0 the far hooves are spread at x 30 and 96
        // and the near ones gathered at 58 and 68; in frame 1 the far ones are at 50 and 76 and
        // the near ones at 34 and 92.
        var stride = frame == 0 ? 1f : -1f;
        // The far legs and the tail go in before the body, which hides where they join it; the
        // near legs follow after it. The darker coat sets the far pair back.
        Leg(c, new(40, 68), new(40 - 10 * stride, 106), dark);
        Leg(c, new(86, 68), new(86 + 10 * stride, 106), dark);
        c.Fill(Shape.Stroke(6, new(30, 54), new(18, 62), new(14, 80)), mane);
        // Trunk, neck and head are united into one shape so that the shading band treats them as a
        // single body, without seams between them.
        var body = Shape.Union(
            Shape.Ellipse(62, 62, 34, 18),
            Shape.Polygon(new(84, 54), new(98, 24), new(108, 28), new(100, 62)),
            Shape.Ellipse(106, 30, 14, 9, 0.4f));
        c.Fill(body, coat);
        c.Band(body, new(0, -6), dark);
        Leg(c, new(46, 70), new(46 + 12 * stride, 106), coat);
        Leg(c, new(80, 70), new(80 - 12 * stride, 106), coat);
        // Runs once legs, tail and body are there, so one line follows the whole silhouette. The
        // mane, ear, eye and nostril come later and stay out of that pass.
        c.OutlineAll(Palette.Outline(coat), 2);
        c.Fill(Shape.Stroke(5, new(96, 20), new(88, 30), new(86, 48)), mane);
        c.Fill(Shape.Polygon(new(98, 22), new(100, 12), new(104, 22)), coat, Palette.Outline(coat), 1.5f);
        c.FillCircle(106, 27, 2.2f, Palette.Eye);
        c.FillCircle(116, 34, 1.5f, Palette.Outline(coat));
        return c.ToSprite(Art.BottomCentre, Ppu, $"runner horse {frame}");
    }

    private static void Leg(PixelCanvas c, Vector2 top, Vector2 hoof, Color coat)
    {
        c.Fill(Shape.Capsule(top, hoof, 4.5f), coat);
        // With hooves at y 106 this block ends at 110, leaving the last 2 pixels of the 112 high
        // frame for the outline.
        c.Fill(Shape.RoundedRect(hoof.X - 5, hoof.Y - 2, 10, 6, 2), Palette.Ink);
    }

    private static Sprite FlyerFrame(HeroSkin? skin, float wing, int frame)
    {
        var c = new PixelCanvas(64, 64);
        var look = Look(skin);
        // Mirrored to face right, then scaled to 57.6 pixels and moved to x 3 to 60.6, which
        // leaves room for the 2 pixel outline on both sides.
        DuckPainter.Paint(c, Mirror(64) * Matrix3x2.CreateScale(0.9f) * Matrix3x2.CreateTranslation(3, 2), look, new DuckPose(FrontFoot: new(4, -3), BackFoot: new(6, -4), Wing: wing));
        c.OutlineAll(look.Outline, 2);
        return c.ToSprite(Art.Centre, Ppu, $"flyer {skin?.ToString() ?? "neutral"} {frame}");
    }

    private static void PipeBand(PixelCanvas c, float x, float w, float y, float h)
    {
        var pipe = Shape.Rect(x, y, w, h);
        c.Fill(pipe, Palette.Pipe);
        c.FillClipped(Shape.Rect(x + 10, y, 8, h), pipe, Palette.Lighten(Palette.Pipe, 0.4f));
        c.FillClipped(Shape.Rect(x + w - 18, y, 18, h), pipe, Palette.Darken(Palette.Pipe, 0.2f));
        // The side lines are drawn as bars because outlining the rectangle would also mark its
        // ends. They overlap the fill by half a pixel, so no gap shows between them.
        c.FillRect(x - 2.5f, y, 3, h, Palette.Outline(Palette.Pipe));
        c.FillRect(x + w - 0.5f, y, 3, h, Palette.Outline(Palette.Pipe));
    }

    private static Sprite Strip(RegionPalette p, int seed, string name)
    {
        var c = new PixelCanvas(256, 64);
        c.FillRect(0, 0, 256, 64, p.Ground);
        // A fixed seed gives the same specks at each painting; changing the order or number of
        // Next calls moves them.
        var rng = new Random(seed);
        for (var i = 0; i < 24; i++)
        {
            var x = rng.Next(256);
            var y = 22 + rng.Next(40);
            // Each speck is drawn three times, one tile apart, so one cut by an edge continues at
            // the other. At x 254 it covers 249 to 259, and its copy at -2 fills 0 to 3 on the
            // left.
            foreach (var ox in new[] { -256, 0, 256 }) c.FillEllipse(x + ox, y, 5, 3, Palette.Darken(p.Ground, 0.15f));
        }
        // The 17 tufts sit at x 0, 16 and so on to 256, so the first and last are halves that
        // complete each other when tiled.
        var grass = Shape.Union([.. Enumerable.Range(0, 17).Select(i => Shape.Circle(i * 16, 14, 7)), Shape.Rect(-8, 0, 272, 14)]);
        // The same shape moved down 3 pixels has to come before the grass, so that only a dark rim
        // shows below it.
        c.Fill(grass.Translate(0, 3), Palette.Darken(p.GroundTop, 0.25f));
        c.Fill(grass, p.GroundTop);
        c.FillRect(0, 0, 256, 3, Palette.Lighten(p.GroundTop, 0.3f));
        return c.ToSprite(Art.Centre, Ppu, name);
    }

    private static Sprite Flowers()
    {
        var c = new PixelCanvas(64, 48);
        c.Fill(Shape.Union(Shape.Circle(16, 36, 12), Shape.Circle(32, 32, 14), Shape.Circle(48, 36, 12), Shape.Rect(4, 36, 56, 11)), Palette.Leaf, Palette.Outline(Palette.LeafDark), 2);
        foreach (var (x, y, col) in new[] { (14f, 26f, Palette.Flower), (32f, 18f, Palette.Gold), (50f, 26f, Palette.Red), (24f, 36f, Palette.UiBlue), (42f, 36f, Palette.Flower) })
        {
            // Five petals stand 1.257 radians apart, a fifth of a turn, 4 pixels from the centre.
            // Neighbours are about 4.7 pixels apart with a radius of 3.4, so they overlap, and the
            // union gives the blossom one outer outline.
            c.Fill(Shape.Union([.. Enumerable.Range(0, 5).Select(k => Shape.Circle(x + MathF.Cos(k * 1.257f) * 4, y + MathF.Sin(k * 1.257f) * 4, 3.4f))]), col, Palette.Outline(col), 1.2f);
            c.FillCircle(x, y, 2.2f, Palette.Cream);
        }
        return c.ToSprite(Art.BottomCentre, Ppu, "flowers");
    }

    private static Sprite Trap()
    {
        var c = new PixelCanvas(64, 40);
        var steel = Palette.Metal;
        c.FillRoundedRect(4, 30, 56, 8, 3, Palette.Darken(steel, 0.2f), Palette.Outline(steel), 2);
        // Tooth i has its base from 6 + 8i to 14 + 8i, so neighbours touch and the seven span x 6
        // to 62. The bases at y 32 overlap the plate, which starts at 30.
        var jaws = Shape.Union([.. Enumerable.Range(0, 7).Select(i => Shape.Polygon(new(6 + i * 8, 32), new(10 + i * 8, 10), new(14 + i * 8, 32)))]);
        c.Fill(jaws, steel, Palette.Outline(steel), 2);
        c.Band(jaws, new(3, 0), Palette.Lighten(steel, 0.3f));
        c.FillCircle(32, 32, 5, Palette.Red, Palette.Outline(Palette.Red), 1.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, "trap");
    }
}

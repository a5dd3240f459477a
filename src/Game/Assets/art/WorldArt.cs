/*
 * Paints the world's things and tiles in code, each public method wrapping its work in an ArtCache
 * lookup keyed by the picture's name and, where it has one, its argument. The painting opens a
 * PixelCanvas, lays shapes from back to front with y growing downwards, and ends in a sprite with
 * its pivot and scale. Random details come from fixed seeds, so a repainted picture keeps its
 * layout. Earth is the shared base of both ground tiles, and Wraps supplies the offsets for
 * repeating shapes across tile edges.
 */
namespace Tolvek.Game.Art;

/// <summary>
/// Things in the chapters' world, at 64 pixels per unit. Standing things (tree, bush, grass, ramps,
/// lever, door, lights, signs, fence, barn, memory objects) pivot at the bottom centre; loose
/// objects and tiles (crate, stones, platform, pond, ground and wall tiles) at the centre.
/// </summary>
public static class WorldArt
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
        // Centre x, centre y and radius of the leaf clumps. The order matters: the highlights
        // below take the first five and leave out the last, the low clump in front of the trunk.
        var blobs = new[] { (58f, 112f, 46f), (134f, 108f, 48f), (96f, 70f, 62f), (52f, 66f, 38f), (142f, 62f, 40f), (96f, 128f, 44f) };
        // Joining the circles first gives the crown one outer outline; filling them one by one
        // would draw lines through the leaves.
        var crown = Shape.Union([.. blobs.Select(b => Shape.Circle(b.Item1, b.Item2, b.Item3))]);
        c.Fill(crown, Palette.Leaf, Palette.Outline(Palette.LeafDark), 3);
        c.Band(crown, new(-10, -12), Palette.LeafDark);
        // Each highlight sits up and to the left of its clump's centre, in proportion to its
        // radius: the clump at (96, 70) with radius 62 gets one at (80.5, 48.3), 27.9 by 18.6 in
        // half-axes.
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
        // The middle circle ends at y 70 and the outer ones at 78, so the box, also ending at 78,
        // fills the gaps between them and gives the bush a flat foot.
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
            // Three random draws per tuft, in this order: x from 0 to 255, a height from 10 to 27
            // and a lean from -6 to 6. Adding or reordering a draw rearranges the whole strip.
            var x = rng.Next(256);
            var h = 10 + rng.Next(18);
            var lean = rng.Next(-6, 7);
            var colour = i % 3 == 0 ? Palette.LeafDark : Palette.Leaf;
            // Painting each tuft one strip width to either side as well brings back what an edge
            // cuts off. A tuft at x 254 covers 250 to 258 at its foot; its copy at -2 covers -6 to
            // 2, which continues it at the left edge.
            foreach (var ox in new[] { -256, 0, 256 })
                c.Fill(Shape.Polygon(new(x + ox - 4, 32), new(x + ox + lean, 32 - h), new(x + ox + 4, 32)), colour);
        }
        // Outlined once after all the tufts are down, so the line follows their joint silhouette
        // and does not cross the tufts behind.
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
        // The brace's corners lie on the inner edges of the frame, at 12 and 52, so the frame has
        // to come after it to cover the outline at its ends.
        c.Fill(Shape.Polygon(new(12, 46), new(46, 12), new(52, 18), new(18, 52)), Palette.WoodDark, line, 1.5f);
        // Each entry is x, y, width and height. The upright rails come last and lie over the level
        // ones at the corners, where the bolts at 7 and 57 mark the middle of the 10-pixel rails.
        foreach (var r in new[] { (2f, 2f, 60f, 10f), (2f, 52f, 60f, 10f), (2f, 2f, 10f, 60f), (52f, 2f, 10f, 60f) })
            c.FillRoundedRect(r.Item1, r.Item2, r.Item3, r.Item4, 3, Palette.WoodDark, line, 1.5f);
        foreach (var (x, y) in new[] { (7f, 7f), (57f, 7f), (7f, 57f), (57f, 57f) }) c.FillCircle(x, y, 2, Palette.Metal);
        return c.ToSprite(Art.Centre, Ppu, "crate");
    });

    /// <summary>The big round stone, 128x128 (2x2 units); wear 0 is whole, 1 to 4 ever smaller and more cracked.</summary>
    public static Sprite Stone(int wear = 0) => ArtCache.Get($"world/stone/{wear}", () =>
    {
        // The check runs inside the painting function, so a wear outside 0 to 4 throws before
        // there is a sprite to return.
        if (wear is < 0 or > 4) throw new ArgumentOutOfRangeException(nameof(wear));
        var c = new PixelCanvas(128, 128);
        // Radii of 60, 52, 44, 36 and 28 for wear 0 to 4. The canvas stays 128 wide, so the centre
        // pivot holds when one wear replaces another, while the visible stone shrinks inside it.
        var r = 60 - wear * 8;
        // Seeding by wear gives each stage its own outline, and the same one each time it is
        // painted.
        var rng = new Random(17 + wear);
        // Nine points 40 degrees apart, each pulled in by up to a tenth of the radius, which
        // Smooth joins into a lumpy circle. At wear 2 they lie 39.6 to 44 pixels from the centre.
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
        // One crack per step of wear, so a whole stone skips the loop.
        for (var i = 0; i < wear; i++)
        {
            var a = i * 2.1f + 0.4f;
            var start = new Vector2(64 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r);
            // The crack bends at 45 percent of the way in, pushed aside by up to 6 pixels on each
            // axis, and stops at 80 percent, short of the centre: with radius 52 it ends 10.4
            // pixels away.
            var mid = Vector2.Lerp(start, new Vector2(64, 64), 0.45f) + new Vector2(MathF.Sin(a * 3) * 6, MathF.Cos(a * 2) * 6);
            var end = Vector2.Lerp(start, new Vector2(64, 64), 0.8f);
            c.Fill(Shape.Stroke(2.5f, start, mid, end), crack);
        }
        return c.ToSprite(Art.Centre, Ppu, $"stone {wear}");
    });

    /// <summary>A chip knocked off a stone, 32x32.</summary>
    public static Sprite StoneFragment() => ArtCache.Get("world/fragment", () =>
    {
        var c = new PixelCanvas(32, 32);
        // The corners span 6 to 27 both ways, nearly centred on the canvas, so the chip can turn
        // about its pivot without swinging out.
        var chip = Shape.Polygon(new(6, 20), new(12, 6), new(26, 9), new(27, 22), new(16, 27));
        c.Fill(chip, Palette.Stone, Palette.Outline(Palette.Stone), 2);
        c.Band(chip, new(-3, -3), Palette.Darken(Palette.Stone, 0.18f));
        return c.ToSprite(Art.Centre, Ppu, "stone fragment");
    });

    /// <summary>A wooden wedge that launches the hero, 128x64 (2x1 units), rising to the right.</summary>
    public static Sprite LaunchRamp() => ArtCache.Get("world/launchramp", () =>
    {
        var c = new PixelCanvas(128, 64);
        // The slope rises 56 pixels over 121, from (3, 61) to (124, 5); the highlight and the
        // grooves below are worked out from the same line and must change with it.
        var wedge = Shape.Polygon(new(3, 61), new(124, 5), new(124, 61));
        c.Fill(wedge, Palette.Wood, Palette.Outline(Palette.WoodDark), 3);
        c.Band(wedge, new(0, -6), Palette.Darken(Palette.Wood, 0.2f));
        // This strip runs almost along the slope and starts above it; clipping to the wedge leaves
        // a light edge about 3 pixels deep.
        c.FillClipped(Shape.Polygon(new(0, 58), new(124, 0), new(124, 8), new(0, 66)), wedge, Palette.Lighten(Palette.Wood, 0.3f));
        // Grooves at x 40, 68 and 96, each starting 7 pixels under the slope: at x 40 the slope is
        // at y 43.9 and the groove begins at 50.9.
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
        // The spring zigzags from the base plate's top at y 24 to the pad's underside at y 12. The
        // pad is painted afterwards and covers its upper end, so moving either plate means moving
        // these points.
        c.Fill(Shape.Stroke(3, new(14, 24), new(50, 20), new(14, 16), new(50, 12)), Color.FromHex("#a8a8b0"));
        var pad = Shape.RoundedRect(2, 3, 60, 9, 4.5f);
        c.Fill(pad, light, line, 2);
        c.Band(pad, new(0, -3), Color.FromHex("#d6d6da"));
        return c.ToSprite(Art.BottomCentre, Ppu, "bounce ramp");
    });

    /// <summary>The lever's base, 48x24, pivot bottom centre.</summary>
    public static Sprite LeverBase() => ArtCache.Get("world/leverbase", () =>
    {
        var c = new PixelCanvas(48, 24);
        var b = Shape.Smooth(new(3, 22), new(10, 8), new(24, 4), new(38, 8), new(45, 22));
        c.Fill(b, Palette.Metal, Palette.Outline(Palette.Metal), 2);
        c.Band(b, new(0, -3), Palette.Darken(Palette.Metal, 0.2f));
        // The hub is 12 pixels above the canvas's foot, which puts it 12 / 64 = 0.19 units above
        // this sprite's pivot.
        c.FillCircle(24, 12, 3, Palette.Outline(Palette.Metal));
        return c.ToSprite(Art.BottomCentre, Ppu, "lever base");
    });

    /// <summary>The lever's handle, 16x48; its pivot is the bottom centre, the point it turns about.</summary>
    public static Sprite LeverHandle() => ArtCache.Get("world/leverhandle", () =>
    {
        var c = new PixelCanvas(16, 48);
        // The rod's round end stops at y 46.5, just above the pivot at the canvas's foot, and the
        // knob painted next covers its top.
        c.Fill(Shape.Capsule(new(8, 44), new(8, 14), 2.5f), Palette.WoodDark, Palette.Outline(Palette.WoodDark), 1.5f);
        c.FillCircle(8, 9, 6, Palette.Red, Palette.Outline(Palette.Red), 2);
        c.FillCircle(6, 7, 2, Palette.Lighten(Palette.Red, 0.5f));
        return c.ToSprite(Art.BottomCentre, Ppu, "lever handle");
    });

    /// <summary>A wooden door in a stone frame, 64x128 (1x2 units).</summary>
    public static Sprite Door() => ArtCache.Get("world/door", () =>
    {
        var c = new PixelCanvas(64, 128);
        c.FillRoundedRect(2, 2, 60, 124, 10, Palette.Stone, Palette.Outline(Palette.Stone), 2.5f);
        // The door runs down to y 128, past the frame's foot at 126, so no stone sill shows across
        // the opening.
        var door = Shape.RoundedRect(10, 10, 44, 118, 6);
        c.Fill(door, Palette.Wood, Palette.Outline(Palette.WoodDark), 2);
        // Seams at x 21, 32 and 43 split the 44-pixel door into four boards of 11. The metal
        // straps follow, so they lie over the seams.
        for (var x = 21; x < 54; x += 11) c.Line(new(x, 14), new(x, 124), 1.5f, Palette.Darken(Palette.Wood, 0.2f));
        c.FillRect(10, 30, 44, 7, Palette.Metal, Palette.Outline(Palette.Metal));
        c.FillRect(10, 96, 44, 7, Palette.Metal, Palette.Outline(Palette.Metal));
        c.FillCircle(18, 68, 4, Palette.Gold, Palette.Outline(Palette.Gold), 1.5f);
        return c.ToSprite(Art.BottomCentre, Ppu, "door");
    });

    /// <summary>A checkpoint lamp post, 32x96; red while not reached, blue once reached.</summary>
    public static Sprite Checkpoint(bool reached) => ArtCache.Get($"world/checkpoint/{reached}", () =>
    {
        var c = new PixelCanvas(32, 96);
        var lamp = reached ? Palette.CheckpointOn : Palette.Red;
        // Stacked faint discs of radius 15, 13, 11 and 9 make a soft glow: the outer ring has one
        // layer at 12 percent, while the ring next to the lamp has three, about 32 percent in all.
        // The lamp itself covers the middle, so it must come later.
        if (reached) for (var i = 0; i < 4; i++) c.FillCircle(16, 16, 15 - i * 2, lamp.WithAlpha(0.12f));
        c.FillRoundedRect(13, 24, 6, 66, 3, Palette.Metal, Palette.Outline(Palette.Metal), 1.5f);
        c.FillRoundedRect(5, 86, 22, 8, 3, Palette.Metal, Palette.Outline(Palette.Metal), 1.5f);
        c.FillCircle(16, 16, 9, lamp, Palette.Outline(lamp), 2);
        c.FillCircle(13, 13, 3, Palette.Lighten(lamp, 0.6f));
        c.FillRoundedRect(9, 23, 14, 5, 2, Palette.Darken(Palette.Metal, 0.2f));
        return c.ToSprite(Art.BottomCentre, Ppu, reached ? "checkpoint on" : "checkpoint off");
    });

    /// <summary>The chapter's way out: a signpost with a flag, 64x128.</summary>
    public static Sprite ExitMarker() => ArtCache.Get("world/exit", () =>
    {
        var c = new PixelCanvas(64, 128);
        c.FillRoundedRect(8, 10, 5, 116, 2, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 1.5f);
        c.Fill(Shape.Smooth(new(13, 12), new(40, 8), new(60, 16), new(40, 26), new(13, 34)), Palette.UiGreen, Palette.Outline(Palette.UiGreen), 2);
        c.FillCircle(10.5f, 9, 4, Palette.Gold, Palette.Outline(Palette.Gold), 1.5f);
        // The board and its arrow point right; FlightChapter's Finish flips the sprite for a
        // flight to the left.
        var sign = Shape.Polygon(new(14, 58), new(48, 58), new(60, 68), new(48, 78), new(14, 78));
        c.Fill(sign, Palette.Wood, Palette.Outline(Palette.WoodDark), 2);
        c.Fill(Shape.Polygon(new(22, 65), new(40, 65), new(40, 61), new(50, 68), new(40, 75), new(40, 71), new(22, 71)), Palette.Cream);
        return c.ToSprite(Art.BottomCentre, Ppu, "exit marker");
    });

    /// <summary>The ground's top tile for a region, 64x64, tileable sideways: earth with its grass, snow or stone lip.</summary>
    public static Sprite GroundTop(MapRegion region) => ArtCache.Get($"world/groundtop/{region}", () =>
    {
        var p = Palette.For(region);
        // GroundFill starts from the same palette and seed, so the earth under the lip carries the
        // same flecks as the tile below. Earth returns a new canvas on each call, so painting the
        // lip on it leaves the fill tile alone.
        var c = Earth(p, (int)region);
        var top = p.GroundTop;
        // Scallops at every 16 pixels, including both edges, so neighbouring tiles meet seamlessly.
        var scallops = Enumerable.Range(0, 5).Select(i => Shape.Circle(i * 16, 13, 7)).Append(Shape.Rect(-8, 0, 80, 13));
        var cap = Shape.Union([.. scallops]);
        // The same lip, darker and 3 pixels lower, goes down first; what the real lip leaves
        // uncovered becomes its shadow, down to y 23 under the scallops.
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
        // Joints at x 48, 96 and 144 make four equal boards; the limit of 190 keeps a joint off
        // the right end.
        for (var x = 48; x < 190; x += 48) c.Line(new(x, 6), new(x, 26), 2, Palette.WoodDark);
        return c.ToSprite(Art.Centre, Ppu, "platform");
    });

    /// <summary>A pond of water with a grassy rim, 256x64 (4x1 units).</summary>
    public static Sprite Pond() => ArtCache.Get("world/pond", () =>
    {
        var c = new PixelCanvas(256, 64);
        var rim = Shape.Ellipse(128, 34, 124, 28);
        c.Fill(rim, Palette.Leaf, Palette.Outline(Palette.LeafDark), 2.5f);
        // Sharing the rim's centre with half-axes 12 and 7 pixels shorter, the water leaves a
        // grass edge 12 wide at the sides and 7 at the top and bottom.
        var water = Shape.Ellipse(128, 34, 112, 21);
        c.Gradient(water, Palette.Lighten(Palette.Water, 0.2f), Palette.Darken(Palette.Water, 0.2f));
        foreach (var (x, y, w) in new[] { (80f, 28f, 26f), (150f, 36f, 34f), (120f, 44f, 18f) })
            c.Fill(Shape.Capsule(new(x, y), new(x + w, y), 1.5f), Color.White.WithAlpha(0.6f));
        c.FillEllipse(196, 30, 12, 5, Palette.LeafDark, Palette.Outline(Palette.LeafDark), 1.5f);
        c.FillCircle(198, 27, 3, Palette.Flower);
        return c.ToSprite(Art.Centre, Ppu, "pond");
    });

    /// <summary>A wooden fence, 128x64 (2x1 units), tileable left to right.</summary>
    public static Sprite Fence() => ArtCache.Get("world/fence", () =>
    {
        var c = new PixelCanvas(128, 64);
        var wood = Color.FromHex("#e0b080");
        // The rails run 4 pixels past both edges, more than their corner radius of 3, so the
        // rounded ends fall outside the canvas and the rails meet squarely in the next tile.
        c.FillRoundedRect(-4, 20, 136, 8, 3, wood);
        c.FillRoundedRect(-4, 40, 136, 8, 3, wood);
        // Posts stand 32 pixels apart, and the gap over the seam is the same: the last at 112 and
        // the next tile's first at 128 + 16 = 144.
        foreach (var x in new[] { 16f, 48f, 80f, 112f })
            c.Fill(Shape.Polygon(new(x - 7, 63), new(x - 7, 10), new(x, 3), new(x + 7, 10), new(x + 7, 63)), wood);
        // One outline after all the pieces makes rails and posts read as a single silhouette, with
        // no lines where they cross.
        c.OutlineAll(Palette.Outline(Palette.WoodDark), 2);
        return c.ToSprite(Art.BottomCentre, Ppu, "fence");
    });

    /// <summary>A red barn, 320x288 (5x4.5 units).</summary>
    public static Sprite Barn() => ArtCache.Get("world/barn", () =>
    {
        var c = new PixelCanvas(320, 288);
        var red = Color.FromHex("#c8453c");
        var line = Palette.Outline(red);
        var walls = Shape.Polygon(new(30, 284), new(30, 110), new(160, 40), new(290, 110), new(290, 284));
        c.Fill(walls, red, line, 3);
        // The board lines are full-height strips cut to the walls' shape, so their tops follow the
        // gable without being worked out one by one.
        for (var x = 46; x < 290; x += 16) c.FillClipped(Shape.Rect(x, 0, 2, 288), walls, Palette.Darken(red, 0.15f));
        // A bent band reaching 18 pixels beyond the walls on either side. At the ridge it covers y
        // 26 to 46 and so hides the walls' peak at 40, which is why the roof comes after the
        // walls.
        c.Fill(Shape.Polygon(new(12, 120), new(160, 26), new(308, 120), new(292, 130), new(160, 46), new(28, 130)), Color.FromHex("#5a4a52"), Palette.Ink, 2.5f);
        c.FillRoundedRect(110, 170, 100, 114, 4, Palette.Cream, Palette.Outline(Palette.Cream), 2);
        c.FillRect(118, 178, 84, 106, red, line);
        c.Line(new(120, 180), new(200, 282), 6, Palette.Cream);
        c.Line(new(200, 180), new(120, 282), 6, Palette.Cream);
        c.FillCircle(160, 110, 22, Palette.Cream, Palette.Outline(Palette.Cream), 2);
        c.FillCircle(160, 110, 16, Color.FromHex("#4a3a3a"));
        c.Line(new(144, 110), new(176, 110), 4, Palette.Cream);
        c.Line(new(160, 94), new(160, 126), 4, Palette.Cream);
        return c.ToSprite(Art.BottomCentre, Ppu, "barn");
    });

    /// <summary>A rock wall for the cave, 128x128, tileable both ways.</summary>
    public static Sprite CaveWall() => ArtCache.Get("world/cavewall", () =>
    {
        var p = Palette.Cave;
        var c = new PixelCanvas(128, 128);
        c.FillRect(0, 0, 128, 128, p.Ground);
        var rng = new Random(23);
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Next(128);
            var y = rng.Next(128);
            // Half-widths run from 14 to 27 and half-heights from 10 to 19. Later rocks lie over
            // earlier ones, so the order of the random draws also decides which rock is in front.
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

    /// <summary>A brick wall for the soldiers' building, 128x128, tileable both ways.</summary>
    public static Sprite BuildingWall() => ArtCache.Get("world/buildingwall", () =>
    {
        var c = new PixelCanvas(128, 128);
        var mortar = Color.FromHex("#6d6a70");
        var brick = Color.FromHex("#9a8f88");
        c.FillRect(0, 0, 128, 128, mortar);
        // Eight rows of 16 pixels fill the height exactly. Columns start at -1 because odd rows
        // are shifted by half a brick and need one that begins left of the canvas.
        for (var row = 0; row < 8; row++)
            for (var col = -1; col < 5; col++)
            {
                // In an odd row, column -1 starts at x -14 and column 3 at 114. The latter is cut
                // at 128 and the former shows the rest of it, so a brick carries on across the
                // seam.
                var x = col * 32 + (row % 2) * 16 + 2;
                var b = Shape.RoundedRect(x, row * 16 + 2, 28, 12, 2);
                // A fixed pattern instead of a random one, so the two halves of a brick on the
                // seam match: columns -1 and 3 differ by 12 in the sum, a multiple of 4. In row 1
                // the sums are 4 and 16, both dark. A new multiplier or divisor has to keep this.
                var tone = (row * 7 + col * 3) % 4 == 0 ? Palette.Darken(brick, 0.1f) : brick;
                c.Fill(b, tone);
                c.Band(b, new(0, -2), Palette.Darken(tone, 0.15f));
            }
        return c.ToSprite(Art.Centre, Ppu, "building wall");
    });

    /// <summary>The buildboard memory: a billboard on two posts, 256x192 (4x3 units).</summary>
    public static Sprite Buildboard() => ArtCache.Get("world/buildboard", () =>
    {
        var c = new PixelCanvas(256, 192);
        // The posts start at y 100, behind the board that reaches 120, so they have to be painted
        // before it.
        foreach (var x in new[] { 60f, 188f }) c.FillRoundedRect(x, 100, 10, 90, 3, Palette.WoodDark, Palette.Outline(Palette.WoodDark), 2);
        c.FillRoundedRect(8, 8, 240, 112, 8, Palette.Wood, Palette.Outline(Palette.WoodDark), 3);
        var poster = Shape.RoundedRect(20, 18, 216, 92, 4);
        c.Gradient(poster, Color.FromHex("#8fd3ff"), Color.FromHex("#fff0c8"));
        c.FillClipped(Shape.Circle(190, 44, 16), poster, Palette.Gold);
        // The hill's centre is below the poster's foot at y 110, so clipping leaves only its top,
        // from y 78 down.
        c.FillClipped(Shape.Ellipse(80, 118, 110, 40), poster, Palette.Leaf);
        // The matrices apply from left to right: the duck is scaled first, then moved, so its
        // origin lands exactly at (92, 36) and a point at (10, 20) at (101, 54). Swapped, the move
        // would be scaled too, to (82.8, 32.4).
        DuckPainter.Paint(c, Matrix3x2.CreateScale(0.9f) * Matrix3x2.CreateTranslation(92, 36), HeroArt.LookOf(HeroSkin.Default), new DuckPose(Wing: 0.6f));
        // The ledge comes last and covers whatever of the hill and the duck falls between y 100
        // and 110.
        c.FillRoundedRect(20, 100, 216, 10, 3, Palette.Darken(Palette.Wood, 0.15f));
        return c.ToSprite(Art.BottomCentre, Ppu, "buildboard");
    });

    /// <summary>The egg memory: a large decorated egg on a little nest, 96x128.</summary>
    public static Sprite Egg() => ArtCache.Get("world/egg", () =>
    {
        var c = new PixelCanvas(96, 128);
        var shell = Color.FromHex("#fff4e0");
        var egg = Shape.Smooth(new(48, 6), new(78, 40), new(84, 84), new(48, 112), new(12, 84), new(18, 40));
        c.Fill(egg, shell, Palette.Outline(Palette.PaperDark), 3);
        c.FillClipped(Shape.Rect(0, 56, 96, 12), egg, Palette.UiBlue);
        // The zigzag and the stripe span the full canvas and are cut to the shell, so they follow
        // its curve; a new egg outline needs no change to them.
        c.FillClipped(Shape.Stroke(5, new(0, 40), new(16, 32), new(32, 40), new(48, 32), new(64, 40), new(80, 32), new(96, 40)), egg, Palette.Flower);
        foreach (var (x, y) in new[] { (30f, 84f), (48f, 90f), (66f, 84f), (48f, 20f) }) c.FillClipped(Shape.Circle(x, y, 4.5f), egg, Palette.Gold);
        // Shaded after the decorations and slightly see-through, so the shadow falls over the
        // pattern without wiping it out.
        c.Band(egg, new(-7, -6), Palette.Darken(shell, 0.12f).WithAlpha(0.8f));
        // Painted after the egg, whose foot at y 112 disappears behind the nest's upper edge, so
        // the egg sits in it and not on it.
        var nest = Shape.Smooth(new(4, 104), new(48, 96), new(92, 104), new(80, 124), new(16, 124));
        c.Fill(nest, Color.FromHex("#b88a4a"), Palette.Outline(Palette.WoodDark), 2);
        // The starts are 14 pixels apart but the ends 12, so the straws grow steeper to the right:
        // the first leans 14 pixels and the last 4.
        for (var i = 0; i < 6; i++) c.FillClipped(Shape.Capsule(new(10 + i * 14, 108), new(24 + i * 12, 118), 1.2f), nest, Palette.WoodDark);
        return c.ToSprite(Art.BottomCentre, Ppu, "egg");
    });

    /// <summary>The rifle memory: an old rifle resting on a wooden stand, 160x96 (2.5x1.5 units).</summary>
    public static Sprite Rifle() => ArtCache.Get("world/rifle", () =>
    {
        var c = new PixelCanvas(160, 96);
        var stand = Palette.WoodDark;
        // The stand goes down before the rifle: the stock then overlaps the left leg's top, and
        // the wooden strip under the barrel ends at y 48, where the right leg begins.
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

    /// <summary>
    /// Returns a canvas, not a sprite, so GroundTop can add its lip before the picture is finished.
    /// The caller's seed, the region's number, shifts the flecks from one region to the next.
    /// </summary>
    private static PixelCanvas Earth(RegionPalette p, int seed)
    {
        var c = new PixelCanvas(64, 64);
        c.FillRect(0, 0, 64, 64, p.Ground);
        var rng = new Random(31 + seed);
        for (var i = 0; i < 9; i++)
        {
            var x = rng.Next(64);
            var y = rng.Next(64);
            // Half-height from 2 up to 5, with the half-width one and a half times that. Position
            // and size are drawn once per fleck, before the copies, so the copies agree.
            var r = 2 + (float)rng.NextDouble() * 3;
            var tone = i % 2 == 0 ? Palette.Darken(p.Ground, 0.18f) : Palette.Lighten(p.Ground, 0.12f);
            // With x 62 and r 4 a fleck reaches x 68, beyond the 64-pixel tile; its copy at -2
            // paints the missing part at the left edge.
            foreach (var (ox, oy) in Wraps(64)) c.FillEllipse(x + ox, y + oy, r * 1.5f, r, tone);
        }
        return c;
    }

    /// <summary>
    /// Gives the nine steps of a three by three block of tiles, (0, 0) among them. A shape over a
    /// side needs one copy and one over a corner three, and canvas edges cut away the rest. This
    /// suffices while a shape reaches less than one tile beyond the edge.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Wraps(int size)
    {
        foreach (var ox in new[] { -size, 0, size })
            foreach (var oy in new[] { -size, 0, size })
                yield return (ox, oy);
    }
}

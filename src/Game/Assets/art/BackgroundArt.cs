/*
 * Paints scenery sprites through ArtCache, under keys that hold the region or variant where the
 * picture depends on one. Hill layers go through Layer to PaintLayer, which picks a height
 * function for the region, fills the skyline under it and then places trees, windows or spots by
 * the same function. Heights count up from the layer's bottom while canvas y counts down, hence
 * LayerHeight - height(x). Tiling rests on height functions that repeat every LayerWidth and on
 * Wrapped, which repeats decorations across the seam.
 */
namespace Tolvek.Game.Art;

/// <summary>
/// The layers behind the play field, per region: a sky gradient (8x256, stretch it over the view),
/// far and near layers (1024x256, tileable left to right, transparent above their skyline), clouds,
/// sun and moon. All pivot at the centre, at 64 pixels per unit.
/// </summary>
public static class BackgroundArt
{
    internal const int LayerWidth = 1024;
    internal const int LayerHeight = 256;

    public static Sprite Sky(MapRegion region) => ArtCache.Get($"bg/sky/{region}", () =>
    {
        var p = Palette.For(region);
        var c = new PixelCanvas(8, 256);
        c.VerticalGradient(0, 0, 8, 256, p.SkyTop, p.SkyBottom);
        return c.ToSprite(Art.Centre, Art.WorldPpu, $"sky {region}");
    });

    public static Sprite FarHills(MapRegion region) => ArtCache.Get($"bg/far/{region}", () => Layer(region, near: false));

    public static Sprite NearHills(MapRegion region) => ArtCache.Get($"bg/near/{region}", () => Layer(region, near: true));

    /// <summary>A fluffy cloud, 256x128; variants 0 to 2 differ in shape.</summary>
    public static Sprite Cloud(int variant) => ArtCache.Get($"bg/cloud/{variant}", () =>
    {
        if (variant is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(variant));
        var puffs = variant switch
        {
            0 => new[] { (70f, 80f, 36f), (120f, 60f, 46f), (176f, 78f, 36f) },
            1 => [(56f, 86f, 28f), (100f, 70f, 38f), (150f, 58f, 44f), (200f, 84f, 30f)],
            _ => [(90f, 78f, 34f), (150f, 70f, 40f)],
        };
        var c = new PixelCanvas(256, 128);
        // The rounded bar gives the puffs a flat base from the first centre to the last, so puffs
        // must be listed left to right: variant 0 gets a bar from x 70, 176 - 70 = 106 wide.
        var cloud = Shape.Union([.. puffs.Select(p => Shape.Circle(p.Item1, p.Item2, p.Item3)), Shape.RoundedRect(puffs[0].Item1, 80, puffs[^1].Item1 - puffs[0].Item1, 30, 15)]);
        c.Fill(cloud, Color.White, Color.FromHex("#c9def0"), 3);
        c.Band(cloud, new(0, -8), Color.FromHex("#e4eff9"));
        return c.ToSprite(Art.Centre, Art.WorldPpu, $"cloud {variant}");
    });

    public static Sprite Sun() => ArtCache.Get("bg/sun", () =>
    {
        var c = new PixelCanvas(128, 128);
        for (var i = 0; i < 5; i++) c.FillCircle(64, 64, 62 - i * 6, Palette.Gold.WithAlpha(0.1f));
        c.FillCircle(64, 64, 32, Color.FromHex("#ffe066"), Color.FromHex("#ffb83a"), 3);
        c.Band(Shape.Circle(64, 64, 32), new(5, 5), Color.FromHex("#fff2a8"));
        return c.ToSprite(Art.Centre, Art.WorldPpu, "sun");
    });

    private static Sprite Layer(MapRegion region, bool near) =>
        PixelCanvas.PaintInBands(LayerWidth, LayerHeight, c => PaintLayer(c, region, near), Art.Centre, Art.WorldPpu, $"{(near ? "near" : "far")} layer {region}");

    /// <summary>A far or near layer on a canvas of 1024x256, painted in bands.</summary>
    internal static void PaintLayer(PixelCanvas c, MapRegion region, bool near)
    {
        var p = Palette.For(region);
        var fill = near ? p.NearHills : p.FarHills;
        var line = near ? Palette.Darken(fill, 0.3f) : Palette.Darken(fill, 0.12f);
        var seed = (int)region * 2 + (near ? 1 : 0);
        // Far layers get a taller base height, so they rise above the near ones. Theatre is split:
        // blocks when far, rolling hills when near.
        Func<float, float> height = region switch
        {
            MapRegion.Slider => x => Peaks(x, near ? 90 : 150, seed),
            MapRegion.Cave => x => Peaks(x, near ? 70 : 120, seed) * 0.7f + 30,
            MapRegion.SoldierBuilding => x => Blocks(x, near ? 60 : 130, seed),
            MapRegion.Theatre when !near => x => Blocks(x, 110, seed),
            _ => x => Rolling(x, near ? 70 : 120, seed),
        };
        var skyline = Skyline(height);
        c.Fill(skyline, fill, line, near ? 3 : 2);
        c.Band(skyline, new(0, near ? 14 : 10), Palette.Lighten(fill, 0.12f));

        // A new generator with a fixed seed repeats the same decorations on every call, so bands
        // painted by separate calls agree; changing the order of Next calls changes the picture.
        var rng = new Random(seed + 40);
        // A when guard covers every region in its case label, so the near SoldierBuilding layer
        // gets no windows, and the far Farm, Meadow and Lake layers get nothing extra.
        switch (region)
        {
            case MapRegion.Farm or MapRegion.Meadow or MapRegion.Theatre when near:
                for (var i = 0; i < 9; i++) Wrapped(c, rng.Next(LayerWidth), x => RoundTree(c, x, LayerHeight - height(x), fill, line));
                break;
            case MapRegion.Lake when near:
                for (var i = 0; i < 14; i++) Wrapped(c, rng.Next(LayerWidth), x => PineTree(c, x, LayerHeight - height(x), fill, line));
                // Drawn after the pines so the water covers whatever stands below y 226; it
                // overshoots the sides and bottom, which keeps its outline there off the canvas.
                c.Fill(Shape.Rect(-8, 226, LayerWidth + 16, 40), Palette.Water, Palette.Darken(Palette.Water, 0.25f), 2);
                for (var i = 0; i < 16; i++)
                {
                    var x = rng.Next(LayerWidth);
                    Wrapped(c, x, xx => c.Fill(Shape.Capsule(new(xx, 236 + i % 3 * 6), new(xx + 30, 236 + i % 3 * 6), 1.5f), Color.White.WithAlpha(0.5f)));
                }
                break;
            case MapRegion.Slider:
                for (var i = 0; i < 8; i++) Wrapped(c, rng.Next(LayerWidth), x => PineTree(c, x, LayerHeight - height(x) + (near ? 20 : 30), fill, line));
                break;
            case MapRegion.SoldierBuilding or MapRegion.Theatre when !near:
                for (var i = 0; i < 60; i++)
                {
                    // Windows sit on a 24-pixel grid: 1024 / 24 gives 42 columns, so x runs from 8
                    // to 992. The same window can be picked twice.
                    var x = rng.Next(LayerWidth / 24) * 24 + 8;
                    var top = LayerHeight - height(x + 4) + 14;
                    var y = top + rng.Next(4) * 24;
                    if (y < LayerHeight - 20) Wrapped(c, x, xx => c.FillRoundedRect(xx, y, 10, 12, 2, p.Accent.WithAlpha(region == MapRegion.Theatre ? 0.9f : 0.5f)));
                }
                break;
            case MapRegion.Cave:
                for (var i = 0; i < 12; i++)
                    Wrapped(c, rng.Next(LayerWidth), x => c.Fill(Shape.Ellipse(x, LayerHeight - height(x) + 40, 6, 4), p.Accent.WithAlpha(near ? 0.7f : 0.4f)));
                break;
        }
    }

    private static Shape Skyline(Func<float, float> height)
    {
        var pts = new List<Vector2> { new(-16, LayerHeight + 8) };
        for (var x = -16; x <= LayerWidth + 16; x += 4) pts.Add(new(x, LayerHeight - height(x)));
        pts.Add(new(LayerWidth + 16, LayerHeight + 8));
        return Shape.Polygon([.. pts]);
    }

    // Whole numbers of waves across the layer width keep the left and right edges equal.
    private static float Rolling(float x, float baseHeight, int seed)
    {
        var t = x / LayerWidth * MathF.Tau;
        // The sines swing at most 26 + 14 + 6 = 46 either way, so a base of 70 stays between 24
        // and 116.
        return baseHeight + 26 * MathF.Sin(2 * t + seed) + 14 * MathF.Sin(5 * t + seed * 1.7f) + 6 * MathF.Sin(11 * t + seed * 0.3f);
    }

    private static float Peaks(float x, float baseHeight, int seed)
    {
        // A triangle wave: 0 at whole v, 1 halfway between, 0.5 at v = 0.25. Four and nine whole
        // teeth fit the layer width, so the ends meet.
        float Tri(float v) => 1 - 2 * MathF.Abs(v - MathF.Floor(v) - 0.5f);
        var u = x / LayerWidth;
        return baseHeight + 60 * Tri(4 * u + seed * 0.13f) + 24 * Tri(9 * u + seed * 0.31f) - 30;
    }

    private static float Blocks(float x, float baseHeight, int seed)
    {
        // The double modulo also wraps negative x: -16 becomes 1008, which is block 15, the last
        // of the 16.
        var block = (int)MathF.Floor(((x % LayerWidth) + LayerWidth) % LayerWidth / 64);
        // Hashes block and seed into one of five heights, 16 apart: for a base of 60 they are 30,
        // 46, 62, 78 and 94.
        var h = (uint)(block * 2654435761u ^ (uint)seed * 40503u);
        return baseHeight + (h % 5) * 16 - 30;
    }

    /// <summary>
    /// Draws a second copy one layer width away when x is near an edge: a tree at 1010 is also
    /// drawn at -14, so its cut-off right side shows at the left. A decoration must reach less than
    /// 80 pixels from x, and draw must place it by its own argument.
    /// </summary>
    private static void Wrapped(PixelCanvas c, float x, Action<float> draw)
    {
        draw(x);
        if (x < 80) draw(x + LayerWidth);
        if (x > LayerWidth - 80) draw(x - LayerWidth);
    }

    private static void RoundTree(PixelCanvas c, float x, float ground, Color fill, Color line)
    {
        var leaf = Palette.Darken(fill, 0.12f);
        c.FillRoundedRect(x - 3, ground - 22, 6, 26, 2, Palette.Darken(fill, 0.4f));
        var crown = Shape.Union(Shape.Circle(x, ground - 34, 16), Shape.Circle(x - 10, ground - 24, 11), Shape.Circle(x + 10, ground - 24, 11));
        c.Fill(crown, leaf, line, 2);
        c.Band(crown, new(-4, -4), Palette.Darken(leaf, 0.12f));
    }

    private static void PineTree(PixelCanvas c, float x, float ground, Color fill, Color line)
    {
        var leaf = Palette.Darken(fill, 0.2f);
        var pine = Shape.Union(
            Shape.Polygon(new(x, ground - 56), new(x + 14, ground - 26), new(x - 14, ground - 26)),
            Shape.Polygon(new(x, ground - 40), new(x + 18, ground - 6), new(x - 18, ground - 6)));
        // The trunk runs 4 pixels below ground, so it stays rooted where the skyline slopes.
        c.FillRect(x - 2.5f, ground - 8, 5, 12, Palette.Darken(fill, 0.45f));
        c.Fill(pine, leaf, line, 2);
    }
}

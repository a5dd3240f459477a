namespace Tolvek.Game.Art;

/// <summary>The meadow's props (chapter 2 and the tutorial): the pond, pivoted at its centre.</summary>
public static class MeadowArt
{
    private const float Ppu = Art.WorldPpu;

    /// <summary>A pond of water with a grassy rim, 256x64 (4x1 units).</summary>
    public static Sprite Pond() => ArtCache.Get("world/pond", () =>
    {
        var c = new PixelCanvas(256, 64);
        var rim = Shape.Ellipse(128, 34, 124, 28);
        c.Fill(rim, Palette.Leaf, Palette.Outline(Palette.LeafDark), 2.5f);
        var water = Shape.Ellipse(128, 34, 112, 21);
        c.Gradient(water, Palette.Lighten(Palette.Water, 0.2f), Palette.Darken(Palette.Water, 0.2f));
        foreach (var (x, y, w) in new[] { (80f, 28f, 26f), (150f, 36f, 34f), (120f, 44f, 18f) })
            c.Fill(Shape.Capsule(new(x, y), new(x + w, y), 1.5f), Color.White.WithAlpha(0.6f));
        c.FillEllipse(196, 30, 12, 5, Palette.LeafDark, Palette.Outline(Palette.LeafDark), 1.5f);
        c.FillCircle(198, 27, 3, Palette.Flower);
        return c.ToSprite(Art.Centre, Ppu, "pond");
    });
}

using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>The few pictures only the chapter kit needs, painted in the art's style.</summary>
public static class KitArt
{
    /// <summary>A low stone slab with a map rose, 192x24 (3x0.375 units), pivot bottom centre; its sides slope like its collider.</summary>
    public static Sprite MapStone() => ArtCache.Get("kit/mapstone", () =>
    {
        var c = new PixelCanvas(192, 24);
        var slab = Shape.Polygon(new(2, 23), new(190, 23), new(146, 3), new(46, 3));
        c.Fill(slab, Palette.Lighten(Palette.Stone, 0.15f), Palette.Outline(Palette.Stone), 2.5f);
        c.Band(slab, new(0, -4), Palette.Darken(Palette.Stone, 0.1f));
        c.Fill(Shape.Star(96, 12, 8, 2.5f, 4), Palette.Gold, Palette.Outline(Palette.Gold), 1.5f);
        return c.ToSprite(Art.Art.BottomCentre, Art.Art.WorldPpu, "map stone");
    });
}

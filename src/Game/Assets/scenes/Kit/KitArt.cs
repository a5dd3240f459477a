using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>The few pictures only the chapter kit needs, painted in the art's style.</summary>
public static class KitArt
{
    /// <summary>A low stone block with a map rose on its face, 80x40 (1.25x0.625 units), pivot bottom centre.</summary>
    public static Sprite MapStone() => ArtCache.Get("kit/mapstone", () =>
    {
        var c = new PixelCanvas(80, 40);
        var block = Shape.RoundedRect(2, 2, 76, 37, 8);
        c.Fill(block, Palette.Lighten(Palette.Stone, 0.15f), Palette.Outline(Palette.Stone), 2.5f);
        c.Band(block, new(0, -6), Palette.Darken(Palette.Stone, 0.12f));
        c.Fill(Shape.Star(40, 20, 13, 4f, 4), Palette.Gold, Palette.Outline(Palette.Gold), 1.5f);
        return c.ToSprite(Art.Art.BottomCentre, Art.Art.WorldPpu, "map stone");
    });
}

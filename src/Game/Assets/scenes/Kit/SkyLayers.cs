using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The backdrop layers as a window draws them well. Textures repeat and are filtered, so a short
/// sky stretched over the view shows steps, and a hill layer's bottom row bleeds over its top
/// edge as a thin line across the sky; these versions avoid both.
/// </summary>
public static class SkyLayers
{
    public const int SkyHeight = 1024;

    /// <summary>The region's sky gradient, 4x1024 at 64 pixels per unit (16 units tall).</summary>
    public static Sprite Sky(MapRegion region) => ArtCache.Get($"kit/sky/{region}", () =>
    {
        var p = Palette.For(region);
        var c = new PixelCanvas(4, SkyHeight);
        c.VerticalGradient(0, 0, 4, SkyHeight, p.SkyTop, p.SkyBottom);
        return c.ToSprite(Art.Art.Centre, Art.Art.WorldPpu, $"tall sky {region}");
    });

    /// <summary>The far or near hills with two clear rows under them, so the repeat wraps clear onto clear.</summary>
    public static Sprite Hills(MapRegion region, bool near) => ArtCache.Get($"kit/hills/{region}/{near}", () =>
    {
        var source = near ? BackgroundArt.NearHills(region) : BackgroundArt.FarHills(region);
        const int pad = 2;
        var pixels = new uint[source.Width * (source.Height + pad)];
        source.Peek().CopyTo(pixels);
        // Keep the skyline where it was: the pivot moves down by the rows added below.
        var pivot = new Vector2(source.Pivot.X, (source.Pivot.Y * source.Height + pad) / (source.Height + pad));
        return new Sprite(source.Width, source.Height + pad, pixels, pivot, source.PixelsPerUnit, source.Name + " padded");
    });
}

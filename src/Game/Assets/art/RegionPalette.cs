/*
 * Groups one region's scenery colours so its painters share a scheme.
 */
namespace Tolvek.Game.Art;

public sealed record RegionPalette(
    Color SkyTop,
    Color SkyBottom,
    Color FarHills,
    Color NearHills,
    Color Ground,
    Color GroundTop,
    Color Accent);

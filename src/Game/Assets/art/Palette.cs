/*
 * Holds the colours that the painting code shares, as fixed fields, along with one RegionPalette
 * for each map region that For can return. Painters take a base colour from here and derive its
 * outline and shading with Outline, Darken and Lighten instead of naming further shades. Changing
 * a base colour therefore changes its derived shades too. The fields are built once, when the
 * class is first used, and are not altered afterwards, and the methods keep no state.
 */
namespace Tolvek.Game.Art;

/// <summary>
/// The game's colours. The house look: flat fills, an outline of about two pixels in a darkened
/// shade of the fill, and one lighter or darker band for soft shading.
/// </summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#2b2233");
    /// <summary>
    /// Translucent, so what lies below shows through. Darken and Lighten keep a fill's alpha, so
    /// shades made from this colour or from Glass stay just as translucent.
    /// </summary>
    public static readonly Color Shadow = Color.FromHex("#1c1424").WithAlpha(0.35f);
    public static readonly Color Cream = Color.FromHex("#fff6e4");
    public static readonly Color Paper = Color.FromHex("#f3e2bf");
    public static readonly Color PaperDark = Color.FromHex("#d8bd8a");

    public static readonly Color DuckOrange = Color.FromHex("#f5a04a");
    public static readonly Color DuckCream = Color.FromHex("#fff1d8");
    public static readonly Color DuckWhite = Color.FromHex("#fbfbf7");
    public static readonly Color DuckBlack = Color.FromHex("#3a3842");
    public static readonly Color DuckYellow = Color.FromHex("#ffd93d");
    public static readonly Color DuckBlue = Color.FromHex("#5aa6e8");
    public static readonly Color DuckNeutral = Color.FromHex("#dcdcdc");
    public static readonly Color Beak = Color.FromHex("#ff8a1f");
    public static readonly Color Feet = Color.FromHex("#f27a1a");
    public static readonly Color Eye = Color.FromHex("#1f1a24");
    public static readonly Color Scarf = Color.FromHex("#e0403a");

    public static readonly Color Uniform = Color.FromHex("#5d7a3a");
    public static readonly Color Helmet = Color.FromHex("#4b6130");
    public static readonly Color Skin = Color.FromHex("#f2c49b");
    public static readonly Color Boot = Color.FromHex("#4a3426");

    public static readonly Color Wood = Color.FromHex("#c98a4b");
    public static readonly Color WoodDark = Color.FromHex("#9a6233");
    public static readonly Color Stone = Color.FromHex("#a3a1a8");
    public static readonly Color Metal = Color.FromHex("#8e9aa6");
    public static readonly Color Leaf = Color.FromHex("#5fae4e");
    public static readonly Color LeafDark = Color.FromHex("#3f8a3e");
    public static readonly Color Bark = Color.FromHex("#8a5a36");
    public static readonly Color Water = Color.FromHex("#4fa9d8");
    public static readonly Color Glass = Color.FromHex("#bfe8ff").WithAlpha(0.45f);
    /// <summary>
    /// Has the same value as Scarf but is a separate entry, so changing one leaves the other as it
    /// is.
    /// </summary>
    public static readonly Color Red = Color.FromHex("#e0403a");
    public static readonly Color CheckpointOn = Color.FromHex("#4aa8ff");
    public static readonly Color Gold = Color.FromHex("#ffc83a");
    public static readonly Color Pipe = Color.FromHex("#5cc45a");
    public static readonly Color Flower = Color.FromHex("#ff7eb6");

    public static readonly Color Ui = Color.FromHex("#fff3dc");
    public static readonly Color UiAccent = Color.FromHex("#ff9f43");
    public static readonly Color UiBlue = Color.FromHex("#4f9be0");
    public static readonly Color UiGreen = Color.FromHex("#6cc551");

    /// <summary>
    /// The seven colours are passed by position, so their order must be the same in every region:
    /// two swapped entries would still compile and only show up as wrongly coloured scenery.
    /// </summary>
    public static readonly RegionPalette Farm = new(
        Color.FromHex("#7cc6f2"), Color.FromHex("#d9f1ff"), Color.FromHex("#9ccf8a"), Color.FromHex("#74b85c"),
        Color.FromHex("#9a6a43"), Color.FromHex("#6fbf4a"), Color.FromHex("#e0503a"));

    public static readonly RegionPalette Meadow = new(
        Color.FromHex("#8fd3ff"), Color.FromHex("#f2fbff"), Color.FromHex("#b6e08f"), Color.FromHex("#8ccf5f"),
        Color.FromHex("#8a6a45"), Color.FromHex("#93d65a"), Color.FromHex("#ffd23f"));

    public static readonly RegionPalette Cave = new(
        Color.FromHex("#1f1b2e"), Color.FromHex("#3b3350"), Color.FromHex("#4a4160"), Color.FromHex("#5d5272"),
        Color.FromHex("#544a5e"), Color.FromHex("#7a6e86"), Color.FromHex("#6fe0d0"));

    /// <summary>
    /// The last colour repeats the value of Uniform; it is written out here, so a change to Uniform
    /// does not reach it.
    /// </summary>
    public static readonly RegionPalette SoldierBuilding = new(
        Color.FromHex("#8f9aa8"), Color.FromHex("#c9cfd6"), Color.FromHex("#7d8794"), Color.FromHex("#6a7480"),
        Color.FromHex("#5a5f66"), Color.FromHex("#7c838c"), Color.FromHex("#5d7a3a"));

    public static readonly RegionPalette Slider = new(
        Color.FromHex("#5fb4ff"), Color.FromHex("#e8f6ff"), Color.FromHex("#c9dcec"), Color.FromHex("#9fbad0"),
        Color.FromHex("#8d8a99"), Color.FromHex("#f4f8ff"), Color.FromHex("#ff6f59"));

    public static readonly RegionPalette Theatre = new(
        Color.FromHex("#3d2a5c"), Color.FromHex("#e38a76"), Color.FromHex("#7a4a78"), Color.FromHex("#5a3560"),
        Color.FromHex("#6b3a3a"), Color.FromHex("#b0473f"), Color.FromHex("#ffcf5a"));

    public static readonly RegionPalette Lake = new(
        Color.FromHex("#6ab8e6"), Color.FromHex("#fde6c8"), Color.FromHex("#7fb0a8"), Color.FromHex("#4f9470"),
        Color.FromHex("#7a6a52"), Color.FromHex("#62b06a"), Color.FromHex("#3f8fd0"));

    /// <summary>
    /// Maps a region to its shared palette. A new region needs a line here as well as a field
    /// above; until then it throws instead of silently borrowing another region's colours.
    /// </summary>
    public static RegionPalette For(MapRegion region) => region switch
    {
        MapRegion.Farm => Farm,
        MapRegion.Meadow => Meadow,
        MapRegion.Cave => Cave,
        MapRegion.SoldierBuilding => SoldierBuilding,
        MapRegion.Slider => Slider,
        MapRegion.Theatre => Theatre,
        MapRegion.Lake => Lake,
        _ => throw new ArgumentOutOfRangeException(nameof(region)),
    };

    /// <summary>The outline shade of a fill: the same hue, much darker.</summary>
    public static Color Outline(Color fill) => Darken(fill, 0.5f);

    /// <summary>
    /// Blue loses only four fifths of what red and green lose, so shades turn slightly cooler as
    /// they darken. With 0.5, as Outline uses it, red and green are halved and blue keeps 0.6:
    /// #e0403a (224, 64, 58) becomes about (112, 32, 35). An amount of 0 changes nothing, and 1
    /// still leaves a fifth of the blue. Nothing is clamped here, so amounts above 1 would make red
    /// and green negative.
    /// </summary>
    public static Color Darken(Color c, float amount) =>
        new(c.R * (1 - amount), c.G * (1 - amount), c.B * (1 - amount * 0.8f), c.A);

    /// <summary>
    /// Blends towards a white that has the fill's own alpha, so only the colour moves and a
    /// translucent fill does not become more solid. With 0.4, a red of 92 rises by 0.4 * 163 to
    /// about 157; 0 keeps the colour and 1 gives white.
    /// </summary>
    public static Color Lighten(Color c, float amount) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);
}

namespace Tolvek.Game.Art;

/// <summary>The colours of a duck; a scarf colour of null means no scarf.</summary>
internal sealed record DuckLook(Color Feather, Color Belly, Color Beak, Color Feet, Color? Scarf)
{
    public Color Outline => Color.Lerp(Palette.Darken(Feather, 0.55f), Palette.Ink, 0.35f);
}

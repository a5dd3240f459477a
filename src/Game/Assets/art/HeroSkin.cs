namespace Tolvek.Game.Art;

/// <summary>The hero's feather colours; the numbers are the ones the game stores for a chosen skin.</summary>
public enum HeroSkin
{
    Default = 0,
    White = 1,
    Black = 2,
    Yellow = 3,
    Blue = 4,
}

namespace Tolvek.Game.Art;

/// <summary>The regions of the world map; each has its own palette so a chapter shows where it is.</summary>
public enum MapRegion
{
    Farm,
    Meadow,
    Cave,
    SoldierBuilding,
    Slider,
    Theatre,
    Lake,
}

namespace Tolvek.Game.Art;

/// <summary>How a person figure is dressed; the figure painter draws soldiers and the old man from it.</summary>
internal sealed record FigureLook(
    Color Coat,
    Color Trousers,
    Color Shoes,
    Color Hair,
    FigureHat Hat,
    float Bulk = 1f,
    bool Beard = false,
    bool Stick = false,
    bool Moustache = false);

/*
 * Picks the headgear FigurePainter draws; a helmet also suppresses the hair.
 */
namespace Tolvek.Game.Art;

internal enum FigureHat
{
    None,
    Helmet,
    OfficerCap,
}

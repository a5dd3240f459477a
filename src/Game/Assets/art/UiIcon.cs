/*
 * Names the icons; values count from zero, so inserting one renumbers those after it.
 */
namespace Tolvek.Game.Art;

public enum UiIcon
{
    Pause,
    Map,
    Close,
    Jump,
    Grab,
    Gear,
    Trophy,
}

/*
 * Names three states of a button, Normal being the default.
 */
namespace Tolvek.Game.Art;

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
}

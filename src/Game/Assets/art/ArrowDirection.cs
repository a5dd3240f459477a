/*
 * Four directions, numbered from 0, so Left is the default.
 */
namespace Tolvek.Game.Art;

public enum ArrowDirection
{
    Left,
    Right,
    Up,
    Down,
}

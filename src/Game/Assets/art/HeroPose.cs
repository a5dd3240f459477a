/*
 * Selects the frames HeroArt builds: two for Idle, four for Walk, one otherwise.
 */
namespace Tolvek.Game.Art;

public enum HeroPose
{
    Idle,
    Walk,
    Jump,
    Falling,
}

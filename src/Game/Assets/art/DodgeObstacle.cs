namespace Tolvek.Game.Art;

/// <summary>The things that fall in minigame 4; each has a compact solid silhouette for its collider.</summary>
public enum DodgeObstacle
{
    Anvil,
    Rock,
    FlowerPot,
    Barrel,
    BowlingBall,
}

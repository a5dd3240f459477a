namespace Tolvek.Game.Scenes;

/// <summary>The hero "player" as the kit builds it, with the pieces chapters wire to.</summary>
public sealed record HeroParts(
    SceneObject Object,
    SceneObject Sprite,
    RigidBody Body,
    BoxCollider Collider,
    Animator Animator,
    IsTouchingSomething Ground,
    player Exits);

namespace Tolvek.Game;

/// <summary>
/// On a game-over panel: while it shows, the hero's body is held where it is. A chaser who keeps
/// moving after he has caught the hero would otherwise push him on, into the chapter's exit.
/// </summary>
public sealed class FreezeWhileShown : Behaviour
{
    public RigidBody? body;

    private BodyConstraints _before;

    protected override void OnEnabled()
    {
        _before = body!.Constraints;
        body.Constraints = BodyConstraints.FreezeAll;
        body.Velocity = Vector2.Zero;
    }

    protected override void OnDisabled() => body!.Constraints = _before;
}

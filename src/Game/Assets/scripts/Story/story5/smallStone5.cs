namespace Tolvek.Game;

/// <summary>
/// A fragment of a worn stone: it flies left, held against gravity, and is gone after 1.5 s, so
/// the end of its 2 s flight (when it would be let go) never comes.
/// </summary>
public sealed class smallStone5 : Behaviour
{
    public const float Speed = 6f;

    public bool move;

    protected override void OnStart()
    {
        StartSequence(Move());
        StartSequence(destObj());
    }

    protected override void OnFrame()
    {
        if (move) Transform.Translate(-Speed * Time.DeltaTime, 0, 0);
    }

    private IEnumerable<Wait> Move()
    {
        var body = GetComponent<RigidBody>()!;
        body.Constraints = BodyConstraints.FreezePosition;
        move = true;
        yield return Wait.For(2);
        move = false;
        body.Constraints = BodyConstraints.None;
    }

    private IEnumerable<Wait> destObj()
    {
        yield return Wait.For(1.5f);
        Scene.Destroy(Object);
    }
}

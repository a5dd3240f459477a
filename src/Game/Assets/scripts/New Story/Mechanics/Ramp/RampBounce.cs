namespace Tolvek.Game;

/// <summary>
/// A springy ramp: the spring plays when the hero lands, and 0.53 s later the hero is thrown up at
/// <see cref="power"/>. Each landing starts its own pair of timers, so two landings within 0.75 s bounce twice.
/// </summary>
public sealed class RampBounce : Behaviour
{
    public SceneObject? bouncerDown;
    public float power = 5f;
    public SceneObject? player;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Tag != "Player") return;
        player = contact.Other;
        bouncerDown!.GetComponent<Animator>()!.Enabled = true;
        StartSequence(Bounce());
        StartSequence(StopSpring());
    }

    private IEnumerable<Wait> Bounce()
    {
        yield return Wait.For(0.53f);
        var rb = player!.GetComponent<RigidBody>()!;
        rb.Velocity = new Vector2(rb.Velocity.X, power);
        Sounds.Bounce.Play(this);
    }

    private IEnumerable<Wait> StopSpring()
    {
        yield return Wait.For(0.75f);
        bouncerDown!.GetComponent<Animator>()!.Enabled = false;
    }
}

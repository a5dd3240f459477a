namespace Tolvek.Game;

/// <summary>A launch ramp: the hero touching it is thrown up at <see cref="speed"/>, keeping his sideways speed.</summary>
public sealed class ramp : Behaviour
{
    public float speed;
    public SceneObject? player;
    public bool rampJump;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name != "player") return;
        Log.Write("in player trigger");
        player = contact.Other;
        var rb = player.GetComponent<RigidBody>()!;
        rb.Velocity = new Vector2(rb.Velocity.X, speed);
        Sounds.Launch.Play(this);
    }
}

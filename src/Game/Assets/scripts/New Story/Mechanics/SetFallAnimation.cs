namespace Tolvek.Game;

/// <summary>Tells the hero's animation when he falls faster than 1 unit per second.</summary>
public sealed class SetFallAnimation : Behaviour
{
    public bool falling;

    protected override void OnFrame()
    {
        falling = GetComponent<RigidBody>()!.Velocity.Y < -1;
        GetComponent<Animator>()!.SetBool("falling", falling);
        // Written every frame, as it always has been.
        Log.Write(falling ? "fall" : "nfall");
    }
}

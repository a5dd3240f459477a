namespace Tolvek.Game;

/// <summary>
/// The runner's jump, by Space or by the on-screen button: a short press gives a low jump, a
/// press held for up to 0.3 seconds of rise a high one; the fall is quicker than the rise.
/// </summary>
public sealed class PlayerJumpButtonG1 : Behaviour
{
    public const float KeyJump = 10f;
    public const float ButtonJump = 9f;
    public const float LongestRise = 0.3f;

    public SceneObject? player;
    public IsTouching? playerTouch;
    public RigidBody? rb;
    public bool jumping;
    public float jumpCounter;

    protected override void OnStart() => rb = player!.GetComponent<RigidBody>();

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Space) && playerTouch!.touching)
        {
            jumping = true;
            rb!.Velocity = new Vector2(0, KeyJump);
            jumpCounter = 0;
            Sounds.RunnerJump.Play(this);
        }
        if (Input.WasReleased(Key.Space)) jumping = false;

        var v = rb!.Velocity;
        var g = Scene.Physics.Gravity;
        if (v.Y < 0)
        {
            v.Y += 4 * g.Y * Time.DeltaTime;
        }
        else if (v.Y > 0 && jumping)
        {
            jumpCounter += Time.DeltaTime;
            if (jumpCounter > LongestRise) jumping = false;
            v.Y += -0.5f * g.Y * Time.DeltaTime;
        }
        rb.Velocity = v;
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!playerTouch!.touching) return;
        jumping = true;
        rb!.Velocity = new Vector2(0, ButtonJump);
        jumpCounter = 0;
        Sounds.RunnerJump.Play(this);
    }

    protected override void OnPointerUp(PointerEvent e) => jumping = false;
}

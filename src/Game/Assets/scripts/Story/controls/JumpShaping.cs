namespace Tolvek.Game;

/// <summary>
/// The feel of every story jump: a falling hero falls with five times the normal gravity; a rising
/// hero with the jump held has half the gravity cancelled for at most 0.3 s of rising.
/// </summary>
public static class JumpShaping
{
    public const float JumpSpeed = 10f;
    public const float MaxHold = 0.3f;

    public static void Apply(RigidBody rb, Vector2 gravity, float dt, ref bool jumping, ref float jumpCounter)
    {
        var v = rb.Velocity;
        if (v.Y < 0)
        {
            v.Y += 4 * gravity.Y * dt;
        }
        else if (v.Y > 0 && jumping)
        {
            jumpCounter += dt;
            if (jumpCounter > MaxHold) jumping = false;
            // Applied in this frame whatever the counter gave, as the jump has always done.
            v.Y += -0.5f * gravity.Y * dt;
        }
        else return;
        rb.Velocity = v;
    }

    /// <summary>Starts a jump: the vertical speed set, the horizontal kept.</summary>
    public static void Launch(RigidBody rb, float speed = JumpSpeed)
    {
        rb.Velocity = new Vector2(rb.Velocity.X, speed);
        Sounds.Jump.Play(rb);
    }
}

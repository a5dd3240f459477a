/*
 * Turns keys, an on-screen knob and jump buttons into velocity on the hero's rigid body. Each
 * frame handles the jump first, then walking: the keys steer while the knob is not pressed,
 * otherwise Move reads the knob. The jumping flag and jumpCounter are shared with NewJumpButton,
 * which sets them from outside, and JumpShaping works on both by reference.
 */
namespace Tolvek.Game;

/// <summary>
/// The newer story controller: walks the hero by setting its rigid body's velocity, faces it by
/// its scale ((-1, 1) right, (1, 1) left), and slows an idle hero a little every frame.
/// </summary>
public sealed class NewControlsLRU : Behaviour
{
    /// <summary>A per-frame slowdown, not a per-second one; an idle hero gets it twice a frame.</summary>
    public const float Slowdown = 1.006f;

    public float jumpCounter;
    public bool jumping;
    public SceneObject? player;
    public IsTouchingSomething? playerTouch;
    public buttonBoolOutput? move;
    public float speed;
    public Animator? anim;
    public LayoutRect? moveButPos;
    public Joystick? moveJoy;
    public RigidBody? rb;
    public bool keyMove;
    /// <summary>
    /// Carried from frame to frame by the knob following, and put back to its rest value once the
    /// knob is let go.
    /// </summary>
    public float lastMousePosY = KnobRule.Sideways.RestFollow;

    protected override void OnStart()
    {
        rb = player!.GetComponent<RigidBody>();
        anim = player.GetComponent<Animator>();
        moveButPos = move!.GetComponent<LayoutRect>();
        moveJoy = move.GetComponent<Joystick>();
    }

    protected override void OnFrame()
    {
        // Sent before the keys are read, so a jump begun by Space below reaches the animator in
        // the next frame.
        anim!.SetBool("jump", jumping);

        if (Input.WasPressed(Key.Space) && playerTouch!.touching)
        {
            jumping = true;
            JumpShaping.Launch(rb!);
            jumpCounter = 0;
        }
        // The keyboard plays "Jump" on release, whether or not a jump took place.
        if (Input.WasReleased(Key.Space))
        {
            anim.Play("Jump");
            jumping = false;
        }

        JumpShaping.Apply(rb!, Scene.Physics.Gravity, Time.DeltaTime, ref jumping, ref jumpCounter);

        if (Input.IsHeld(Key.E)) Scenes.Load(StoryKeys.MenuScene);

        if (!move!.press)
        {
            if (StoryKeys.RightHeld(Input))
            {
                keyMove = true;
                Face(true);
                Walk(speed);
                anim.SetBool("walk", true);
            }
            else if (StoryKeys.LeftHeld(Input))
            {
                keyMove = true;
                anim.SetBool("walk", true);
                Face(false);
                Walk(-speed);
            }
            else
            {
                keyMove = false;
                SlowDown();
            }
        }

        if (move.press && !StoryKeys.LeftHeld(Input))
        {
            Move();
            // Leaving here keeps the knob where Move put it; the lines below would return it to
            // rest.
            return;
        }
        lastMousePosY = KnobRule.Sideways.RestFollow;
        moveButPos!.AnchoredPosition = KnobRule.Sideways.Rest;
        // An idle frame's second slowdown, after the one in the key branch: a sideways speed of 5
        // drops to about 4.97, then 4.94.
        if (!keyMove) SlowDown();
    }

    public void Move()
    {
        anim!.SetBool("walk", true);
        KnobFollowing.Sideways(moveButPos!, moveJoy!.joyPos, ref lastMousePosY, KnobRule.Sideways);
        var velocity = KnobRule.Sideways.Speed(moveButPos!.AnchoredPosition.X, speed);
        // At zero speed the hero keeps his facing and his present velocity, and no slowdown
        // follows, because OnFrame returns after Move.
        if (velocity == 0) return;
        Face(velocity > 0);
        Walk(velocity);
    }

    public void ButtonJump()
    {
        if (!playerTouch!.touching) return;
        jumping = true;
        anim!.Play("Jump");
        JumpShaping.Launch(rb!);
        Log.Write("jump");
        jumpCounter = 0;
    }

    private void SlowDown()
    {
        anim!.SetBool("walk", false);
        rb!.Velocity = new Vector2(rb.Velocity.X / Slowdown, rb.Velocity.Y);
    }

    /// <summary>
    /// Replaces only the sideways part, so a jump or fall carries on while walking.
    /// </summary>
    private void Walk(float velocity) => rb!.Velocity = new Vector2(velocity, rb.Velocity.Y);

    private void Face(bool right) => player!.Transform.LocalScale = new Vector3(right ? -1 : 1, 1, 0);
}

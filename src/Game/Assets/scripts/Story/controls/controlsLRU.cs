namespace Tolvek.Game;

/// <summary>
/// The standard story controller: walks the hero left and right by moving its position (keys or
/// the move knob), jumps through its velocity, and returns to the menu on E.
/// </summary>
public sealed class controlsLRU : Behaviour
{
    public static readonly KnobRule Knob = KnobRule.Sideways;

    public float jumpCounter;
    public bool jumping;
    public SceneObject? player;
    public IsTouchingSomething? playerTouch;
    public buttonBoolOutput? move;
    public Button? jump;
    public SceneObject? spriteP;
    public float speed;
    public Animator? anim;
    public SpriteRenderer? pSprite;
    public LayoutRect? moveButPos;
    public Joystick? moveJoy;
    public RigidBody? rb;
    public float lastMousePosY = KnobRule.Sideways.RestFollow;

    protected override void OnStart()
    {
        anim = player!.GetComponent<Animator>();
        pSprite = spriteP!.GetComponent<SpriteRenderer>();
        moveButPos = move!.GetComponent<LayoutRect>();
        moveJoy = move.GetComponent<Joystick>();
        rb = player.GetComponent<RigidBody>();
        jump?.Listeners.Add(ButtonJump);
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        anim!.SetBool("jump", jumping);

        if (Input.WasPressed(Key.Space) && playerTouch!.touching)
        {
            jumping = true;
            JumpShaping.Launch(rb!);
            jumpCounter = 0;
        }
        if (Input.WasReleased(Key.Space)) jumping = false;

        JumpShaping.Apply(rb!, Scene.Physics.Gravity, dt, ref jumping, ref jumpCounter);

        var keyMoved = false;
        if (!move!.press)
        {
            if (StoryKeys.RightHeld(Input))
            {
                anim.SetBool("walk", true);
                pSprite!.FlipX = true;
                KnobFollowing.MoveBy(player!, speed, 0, dt);
                keyMoved = true;
            }
            else if (StoryKeys.LeftHeld(Input))
            {
                anim.SetBool("walk", true);
                pSprite!.FlipX = false;
                KnobFollowing.MoveBy(player!, -speed, 0, dt);
                keyMoved = true;
            }
            else anim.SetBool("walk", false);
        }

        if (move.press && !StoryKeys.LeftHeld(Input)) Move();
        else
        {
            lastMousePosY = Knob.RestFollow;
            moveButPos!.AnchoredPosition = Knob.Rest;
            if (!keyMoved) anim.SetBool("walk", false);
        }

        if (Input.IsHeld(Key.E)) Scenes.Load(StoryKeys.MenuScene);
    }

    /// <summary>The knob step: follow the pointer, then walk by the zone the knob is in.</summary>
    public void Move()
    {
        var dt = Time.DeltaTime;
        anim!.SetBool("walk", true);
        KnobFollowing.Sideways(moveButPos!, moveJoy!.joyPos, ref lastMousePosY, Knob);
        var velocity = Knob.Speed(moveButPos!.AnchoredPosition.X, speed);
        if (velocity != 0) Walk(velocity, velocity > 0, dt);
    }

    /// <summary>The jump button's click: the hold ends only through the 0.3 s limit, since the click comes on release.</summary>
    public void ButtonJump()
    {
        if (!playerTouch!.touching) return;
        jumping = true;
        JumpShaping.Launch(rb!);
        jumpCounter = 0;
    }

    private void Walk(float velocity, bool faceRight, float dt)
    {
        pSprite!.FlipX = faceRight;
        KnobFollowing.MoveBy(player!, velocity, 0, dt);
    }
}

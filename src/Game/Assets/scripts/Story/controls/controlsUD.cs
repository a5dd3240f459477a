namespace Tolvek.Game;

/// <summary>Steers a helicopter up and down with the arrows, W and S, or the upright knob; E returns to the menu.</summary>
public sealed class controlsUD : Behaviour
{
    public const float RestLastMousePosY = 50f;

    public SceneObject? helicopter;
    public Animator? anim;
    public float speed;
    public buttonBoolOutput? move;
    public Joystick? moveJoy;
    public LayoutRect? moveButPos;
    public float lastMousePosY = RestLastMousePosY;
    public bool inverted;

    protected override void OnStart()
    {
        anim = helicopter!.GetComponent<Animator>();
        moveJoy = move!.GetComponent<Joystick>();
        moveButPos = move.GetComponent<LayoutRect>();
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        if (StoryKeys.UpHeld(Input))
        {
            KnobFollowing.MoveBy(helicopter!, 0, speed, dt);
            SetUp(true);
        }
        else if (StoryKeys.DownHeld(Input))
        {
            KnobFollowing.MoveBy(helicopter!, 0, -speed, dt);
            SetUp(false);
        }

        if (move!.press) Move();
        else
        {
            lastMousePosY = RestLastMousePosY;
            moveButPos!.AnchoredPosition = new Vector2(controlsLRU.RestX, controlsLRU.RestY);
        }

        if (Input.IsHeld(Key.E)) Scenes.Load(StoryKeys.MenuScene);
    }

    /// <summary>
    /// The knob step. The zones overlap and leave a gap on purpose: from 360 to 415 the upward zone
    /// wins, and from 485 to 540 nothing moves.
    /// </summary>
    public void Move()
    {
        var dt = Time.DeltaTime;
        KnobFollowing.Upright(moveButPos!, moveJoy!.joyPos, ref lastMousePosY, 130, 129, 555, 554);
        var y = moveButPos!.AnchoredPosition.Y;
        if (y > 360 && y < 485) Fly(speed / 3, dt);
        else if (y > 540) Fly(speed, dt);
        else if (y > 290 && y < 415) Fly(-speed / 3, dt);
        else if (y < 290) Fly(-speed, dt);
    }

    private void Fly(float velocity, float dt)
    {
        SetUp(velocity > 0);
        KnobFollowing.MoveBy(helicopter!, 0, velocity, dt);
    }

    private void SetUp(bool up)
    {
        anim?.SetBool("Up", up != inverted);
        anim?.SetBool("Down", up == inverted);
    }
}

namespace Tolvek.Game;

/// <summary>Steers a helicopter up and down with the arrows, W and S, or the upright knob; E returns to the menu.</summary>
public sealed class controlsUD : Behaviour
{
    public SceneObject? helicopter;
    public Animator? anim;
    public float speed;
    public buttonBoolOutput? move;
    public Joystick? moveJoy;
    public LayoutRect? moveButPos;
    public float lastMousePosY = KnobRule.Upright.RestFollow;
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
            lastMousePosY = KnobRule.Upright.RestFollow;
            moveButPos!.AnchoredPosition = KnobRule.Upright.Rest;
        }

        if (Input.IsHeld(Key.E)) Scenes.Load(StoryKeys.MenuScene);
    }

    /// <summary>The knob step; the upright knob's zones overlap and leave a gap on purpose (see <see cref="KnobRule.Upright"/>).</summary>
    public void Move()
    {
        var dt = Time.DeltaTime;
        KnobFollowing.Upright(moveButPos!, moveJoy!.joyPos, ref lastMousePosY, KnobRule.Upright);
        var velocity = KnobRule.Upright.Speed(moveButPos!.AnchoredPosition.Y, speed);
        if (velocity != 0) Fly(velocity, dt);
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

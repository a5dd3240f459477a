namespace Tolvek.Game;

/// <summary>Chapter 3's jump: Space or the button; a jump stops all sideways motion, and the button's is a little lower.</summary>
public sealed class Jump3 : Behaviour
{
    public SceneObject? player;
    public IsTouchingSomething? playerTouch;
    public RigidBody? rb;
    public bool jumping;
    public float jumpCounter;

    protected override void OnStart() => rb = player!.GetComponent<RigidBody>();

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Space) && playerTouch!.touching) Start(10);
        if (Input.WasReleased(Key.Space)) jumping = false;
        JumpShaping.Apply(rb!, Scene.Physics.Gravity, Time.DeltaTime, ref jumping, ref jumpCounter);
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (playerTouch!.touching) Start(9);
    }

    protected override void OnPointerUp(PointerEvent e) => jumping = false;

    private void Start(float speed)
    {
        jumping = true;
        rb!.Velocity = new Vector2(0, speed);
        jumpCounter = 0;
        Sounds.Jump.Play(this);
    }
}

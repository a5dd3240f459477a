namespace Tolvek.Game;

/// <summary>A hold-to-jump button for the standard controller, whose jump shaping makes a short tap a low jump.</summary>
public sealed class playerButtJump : Behaviour
{
    public controlsLRU? controlsScript;
    public SceneObject? player;
    public RigidBody? rb;
    public IsTouchingSomething? touchScript;

    protected override void OnStart()
    {
        player = controlsScript!.player;
        rb = player!.GetComponent<RigidBody>();
        touchScript = player.GetComponent<IsTouchingSomething>();
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!touchScript!.touching) return;
        controlsScript!.jumping = true;
        JumpShaping.Launch(rb!);
        controlsScript.jumpCounter = 0;
    }

    protected override void OnPointerUp(PointerEvent e) => controlsScript!.jumping = false;
}

/*
 * Starts a jump on press, if the hero is touching something, by launching his body and setting the
 * controller's own jump state, which the controller's OnFrame then shapes.
 */
namespace Tolvek.Game;

/// <summary>A hold-to-jump button for the newer controller.</summary>
public sealed class NewJumpButton : Behaviour
{
    public NewControlsLRU? controlsScript;
    public SceneObject? player;
    public RigidBody? rb;
    public IsTouchingSomething? playerTouch;

    protected override void OnStart()
    {
        player = controlsScript!.player;
        rb = player!.GetComponent<RigidBody>();
        playerTouch = player.GetComponent<IsTouchingSomething>();
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        Log.Write("Jumping");
        if (!playerTouch!.touching) return;
        controlsScript!.jumping = true;
        player!.GetComponent<Animator>()!.Play("Jump");
        JumpShaping.Launch(rb!);
        controlsScript.jumpCounter = 0;
    }

    /// <summary>
    /// Runs on every release, so the flag is cleared even if the press started no jump.
    /// </summary>
    protected override void OnPointerUp(PointerEvent e) => controlsScript!.jumping = false;
}

/*
 * OnStart fetches the player's Animator and registers StartJump on this object's own button; each
 * press then runs Jump as a sequence, which holds the "jump" flag true across a one-second wait
 * and clears it.
 */
namespace Tolvek.Game;

/// <summary>A button that plays the runner's jump animation for a second.</summary>
public sealed class JumpTest : Behaviour
{
    public SceneObject? player;
    public Animator? anim;

    protected override void OnStart()
    {
        anim = player!.GetComponent<Animator>();
        Log.Write("start");
        this.ListenOnOwnButton(StartJump);
    }

    public void StartJump()
    {
        Log.Write("in Starter");
        StartSequence(Jump());
    }

    private IEnumerable<Wait> Jump()
    {
        Log.Write("anim play");
        anim!.SetBool("jump", true);
        yield return Wait.For(1f);
        anim.SetBool("jump", false);
        Log.Write("done");
    }
}

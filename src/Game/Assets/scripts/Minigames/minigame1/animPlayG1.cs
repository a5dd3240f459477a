/*
 * One endless sequence, begun in OnStart, rechecks in a second while "jump" is set and otherwise
 * waits a random time before playing the bored state.
 */
namespace Tolvek.Game;

/// <summary>The runner's idle: now and then, after 6 to 12 seconds, Tolvek looks around bored.</summary>
public sealed class animPlayG1 : Behaviour
{
    public const string BORED_STATE = "bored tolvek";

    public Animator? anim;
    public int waitTime;

    protected override void OnStart()
    {
        anim = GetComponent<Animator>();
        StartSequence(Idle());
    }

    private IEnumerable<Wait> Idle()
    {
        while (true)
        {
            if (anim!.GetBool("jump"))
            {
                yield return Wait.For(1f);
            }
            else
            {
                // The upper bound is excluded, so the wait is 6 to 13 whole seconds.
                waitTime = Random.Range(6, 14);
                yield return Wait.For(waitTime);
                anim.Play(BORED_STATE);
            }
        }
    }
}

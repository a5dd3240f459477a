namespace Tolvek.Game;

/// <summary>
/// The old man's scene in chapter 4, once per scene load: two lines, then he walks off to the left
/// and, once he has stopped, the door rises. It does not take the controls away.
/// </summary>
public sealed class Dialougue4 : Behaviour
{
    public const float Speed = 10f;

    public SceneObject? oldMan;
    public SceneObject? bubble1;
    public SceneObject? bubble2;
    public SceneObject? manText1;
    public SceneObject? manText2;
    public SceneObject? door;
    public bool manMovement;
    public bool doorMovement;
    public bool started;
    public bool startDial;

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        if (manMovement) oldMan!.Transform.Translate(-Speed * dt, 0, 0);
        if (doorMovement) door!.Transform.Translate(0, Speed * dt, 0);
        if (startDial && !started)
        {
            started = true;
            StartSequence(Talk());
        }
    }

    private IEnumerable<Wait> Talk()
    {
        var anim = oldMan!.GetComponent<Animator>()!;
        yield return Wait.For(2);
        bubble1!.SetActive(true);
        yield return Wait.For(3);
        manText1!.SetActive(false);
        manText2!.SetActive(true);
        bubble1.SetActive(false);
        yield return Wait.For(2);
        anim.SetBool("walk", true);
        manMovement = true;
        bubble1.SetActive(false);
        yield return Wait.For(1.2f);
        manMovement = false;
        anim.SetBool("walk", false);
        doorMovement = true;
        Sounds.DoorRise.Play(this);
        yield return Wait.For(2);
        doorMovement = false;
        bubble2!.SetActive(false);
    }
}

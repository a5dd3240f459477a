namespace Tolvek.Game;

/// <summary>
/// Chapter 3's opening: two lines while the hero is held on his starting spot, then the run (the
/// hero runs forward by himself with only the run's controls, and the car is let loose), which
/// ends at the trigger "talker" with a reply and the full controls.
/// </summary>
public sealed class talking3 : Behaviour
{
    public const float RunSpeed = 31f;

    public SceneObject? bubble;
    public SceneObject? text1;
    public SceneObject? text2;
    public SceneObject? text3;
    public SceneObject? car;
    public SceneObject? player;
    public SceneObject? controls;
    public SceneObject? controls2;
    public Vector2 firstPos;
    public bool stay = true;
    public bool talk = true;
    public bool freeMove;
    public Animator? anim;

    protected override void OnStart()
    {
        anim = player!.GetComponent<Animator>();
        var p = player.Transform.Position;
        firstPos = new Vector2(p.X, p.Y);
        StartSequence(Talking());
    }

    protected override void OnFrame()
    {
        // Recorded as a world position, applied as a local one: the hero is a top-level object.
        if (stay) player!.Transform.LocalPosition = new Vector3(firstPos.X, firstPos.Y, 0);
        if (!freeMove && !stay)
        {
            player!.Transform.Translate(RunSpeed * Time.DeltaTime, 0, 0);
            anim!.SetBool("walk", true);
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Name == "talker" && talk) StartSequence(Win());
    }

    private IEnumerable<Wait> Talking()
    {
        yield return Wait.For(4);
        text1!.SetActive(false);
        text2!.SetActive(true);
        yield return Wait.For(4);
        controls2!.SetActive(true);
        car!.SetActive(true);
        text2.SetActive(false);
        bubble!.SetActive(false);
        stay = false;
    }

    private IEnumerable<Wait> Win()
    {
        talk = false;
        bubble!.SetActive(true);
        text3!.SetActive(true);
        freeMove = true;
        controls!.SetActive(true);
        controls2!.SetActive(false);
        Log.Write("bla");
        anim!.SetBool("walk", true);
        yield return Wait.For(4);
        bubble.SetActive(false);
        text3.SetActive(false);
    }
}

namespace Tolvek.Game;

/// <summary>A fly button that lifts the flyer by moving it for a moment rather than by its velocity; it also sends the tube.</summary>
public sealed class butPlayerG2 : Behaviour
{
    public const float LiftSpeed = 13f;
    public const float LiftSeconds = 0.025f;

    public SceneObject? hint;
    public SceneObject? tube;
    public SceneObject? playerG2;
    public bool flyingUP;

    protected override void OnStart() => this.ListenOnOwnButton(TaskOnClick);

    public void TaskOnClick()
    {
        StartSequence(Lift());
        hint!.SetActive(false);
        tube!.SetActive(true);
    }

    private IEnumerable<Wait> Lift()
    {
        flyingUP = true;
        yield return Wait.For(LiftSeconds);
        flyingUP = false;
    }

    protected override void OnFrame()
    {
        if (flyingUP) playerG2!.Transform.Translate(new Vector3(0, LiftSpeed * Time.DeltaTime, 0));
    }
}

namespace Tolvek.Game;

/// <summary>
/// Chapter 10's skip button: puts the commander straight at his post, holds him there for half a
/// second, and goes away half a second after a skip or after his second line began.
/// </summary>
public sealed class Skip : Behaviour
{
    public static readonly Vector3 EndPosition = new(116.27f, -142.64f, 0f);

    public bool skipped;
    public Button? skipper;
    public SceneObject? bigSoldier;

    protected override void OnStart() => skipper!.Listeners.Add(NewPos);

    public void NewPos()
    {
        if (skipped) return;
        bigSoldier!.Transform.LocalPosition = EndPosition;
        bigSoldier.Transform.Rotation = Quaternion.Normalize(new Quaternion(0f, 0f, -92.8f, 0f));
        StartSequence(Freezing());
        skipped = true;
    }

    // Deactivate starts a frame after the click's Freezing and waits as long, so the commander is
    // always released before the button (and the sequences it owns) goes off.
    protected override void OnFrame()
    {
        if (!skipped) return;
        StartSequence(Deactivate());
        skipped = false;
    }

    private IEnumerable<Wait> Freezing()
    {
        var body = bigSoldier!.GetComponent<RigidBody>()!;
        body.Constraints = BodyConstraints.FreezeAll;
        yield return Wait.For(0.5f);
        body.Constraints = BodyConstraints.None;
        bigSoldier.Transform.Translate(0f, -0.1f);
    }

    private IEnumerable<Wait> Deactivate()
    {
        yield return Wait.For(0.5f);
        Object.SetActive(false);
    }
}

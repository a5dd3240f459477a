namespace Tolvek.Game;

/// <summary>Chapter 10's hero: at the field's edge "FieldScaler" the camera's animation opens the view, once.</summary>
public sealed class player10 : Behaviour
{
    public const string FIELD_SCALER = "FieldScaler";

    public SceneObject? camer;
    public SceneObject? bubble;
    public bool scaled;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name != FIELD_SCALER || scaled) return;
        scaled = true;
        camer!.GetComponent<Animator>()!.Enabled = true;
        StartSequence(Win());
    }

    private IEnumerable<Wait> Win()
    {
        bubble!.SetActive(true);
        yield return Wait.For(5f);
        bubble.SetActive(false);
    }
}

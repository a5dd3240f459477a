namespace Tolvek.Game;

/// <summary>Switches its object off a while after it was switched on: for announcements such as a newly found region.</summary>
public sealed class HideAfter : Behaviour
{
    public float seconds = 3f;

    protected override void OnEnabled() => StartSequence(Hide());

    private IEnumerable<Wait> Hide()
    {
        yield return Wait.For(seconds);
        Object.SetActive(false);
    }
}

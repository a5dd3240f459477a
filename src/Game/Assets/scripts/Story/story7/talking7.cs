namespace Tolvek.Game;

/// <summary>Chapter 7's whisper at the start: the bubble, shown when the scene opens, goes after 4 s.</summary>
public sealed class talking7 : Behaviour
{
    public SceneObject? bubble;

    protected override void OnStart() => StartSequence(Talk());

    private IEnumerable<Wait> Talk()
    {
        yield return Wait.For(4);
        bubble!.SetActive(false);
    }
}

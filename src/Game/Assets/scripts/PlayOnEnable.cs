namespace Tolvek.Game;

/// <summary>Restarts an animator's state each time its object is switched on; an animator on its
/// own would go on from where it stopped, and a one-shot effect would not play again.</summary>
public sealed class PlayOnEnable : Behaviour
{
    public string state = "";

    protected override void OnEnabled() => GetComponent<Animator>()?.Play(state);
}

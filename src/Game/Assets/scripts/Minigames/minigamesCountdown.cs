namespace Tolvek.Game;

/// <summary>The 3-second count before a minigame's play: each time its object is switched on, it switches it off again after 3.2 seconds.</summary>
public sealed class minigamesCountdown : Behaviour
{
    public const float ShowFor = 3.2f;

    protected override void OnEnabled() => StartSequence(HideLater());

    private IEnumerable<Wait> HideLater()
    {
        yield return Wait.For(ShowFor);
        Object.SetActive(false);
    }
}

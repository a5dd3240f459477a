namespace Tolvek.Game;

/// <summary>The achievements' transition picture: switches itself off once its animation has played.</summary>
public sealed class AchSwitchAnimOff : Behaviour
{
    // Set by the transition's own animation clip; this behaviour only reads it.
    public bool off;

    protected override void OnFrame()
    {
        if (off) Object.SetActive(false);
    }
}

namespace Tolvek.Game;

/// <summary>Puts the seasonal cap on the menu's hero in December and January.</summary>
public sealed class ChristmasCap : Behaviour
{
    public SceneObject? cap;

    protected override void OnStart()
    {
        var month = App.Now.Month;
        if (month is 12 or 1) cap!.SetActive(true);
    }
}

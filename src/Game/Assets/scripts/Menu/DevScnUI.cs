namespace Tolvek.Game;

/// <summary>Shows the developer panel once the developer code was entered; it never hides it.</summary>
public sealed class DevScnUI : Behaviour
{
    public const string DEVELOPER = ProgressKeys.Developer;

    public SceneObject? DevUI;

    protected override void OnFrame()
    {
        if (Prefs.GetInt(DEVELOPER) == 1) DevUI!.SetActive(true);
    }
}

namespace Tolvek.Game;

/// <summary>Opens the tutorial the first time the main menu opens (again after all data is cleared).</summary>
public sealed class onFirstPlay : Behaviour
{
    public const string PLAYED = ProgressKeys.Played;
    public const string TUTORIAL_SCENE = SceneNames.Tutorial;

    protected override void OnStart()
    {
        if (Prefs.GetInt(PLAYED) != 0) return;
        Prefs.SetInt(PLAYED, 1);
        Scenes.Load(TUTORIAL_SCENE);
    }
}

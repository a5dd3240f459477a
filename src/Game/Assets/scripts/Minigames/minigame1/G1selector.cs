namespace Tolvek.Game;

/// <summary>The quick start of minigame 1 from the menu; it earns the minigame achievement.</summary>
public sealed class G1selector : Behaviour
{
    public const string ACH_MINIGAME = ProgressKeys.AchievementMinigame;

    public Button? yourButton;
    public SceneObject? loadingUI;

    protected override void OnStart() => yourButton!.Listeners.Add(TaskOnClick);

    public void TaskOnClick()
    {
        loadingUI!.SetActive(true);
        Prefs.SetInt(ACH_MINIGAME, 1);
        Scenes.Load(SceneNames.Minigame1);
    }
}

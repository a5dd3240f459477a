namespace Tolvek.Game;

/// <summary>The quick start of minigame 3 from the menu; it earns the minigame achievement.</summary>
public sealed class G3selector : Behaviour
{
    public Button? G3but;
    public SceneObject? loadingUI;

    protected override void OnStart() => G3but!.Listeners.Add(TaskOnClick);

    public void TaskOnClick()
    {
        loadingUI!.SetActive(true);
        Prefs.SetInt(G1selector.ACH_MINIGAME, 1);
        Scenes.Load(SceneNames.Minigame3);
    }
}

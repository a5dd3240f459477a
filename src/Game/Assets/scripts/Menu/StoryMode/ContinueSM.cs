namespace Tolvek.Game;

/// <summary>Continues the story at the chapter last entered, or says there is nothing to continue.</summary>
public sealed class ContinueSM : Behaviour
{
    public Button? button;
    public SceneObject? loadingUI;
    public SceneObject? NoProgressUI;

    protected override void OnStart() => button!.Listeners.Add(TaskOnClick);

    public void TaskOnClick()
    {
        var progress = Prefs.GetInt(StoryChapters.PROGRESS);
        Log.Write(progress.ToString());
        if (StoryChapters.SceneOf(progress) is { } chapter)
        {
            loadingUI!.SetActive(true);
            Scenes.Load(chapter);
        }
        else
        {
            NoProgressUI!.SetActive(true);
        }
    }
}

namespace Tolvek.Game;

/// <summary>A chapter's button to the next chapter. It moves on from the chapter stored when the
/// scene opened, not from the scene it stands in, and never beyond the last chapter.</summary>
public sealed class ContinueInSM : Behaviour
{
    public SceneObject? loadingUI;
    public int progress;

    protected override void OnStart()
    {
        this.ListenOnOwnButton(TaskOnClick);
        progress = Prefs.GetInt(StoryChapters.PROGRESS);
        Log.Write(progress.ToString());
    }

    public void TaskOnClick()
    {
        var n = progress;
        if (n < 1 || n >= StoryChapters.Last) return;
        if (n == 9) Log.Write("writing10");
        Prefs.SetInt(StoryChapters.PROGRESS, n + 1);
        loadingUI!.SetActive(true);
        Scenes.Load(StoryChapters.SceneOf(n + 1)!);
    }
}

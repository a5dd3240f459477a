namespace Tolvek.Game;

/// <summary>Starts the story afresh: chapter 1, with chapter 6's door and chapter 4's checkpoint reset.
/// Everything else (map, memories, achievements) survives a new story.</summary>
public sealed class NewGame : Behaviour
{
    public const string DOOR6 = ProgressKeys.Door6;
    public const string CHECKPOINT4 = ProgressKeys.Checkpoint4;

    public Button? button;
    public SceneObject? loadingUI;

    protected override void OnStart() => button!.Listeners.Add(TaskOnClick);

    public void TaskOnClick()
    {
        loadingUI!.SetActive(true);
        Prefs.SetInt(StoryChapters.PROGRESS, 1);
        Prefs.SetInt(DOOR6, 0);
        Prefs.SetInt(CHECKPOINT4, 0);
        Scenes.Load(StoryChapters.SceneOf(1)!);
    }
}

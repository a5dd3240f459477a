namespace Tolvek.Game;

/// <summary>The main menu's story button: shows the story panel in place of the selection panel.</summary>
public sealed class StoryMode : Behaviour
{
    public SceneObject? storyUI;
    public SceneObject? selectUI;

    protected override void OnStart() => this.ListenOnOwnButton(TaskOnClick);

    public void TaskOnClick()
    {
        storyUI!.SetActive(true);
        selectUI!.SetActive(false);
    }
}

namespace Tolvek.Game;

/// <summary>The in-scene play button: from the menu to the mode panel.</summary>
public sealed class playG3 : Behaviour
{
    public SceneObject? menu;
    public SceneObject? modeUI;

    protected override void OnStart() => this.ListenOnOwnButton(TaskOnClick);

    public void TaskOnClick()
    {
        menu!.SetActive(false);
        modeUI!.SetActive(true);
    }
}

namespace Tolvek.Game;

/// <summary>Back to the main menu.</summary>
public sealed class Quit : Behaviour
{
    protected override void OnStart() => this.ListenOnOwnButton(TaskOnClick);

    public void TaskOnClick() => Scenes.Load(SceneNames.Menu);
}

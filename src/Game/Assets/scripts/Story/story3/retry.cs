namespace Tolvek.Game;

/// <summary>The game-over panel's retry: chapter 3 again from its start.</summary>
public sealed class retry : Behaviour
{
    protected override void OnStart() => this.ListenOnOwnButton(TaskOnClick);

    public void TaskOnClick() => Scenes.Load(SceneNames.Story3);
}

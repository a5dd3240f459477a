namespace Tolvek.Game;

/// <summary>The game-over panel's retry: chapter 13 again from its start.</summary>
public sealed class retry13 : Behaviour
{
    protected override void OnStart() => this.ListenOnOwnButton(TaskOnClick);

    public void TaskOnClick() => Scenes.Load(SceneNames.Story13);
}

namespace Tolvek.Game;

/// <summary>The game-over panel's retry: chapter 9 again from its start.</summary>
public sealed class RetryStory9 : Behaviour
{
    protected override void OnStart() => this.ListenOnOwnButton(TaskOnClick);

    public void TaskOnClick() => Scenes.Load(SceneNames.Story9);
}

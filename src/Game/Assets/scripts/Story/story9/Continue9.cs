namespace Tolvek.Game;

/// <summary>The chapter 9 win screen's continue: on to chapter 10.</summary>
public sealed class Continue9 : Behaviour
{
    protected override void OnStart() => this.ListenOnOwnButton(TaskOnClick);

    // The load is asked for before the write; it only happens after this callback, so the
    // store already holds 10 when chapter 10 opens.
    public void TaskOnClick()
    {
        Scenes.Load(SceneNames.Story10);
        Prefs.SetInt(ProgressKeys.StoryProgress, 10);
    }
}

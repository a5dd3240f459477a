namespace Tolvek.Game;

/// <summary>Deletes every saved key. The menu is not reloaded: what it shows changes as its behaviours read the keys again.</summary>
public sealed class ClearAllData : Behaviour
{
    protected override void OnStart() => this.ListenOnOwnButton(TaskOnClick);

    public void TaskOnClick() => Prefs.DeleteAll();
}

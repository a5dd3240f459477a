namespace Tolvek.Game;

/// <summary>Switches one panel on and then the current one off (the same object ends up off).</summary>
public sealed class Open : Behaviour
{
    public SceneObject? UIToOpen;
    public SceneObject? actualUI;

    protected override void OnStart() => this.ListenOnOwnButton(OpenUI);

    public void OpenUI()
    {
        UIToOpen!.SetActive(true);
        actualUI!.SetActive(false);
    }
}

namespace Tolvek.Game;

/// <summary>A button that loads the scene its author names.</summary>
public sealed class openScene : Behaviour
{
    public string scene = "";

    protected override void OnStart() => this.ListenOnOwnButton(OpenScn);

    public void OpenScn() => Scenes.Load(scene);
}

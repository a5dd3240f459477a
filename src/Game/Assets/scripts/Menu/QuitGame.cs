namespace Tolvek.Game;

/// <summary>The main menu's button that closes the game.</summary>
public sealed class QuitGame : Behaviour
{
    protected override void OnStart() => this.ListenOnOwnButton(Quit);

    public void Quit() => App.Quit();
}

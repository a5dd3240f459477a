namespace Tolvek.Game;

/// <summary>A minigame's menu button: shows the menu and hides the game-over panel, the obstacle and the game's UI.</summary>
public sealed class Menu : Behaviour
{
    public SceneObject? menu;
    public SceneObject? gameOverUI;
    public SceneObject? obsticle;
    public SceneObject? gameUI;

    protected override void OnStart() => this.ListenOnOwnButton(GoToMenu);

    public void GoToMenu()
    {
        menu!.SetActive(true);
        gameOverUI!.SetActive(false);
        obsticle!.SetActive(false);
        gameUI!.SetActive(false);
    }
}

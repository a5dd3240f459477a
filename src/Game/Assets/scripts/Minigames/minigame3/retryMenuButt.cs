/*
 * Wires two buttons at start; each handler leaves the end-of-round panel by switching it off last,
 * after the menu or the pair has been switched on.
 */
namespace Tolvek.Game;

/// <summary>The end-of-round panel's two buttons: back to the in-scene menu, or the same round again.</summary>
public sealed class retryMenuButt : Behaviour
{
    public Button? menu;
    public Button? retry;
    public SceneObject? menuUI;
    public SceneObject? players;
    public SceneObject? actualUI;
    public SceneObject? gameUI;

    protected override void OnStart()
    {
        menu!.Listeners.Add(MenuTaskOnClick);
        retry!.Listeners.Add(RetryTaskOnClick);
    }

    public void MenuTaskOnClick()
    {
        gameUI!.SetActive(false);
        menuUI!.SetActive(true);
        actualUI!.SetActive(false);
    }

    public void RetryTaskOnClick()
    {
        players!.SetActive(true);
        // Without this the pair would start the new round where the last one left it.
        players.Transform.LocalPosition = Vector3.Zero;
        actualUI!.SetActive(false);
    }
}

/*
 * Hooks its own object's button at start, so a click activates the assigned panel.
 */
namespace Tolvek.Game;

/// <summary>Switches a panel on.</summary>
public sealed class JustOpen : Behaviour
{
    public SceneObject? UiToOpen;

    protected override void OnStart() => this.ListenOnOwnButton(Open);

    public void Open() => UiToOpen!.SetActive(true);
}

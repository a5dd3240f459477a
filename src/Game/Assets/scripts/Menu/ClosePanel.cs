namespace Tolvek.Game;

/// <summary>A button that closes a panel (a dialog's close or cancel button).</summary>
public sealed class ClosePanel : Behaviour
{
    public SceneObject? panel;

    protected override void OnStart() => this.ListenOnOwnButton(Close);

    public void Close() => panel!.SetActive(false);
}

namespace Tolvek.Game;

/// <summary>The pause menu's continue button: clears the pause; the menu closes and time runs at the pause button's next frame.</summary>
public sealed class ContinueGameStory : Behaviour
{
    public Button? pauseBut;

    protected override void OnStart() => this.ListenOnOwnButton(ContinueGame);

    public void ContinueGame() => pauseBut!.GetComponent<Pause>()!.pause = false;
}

/*
 * Ends the round when this puller touches "middle", switching the pair off and showing a panel
 * chosen by the mode, which is copied each frame from the pair's pullG3.
 */
namespace Tolvek.Game;

/// <summary>Player 1's puller: dragged over the line (touching "middle") it has lost.</summary>
public sealed class player1G3 : Behaviour
{
    public SceneObject? players;
    public SceneObject? gameOverUI;
    public SceneObject? winUI;
    public bool twoPlayMode;
    public TextLabel? winUItext;

    protected override void OnFrame() => twoPlayMode = players!.GetComponent<pullG3>()!.twoPlayMode;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name != "middle") return;
        if (!twoPlayMode)
        {
            // With one player the computer has won, so the win label stays untouched.
            gameOverUI!.SetActive(true);
            players!.SetActive(false);
            return;
        }
        winUI!.SetActive(true);
        players!.SetActive(false);
        winUItext!.Text = "Player 2 Wins!";
    }
}

namespace Tolvek.Game;

/// <summary>Player 2's puller (the computer with one player): dragged over the line (touching "middle") it has lost.</summary>
public sealed class player2G3 : Behaviour
{
    public SceneObject? players;
    public SceneObject? winUI;
    public bool twoPlayMode;
    public TextLabel? winUItext;

    protected override void OnFrame() => twoPlayMode = players!.GetComponent<pullG3>()!.twoPlayMode;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name != "middle") return;
        winUItext!.Text = twoPlayMode ? "Player 1 Wins!" : "You Won!";
        winUI!.SetActive(true);
        players!.SetActive(false);
    }
}

namespace Tolvek.Game;

/// <summary>Chapter 4's deaths: touching anything named "killer" shows the game over, takes the hero away and holds the view on the second camera.</summary>
public sealed class player4 : Behaviour
{
    public SceneObject? gameOverUI;
    public SceneObject? player;
    public SceneObject? cam2;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name != "killer") return;
        gameOverUI!.SetActive(true);
        player!.SetActive(false);
        cam2!.SetActive(true);
    }
}

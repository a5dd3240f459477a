namespace Tolvek.Game;

/// <summary>Minigame 2's retry button: the tubes back at the right, the flyer's colour restored, the game's UI shown.</summary>
public sealed class RetryG2 : Behaviour
{
    public SceneObject? gameUI;
    public SceneObject? player;
    public SceneObject? gameOver;
    public SceneObject? tubes;
    public SpriteRenderer? sprite;

    protected override void OnStart()
    {
        sprite = player!.GetComponent<SpriteRenderer>();
        this.ListenOnOwnButton(Retry);
    }

    public void Retry()
    {
        tubes!.SetActive(true);
        tubes.Transform.LocalPosition = new Vector3(playerG2.TubeX, 0, 0);
        sprite!.Color = new Color(1, 1, 1, 1);
        gameOver!.SetActive(false);
        gameUI!.SetActive(true);
    }
}

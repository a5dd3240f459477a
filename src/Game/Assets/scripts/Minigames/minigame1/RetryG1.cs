namespace Tolvek.Game;

/// <summary>Minigame 1's retry button: puts the carrier back at the start and shows the game again; score and speed stay.</summary>
public sealed class RetryG1 : Behaviour
{
    public SceneObject? gameUI;
    public SceneObject? hint;
    public SceneObject? gameOverUI;
    public SceneObject? box;
    public SpriteRenderer? horseSprite;

    protected override void OnStart() => this.ListenOnOwnButton(TaskOnClick);

    public void TaskOnClick()
    {
        horseSprite!.Color = new Color(1, 1, 1, 1);
        gameOverUI!.SetActive(false);
        var p = box!.Transform.LocalPosition;
        box.Transform.LocalPosition = new Vector3(playerG1.StartX, p.Y, 0);
        gameUI!.SetActive(true);
        hint!.SetActive(true);
    }
}

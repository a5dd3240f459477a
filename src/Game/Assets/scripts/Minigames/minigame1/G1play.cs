namespace Tolvek.Game;

/// <summary>Minigame 1's play button: a fresh field, the hint and the game's UI; the carrier waits for the countdown.</summary>
public sealed class G1play : Behaviour
{
    public SceneObject? gameUI;
    public SceneObject? box;
    public SceneObject? player;
    public SceneObject? hint;
    public SceneObject? playUI;
    public SpriteRenderer? sprite;

    protected override void OnStart()
    {
        sprite = player!.GetComponent<SpriteRenderer>();
        this.ListenOnOwnButton(TaskOnClick);
    }

    public void TaskOnClick()
    {
        box!.GetComponent<boxG1>()!.speed = boxG1.StartSpeed;
        hint!.SetActive(true);
        sprite!.Color = new Color(1, 1, 1, 1);
        gameUI!.SetActive(true);
        box.SetActive(false);
        playUI!.SetActive(false);
        var p = box.Transform.LocalPosition;
        box.Transform.LocalPosition = new Vector3(playerG1.StartX, p.Y, 0);
    }
}

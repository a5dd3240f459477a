namespace Tolvek.Game;

/// <summary>Minigame 2's play button: the flyer at its start, both tubes sent from the right, the game's UI shown.</summary>
public sealed class G2play : Behaviour
{
    public SceneObject? playUI;
    public SceneObject? player;
    public SceneObject? tube;
    public SceneObject? tube2;
    public SceneObject? gameUI;
    public SpriteRenderer? sprite;

    protected override void OnStart()
    {
        sprite = player!.GetComponent<SpriteRenderer>();
        this.ListenOnOwnButton(Play);
    }

    // The flyer stays as frozen or free as it was.
    public void Play()
    {
        player!.Transform.LocalPosition = playerG2.StartPlace;
        Send(tube!, playerG2.TubeX);
        Send(tube2!, playerG2.Tube2X);
        playUI!.SetActive(false);
        gameUI!.SetActive(true);
    }

    private static void Send(SceneObject t, float x)
    {
        t.SetActive(true);
        t.GetComponent<tubeG2>()!.speed = playerG2.TubeStartSpeed;
        t.Transform.LocalPosition = new Vector3(x, 0, 0);
    }
}

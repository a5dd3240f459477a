/*
 * A click on either mode button goes through Begin, which tells pullG3 the mode, shows the
 * matching pull buttons and swaps the mode panel for the game's UI. The enemy's look is drawn anew
 * on each choice, in both modes. OnStart has to run first, since it finds the puller and registers
 * the clicks.
 */
namespace Tolvek.Game;

/// <summary>The in-scene mode panel: one player against the computer (in a random look) or two players.</summary>
public sealed class ModeSelectG3 : Behaviour
{
    public Button? p1Butt;
    public Button? p2Butt;
    public Button? but1P2;
    public Button? but2P2;
    public Button? butP1;
    public SceneObject? player;
    public SceneObject? modePanel;
    public SceneObject? gameUI;
    public SceneObject? enemy;
    public SceneObject? hint;
    public pullG3? puller;
    public Sprite? normal;
    public Sprite? yellow;
    public Sprite? black;
    public int color;

    protected override void OnStart()
    {
        // Replaces any puller set in the scene, so player must carry a pullG3.
        puller = player!.GetComponent<pullG3>();
        p1Butt!.Listeners.Add(Player1);
        p2Butt!.Listeners.Add(Player2);
    }

    public void Player1() => Begin(twoPlayers: false);

    public void Player2() => Begin(twoPlayers: true);

    private void Begin(bool twoPlayers)
    {
        hint!.SetActive(true);
        player!.SetActive(true);
        player.Transform.LocalPosition = Vector3.Zero;
        puller!.twoPlayMode = twoPlayers;
        modePanel!.SetActive(false);
        // Both button sets follow the one flag in opposite directions: true shows this pair and
        // hides butP1.
        but1P2!.Object.SetActive(twoPlayers);
        but2P2!.Object.SetActive(twoPlayers);
        butP1!.Object.SetActive(!twoPlayers);
        gameUI!.SetActive(true);
        ChooseRandomColor();
    }

    // Draws 0 to 3; black answers both 0 and 3, so it comes up half the time.
    public void ChooseRandomColor()
    {
        color = Random.Range(0, 4);
        var look = color switch
        {
            1 => normal,
            2 => yellow,
            _ => black,
        };
        enemy!.GetComponent<SpriteRenderer>()!.Sprite = look;
    }
}

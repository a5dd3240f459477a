/*
 * Runs the turns of minigame 4 around one countdown sequence, which holds the duck still and sets
 * the stopSpawning flag that the spawner and the obstacles read. Once it ends, OnFrame moves the
 * duck with the pointer until an obstacle's contact calls GameOver. That either starts player 2's
 * turn with a new countdown or leaves the minigame, depending on the two stored mode settings.
 */
namespace Tolvek.Game;

/// <summary>
/// Minigame 4's duck: follows the pointer sideways along the bottom, waits out the countdowns,
/// wears the players' skins, and ends a turn when an obstacle hits it.
/// </summary>
public sealed class PlayerG4 : Behaviour
{
    public const string TWO_PLAYERS = ProgressKeys.TwoPlayers;
    public const string MINIGAME_MODE = ProgressKeys.MinigameMode;
    public const string PLAYER1 = ProgressKeys.Player1;
    public const string PLAYER2 = ProgressKeys.Player2;
    public const string OBSTACLE_TAG = "obstacle";
    public const float Height = -2.79f;

    public SceneObject? countdown;
    public Sprite? white;
    public Sprite? yellow;
    public Sprite? black;
    public Sprite? blue;
    public spawnObsticlesG4? spawnScript;
    public P2ScoreG4? scoreCounter;
    public LoadNextMinigame? loadScript;

    public Vector2 screenPos;
    public Vector2 playerPos;
    public Vector2 startPos;
    public bool freeze;
    /// <summary>
    /// While true, the spawner makes no obstacles and drops score ticks that fall due, and
    /// obstacles already falling destroy themselves.
    /// </summary>
    public bool stopSpawning;
    public bool player2;

    /// <summary>The strip things fall on, their widths included: the duck follows the pointer only
    /// within it, so no place at the field's edge is out of reach of what falls.</summary>
    public float minX = float.NegativeInfinity;
    /// <summary>
    /// With both limits infinite the pointer is followed unclamped. Keep minX at or below maxX, as
    /// Math.Clamp throws otherwise.
    /// </summary>
    public float maxX = float.PositiveInfinity;

    protected override void OnStart()
    {
        player2 = false;
        var p = Transform.Position;
        startPos = new Vector2(p.X, p.Y);
        StartSequence(Countdown());
        ShowSkin(PLAYER1);
    }

    private IEnumerable<Wait> Countdown()
    {
        Transform.Position = new Vector3(startPos, 0);
        freeze = true;
        stopSpawning = true;
        yield return Wait.For(3f);
        freeze = false;
        stopSpawning = false;
    }

    protected override void OnFrame()
    {
        screenPos = Input.PointerPosition;
        var cam = Scene.MainCamera;
        if (cam is null) return;
        var world = cam.ScreenToWorld(screenPos, Display.WindowSize, 0f);
        playerPos = new Vector2(world.X, world.Y);
        if (!freeze) Transform.Position = new Vector3(Math.Clamp(playerPos.X, minX, maxX), Height, 0);
    }

    protected override void OnContactBegin(Contact contact)
    {
        Log.Write("in col");
        if (contact.Other.Tag != OBSTACLE_TAG) return;
        // Only the running score restarts; score1 and score2 keep each player's last count for the
        // round point.
        spawnScript!.score = 0;
        Log.Write("in tag");
        Sounds.Collision.Play(this);
        GameOver();
    }

    public void GameOver()
    {
        Log.Write("in gameover");
        var twoPlayers = Prefs.GetInt(TWO_PLAYERS) == 1;
        var tournament = Prefs.GetInt(MINIGAME_MODE) == 1;
        // Player 1's hit in a two-player round ends only a turn, so it gets no round-end sound.
        if (!twoPlayers || player2) Sounds.RoundEnd.Play(this);
        if (twoPlayers && player2)
        {
            if (tournament)
            {
                // Switching this on makes P2ScoreG4 compare score1 with score2 and award the
                // point, so it comes before the scene change.
                scoreCounter!.Enabled = true;
                Scenes.Load(SceneNames.MinigameResults);
            }
            else
            {
                Scenes.Load(SceneNames.Menu);
            }
        }
        else if (twoPlayers)
        {
            countdown!.SetActive(true);
            StartSequence(Countdown());
            // From here the spawner's ticks write score2, which leaves player 1's result in score1
            // fixed.
            player2 = true;
            ShowSkin(PLAYER2);
        }
        else if (tournament)
        {
            loadScript!.Enabled = true;
        }
        else
        {
            Scenes.Load(SceneNames.Menu);
        }
        player2 = true;
    }

    /// <summary>
    /// The sprites are passed as white, black, yellow, blue, which is not the order of the fields.
    /// </summary>
    private void ShowSkin(string key) =>
        GetComponent<SpriteRenderer>().ApplySkin(Prefs.GetInt(key), white, black, yellow, blue);
}

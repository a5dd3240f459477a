namespace Tolvek.Game;

/// <summary>
/// Minigame 2's flyer: frozen through the start countdown, then falling and rising on Space or
/// the fly button; a touch of a tube or the floor ends the turn, hands over to player 2 or ends
/// the round.
/// </summary>
public sealed class playerG2 : Behaviour
{
    public const string MINIGAME_MODE = ProgressKeys.MinigameMode;
    public const string TWO_PLAYERS = ProgressKeys.TwoPlayers;
    public const string PLAYER1 = ProgressKeys.Player1;
    public const string PLAYER2 = ProgressKeys.Player2;

    public static readonly Vector3 StartPlace = new(-6.6f, -0.6f, 0);
    public const float FlapSpeed = 4f;
    public const float HeightCap = 7f;
    public const float PutBackAt = 6f;
    public const float TubeStartSpeed = 5f;
    public const float TubeX = 14f;
    public const float Tube2X = 25f;

    public SceneObject? player;
    public SceneObject? gameOverUI;
    public SceneObject? tube;
    public SceneObject? tube2;
    public SceneObject? floor;
    public SceneObject? countdown;
    public Button? flyButton;
    public SpriteRenderer? sprite;
    public Sprite? white;
    public Sprite? yellow;
    public Sprite? black;
    public Sprite? blue;
    public P2ScoreG2? scoreScript;
    public LoadNextMinigame? loadScript;
    /// <summary>The score label, set back to 0 for player 2 at the handover.</summary>
    public TextLabel? scoreText;

    public bool player2;
    public float posX;
    public float posY;
    public RigidBody? rb;
    public Transform? playTrans;

    protected override void OnStart()
    {
        rb = GetComponent<RigidBody>();
        rb!.Constraints = BodyConstraints.FreezeAll;
        StartSequence(Countdown());
        flyButton!.Listeners.Add(Jump);
        ShowSkin(PLAYER1);
    }

    private IEnumerable<Wait> Countdown()
    {
        countdown!.SetActive(true);
        yield return Wait.For(3f);
        rb!.Constraints = BodyConstraints.None;
        rb.Velocity = new Vector2(0, 1);
        player!.Transform.LocalPosition = StartPlace;
        StartTube(tube!, TubeX);
        StartTube(tube2!, Tube2X);
    }

    private static void StartTube(SceneObject t, float x)
    {
        t.SetActive(true);
        t.GetComponent<tubeG2>()!.speed = TubeStartSpeed;
        t.Transform.LocalPosition = new Vector3(x, 0, 0);
    }

    public void Jump()
    {
        rb!.Velocity = new Vector2(0, FlapSpeed);
        FlapSound();
    }

    // The flyer held still before its countdown ends makes no sound either.
    private void FlapSound()
    {
        if (rb!.Constraints != BodyConstraints.FreezeAll) Sounds.Flap.Play(this);
    }

    protected override void OnFrame()
    {
        // Both lines every frame, as the flyer has always logged them.
        Log.Write(player2.ToString());
        Log.Write(Prefs.GetInt(TWO_PLAYERS).ToString());
        playTrans = player!.Transform;
        posX = playTrans.LocalPosition.X;
        posY = playTrans.LocalPosition.Y;

        if (Input.WasPressed(Key.Space))
        {
            rb!.Velocity = new Vector2(0, FlapSpeed);
            FlapSound();
        }

        var v = rb!.Velocity;
        // Falling adds the world's gravity once more: the flyer drops at twice the pull.
        if (v.Y < 0) rb.Velocity = new Vector2(v.X, v.Y + Scene.Physics.Gravity.Y * Time.DeltaTime);

        if (posY > HeightCap) player.Transform.LocalPosition = new Vector3(posX, PutBackAt, 0);
    }

    protected override void OnContactBegin(Contact contact)
    {
        // Compared as objects: a tube's solid parts belong to the tube's body.
        var other = contact.OtherCollider.AttachedBody?.Object ?? contact.Other;
        if (other != tube && other != tube2 && other != floor && contact.Other != floor) return;
        Sounds.Collision.Play(this);

        if (Prefs.GetInt(TWO_PLAYERS) == 1 && !player2)
        {
            Log.Write("player2");
            rb!.Constraints = BodyConstraints.FreezeAll;
            tube!.SetActive(false);
            tube2!.SetActive(false);
            player!.Transform.LocalPosition = StartPlace;
            player2 = true;
            if (scoreText is not null) scoreText.Text = "Score: 0";
            StartSequence(Countdown());
            ShowSkin(PLAYER2);
            return;
        }

        Sounds.RoundEnd.Play(this);
        if (Prefs.GetInt(MINIGAME_MODE) != 1)
        {
            Scenes.Load(SceneNames.Menu);
        }
        else if (Prefs.GetInt(TWO_PLAYERS) != 1)
        {
            loadScript!.Enabled = true;
        }
        else
        {
            scoreScript!.Enabled = true;
            Scenes.Load(SceneNames.MinigameResults);
        }
    }

    private void ShowSkin(string key)
    {
        var look = player!.GetComponent<FlyerLook>();
        var renderer = player.GetComponent<SpriteRenderer>();
        renderer.ApplySkin(Prefs.GetInt(key), white, black, yellow, blue);
        look?.Follow(renderer?.Sprite);
    }
}

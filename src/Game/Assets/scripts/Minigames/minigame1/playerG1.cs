/*
 * Runs one or two turns over a shared obstacle carrier. OnStart begins a three-second countdown
 * that then shows the carrier at StartX. Hitting an obstacle as player 1 of a two-player round
 * resets the carrier and raises gameStart2, which the next OnFrame turns into a second countdown.
 * Any other obstacle hit ends the round and picks the next scene or script from the saved mode.
 * boxG1 reads player2 to know whose score it is counting.
 */
namespace Tolvek.Game;

/// <summary>
/// Minigame 1's round on the runner side: the start countdown, the skins, the height cap, the
/// collision with an obstacle, the handover to player 2 and the round end.
/// </summary>
public sealed class playerG1 : Behaviour
{
    public const string MINIGAME_MODE = ProgressKeys.MinigameMode;
    public const string TWO_PLAYERS = ProgressKeys.TwoPlayers;
    public const string PLAYER1 = ProgressKeys.Player1;
    public const string PLAYER2 = ProgressKeys.Player2;

    public const float StartX = 10.32f;
    public const float HeightCap = 7f;
    public const float PutBackAt = 6f;

    public SceneObject? player;
    public SceneObject? horse;
    public SceneObject? duck;
    public SceneObject? box;
    public SceneObject? gameUI;
    public SceneObject? countdown;
    public Sprite? white;
    public Sprite? yellow;
    public Sprite? black;
    public Sprite? blue;
    public P2ScoreG1? scoreScript;
    public LoadNextMinigame? loadScript;

    public bool player2;
    public Animator? animCon;
    public boxG1? boxg1;
    public bool gameStart2;

    protected override void OnStart()
    {
        StartSequence(Countdown());
        boxg1 = box!.GetComponent<boxG1>();
        ShowSkin(PLAYER1);
    }

    private IEnumerable<Wait> Countdown()
    {
        yield return Wait.For(3f);
        box!.SetActive(true);
        var p = box.Transform.LocalPosition;
        box.Transform.LocalPosition = new Vector3(StartX, p.Y, 0);
    }

    protected override void OnFrame()
    {
        // Written every frame on purpose: the runner's log has always carried whose turn it is.
        Log.Write(player2.ToString());
        animCon = player!.GetComponent<Animator>();
        var h = horse!.Transform.LocalPosition;
        if (gameStart2)
        {
            // Cleared before the sequence starts, so one handover gives one countdown and not one
            // per frame.
            gameStart2 = false;
            StartSequence(Countdown());
        }
        // A runner at 7.2 is put back to 6, keeping its X; "jump" is cleared only on frames at or
        // below the cap.
        if (h.Y > HeightCap) horse.Transform.LocalPosition = new Vector3(h.X, PutBackAt, 0);
        else animCon?.SetBool("jump", false);
    }

    protected override void OnContactBegin(Contact contact)
    {
        var name = contact.Other.Name;
        // Obstacles are recognised by object name, so renaming one in the scene would make its
        // hits go unnoticed.
        if (name != "box" && name != "trap" && name != "flowers") return;
        Sounds.Collision.Play(this);

        if (Prefs.GetInt(TWO_PLAYERS) == 1 && !player2)
        {
            Log.Write("in bad if");
            // The score is zeroed in the same call that sets player2, so a player 1 result of 7
            // stays in score1 while score2 counts from 0.
            boxg1!.score = 0;
            boxg1.speed = boxG1.StartSpeed;
            gameUI!.SetActive(true);
            countdown!.SetActive(true);
            box!.SetActive(false);
            gameStart2 = true;
            player2 = true;
            ShowSkin(PLAYER2);
            return;
        }

        Log.Write("in good if");
        Sounds.RoundEnd.Play(this);
        if (Prefs.GetInt(MINIGAME_MODE) == 1)
        {
            Log.Write("min mod1");
            if (Prefs.GetInt(TWO_PLAYERS) == 1)
            {
                Log.Write("two players");
                // Switching this on awards the point from score1 and score2, so it comes before
                // the results scene loads.
                scoreScript!.Enabled = true;
                Scenes.Load(SceneNames.MinigameResults);
            }
            else
            {
                Log.Write("load script");
                loadScript!.Enabled = true;
            }
        }
        else
        {
            Log.Write("min mod");
            Scenes.Load(SceneNames.Menu);
        }
    }

    /// <summary>
    /// An index outside 1 to 4 leaves the current picture, so player 2 may keep player 1's look.
    /// </summary>
    private void ShowSkin(string key) =>
        duck!.GetComponent<SpriteRenderer>().ApplySkin(Prefs.GetInt(key), white, black, yellow, blue);
}

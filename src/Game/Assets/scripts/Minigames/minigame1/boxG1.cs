namespace Tolvek.Game;

/// <summary>
/// The obstacle carrier of minigame 1: slides left, comes back from the right with a new random
/// obstacle and a little more speed for each one passed, counts the score and keeps the best one.
/// </summary>
public sealed class boxG1 : Behaviour
{
    public const string HI_SCORE = ProgressKeys.HiScoreG1;
    public const float StartSpeed = 14f;
    public const float PassedX = -26f;
    public const float ReturnX = 14f;
    public const float SpeedStep = 0.05f;
    public const float SpeedLimit = 20f;

    public float speed = StartSpeed;
    public SceneObject? box;
    public SceneObject? flowers;
    public SceneObject? trap;
    public TextLabel? scoreText;
    public int score;
    public int score1;
    public int score2;
    public int obsticle;
    public playerG1? playerScript;

    protected override void OnStart() => obsticle = Random.Range(1, 4);

    protected override void OnFrame()
    {
        scoreText!.Text = "Score: " + score;

        var before = Transform.LocalPosition;
        Transform.Translate(new Vector3(-speed * Time.DeltaTime, 0, 0));
        if (before.X < PassedX)
        {
            obsticle = Random.Range(1, 4);
            speed += SpeedStep;
            score += 1;
            Sounds.Point.Play(this);
            Transform.LocalPosition = new Vector3(ReturnX, before.Y, 0);
        }

        if (playerScript!.player2) score2 = score;
        else score1 = score;

        // A pass that lifts the speed over the limit is taken back in the same frame.
        if (speed > SpeedLimit) speed -= SpeedStep;

        if (score > Prefs.GetInt(HI_SCORE)) Prefs.SetInt(HI_SCORE, score);

        // The kind's name goes to the log every frame, as it always has.
        switch (obsticle)
        {
            case 1:
                Show(box, flowers, trap);
                Log.Write("box");
                break;
            case 2:
                Show(flowers, box, trap);
                Log.Write("flower");
                break;
            case 3:
                Show(trap, box, flowers);
                Log.Write("trap");
                break;
        }
    }

    private static void Show(SceneObject? on, SceneObject? off1, SceneObject? off2)
    {
        on!.SetActive(true);
        off1!.SetActive(false);
        off2!.SetActive(false);
    }
}

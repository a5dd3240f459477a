namespace Tolvek.Game;

/// <summary>
/// One of minigame 2's two tubes: slides left, comes back from the right at a new height and a
/// little faster, scores when something passes through its gap, and keeps the best score.
/// </summary>
public sealed class tubeG2 : Behaviour
{
    public const string HI_SCORE = ProgressKeys.HiScoreG2;
    public const float PassedX = -15f;
    public const float ReturnX = 14f;
    public const float GapRange = 2f;
    public const float SpeedStep = 0.05f;
    public const float SpeedLimit = 20f;

    public float speed = 14f;
    public TextLabel? scoreText;
    public ScoreCounterG2? scoreScript;
    public playerG2? playerScript;

    protected override void OnFrame()
    {
        var x = Transform.LocalPosition.X;
        Transform.Translate(new Vector3(-speed * Time.DeltaTime, 0, 0));
        if (x < PassedX)
        {
            var y = Random.Range(-GapRange, GapRange);
            speed += SpeedStep;
            Transform.LocalPosition = new Vector3(ReturnX, y, 0);
            Log.Write(speed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (speed > SpeedLimit) speed -= SpeedStep;
        if (scoreScript!.score > Prefs.GetInt(HI_SCORE)) Prefs.SetInt(HI_SCORE, scoreScript.score);
    }

    // Any collider that enters the gap counts, as it always has.
    protected override void OnTriggerBegin(Collider other)
    {
        scoreScript!.score += 1;
        Sounds.Point.Play(this);
        if (playerScript!.player2) scoreScript.score2 += 1;
        else scoreScript.score1 += 1;
        // Each player sees their own gaps: player 2 counts from 0 after the handover.
        scoreText!.Text = "Score: " + (playerScript.player2 ? scoreScript.score2 : scoreScript.score1);
    }
}

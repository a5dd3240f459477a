namespace Tolvek.Game;

/// <summary>The progress screen's running score: both players' points, and the winner animation for the one who leads (none on a tie).</summary>
public sealed class DisplayPlayersProg : Behaviour
{
    public const string WIN_STATE = "miniWinAnim";

    public TextLabel? txt1, txt2;
    public Animator? player1Anim, player2Anim;

    protected override void OnStart()
    {
        var score1 = Prefs.GetInt(RoundPoints.SCORE1);
        var score2 = Prefs.GetInt(RoundPoints.SCORE2);
        txt1!.Text = score1.ToString();
        txt2!.Text = score2.ToString();
        if (score1 < score2) player2Anim!.Play(WIN_STATE);
        else if (score1 > score2) player1Anim!.Play(WIN_STATE);
        if (score1 != score2) Sounds.Winner.Play(this);
    }
}

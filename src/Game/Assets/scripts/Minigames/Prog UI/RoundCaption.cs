namespace Tolvek.Game;

/// <summary>
/// The progress screen's bottom line: which round just ended and what comes next, or, after the
/// last round, who won the tournament before the menu returns.
/// </summary>
public sealed class RoundCaption : Behaviour
{
    private static readonly string[] s_names = ["", "Runner", "Flyer", "Tug of war", "Dodge"];

    public TextLabel? label;

    protected override void OnStart()
    {
        if (label is null) return;
        var rounds = Prefs.GetInt(LoadNextMinigame.MINIGAME_ROUNDS);
        var done = Prefs.GetInt(LoadNextMinigame.MINIGAME_PROG) + 1;
        if (done >= rounds)
        {
            var s1 = Prefs.GetInt(ProgressKeys.Score1);
            var s2 = Prefs.GetInt(ProgressKeys.Score2);
            var result = s1 > s2 ? "Player 1 wins the tournament!" : s2 > s1 ? "Player 2 wins the tournament!" : "The tournament ends in a draw!";
            label.Text = $"{result} Back to the menu in a moment…";
            return;
        }
        var next = Prefs.GetInt(LoadNextMinigame.MINIGAME_ORDER + (done + 1));
        var name = next is >= 1 and <= 4 ? s_names[next] : "the next minigame";
        label.Text = $"Round {done} of {rounds} done. Next up: {name}…";
    }
}

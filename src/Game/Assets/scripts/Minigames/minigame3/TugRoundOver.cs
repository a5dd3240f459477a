namespace Tolvek.Game;

/// <summary>
/// On the tug of war's end-of-round panels: a puller dragged over the middle line stops the pair
/// and shows who won; once the panel has been read for <see cref="ShowSeconds"/>, the round ends
/// for the other side, as it does when the pair reaches a goal line.
/// </summary>
public sealed class TugRoundOver : Behaviour
{
    public const float ShowSeconds = 2f;

    public ScoreG3? score;
    public SceneObject? players;
    public SceneObject? gameUI;

    protected override void OnEnabled()
    {
        // Nothing is left to pull.
        gameUI?.SetActive(false);
        StartSequence(EndRound());
    }

    private IEnumerable<Wait> EndRound()
    {
        yield return Wait.For(ShowSeconds);
        // Player 1 pulls towards negative x, so a pair dragged that way was won by player 1.
        score!.CountScore(players!.Transform.LocalPosition.X < 0 ? 1 : 2);
    }
}

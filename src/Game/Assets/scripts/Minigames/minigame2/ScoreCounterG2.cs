namespace Tolvek.Game;

/// <summary>Minigame 2's score holder: the gaps passed in this round by both players together, and by each.</summary>
public sealed class ScoreCounterG2 : Behaviour
{
    public int score;
    public int score1;
    public int score2;
}

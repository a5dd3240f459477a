namespace Tolvek.Game;

/// <summary>
/// The comparison every two-player score behaviour makes at a round's end: the higher score gets
/// one point; equal scores give both players one, player 1's first. Real-valued scores of which
/// neither is greater (NaN included) count as equal.
/// </summary>
public static class RoundPoints
{
    public const string SCORE1 = ProgressKeys.Score1;
    public const string SCORE2 = ProgressKeys.Score2;

    public static void Award(PreferenceStore prefs, double score1, double score2)
    {
        if (score1 > score2) AddPoint(prefs, SCORE1);
        else if (score2 > score1) AddPoint(prefs, SCORE2);
        else
        {
            AddPoint(prefs, SCORE1);
            AddPoint(prefs, SCORE2);
        }
    }

    private static void AddPoint(PreferenceStore prefs, string key) => prefs.SetInt(key, prefs.GetInt(key) + 1);
}

namespace Tolvek.Game;

/// <summary>The sixteen chapter scenes by number, written out so that no other name can come of a stored value.</summary>
public static class StoryChapters
{
    public const string PROGRESS = ProgressKeys.StoryProgress;
    public const int Last = 16;

    /// <summary>The scene of chapter <paramref name="number"/>, or null outside 1 to 16.</summary>
    public static string? SceneOf(int number) => SceneNames.Chapter(number);
}

namespace Tolvek.Game;

/// <summary>The sixteen chapter scenes by number, written out so that no other name can come of a stored value.</summary>
public static class StoryChapters
{
    public const string PROGRESS = "StoryProg";
    public const int Last = 16;

    private static readonly string[] Names =
    {
        "Story1", "Story2", "Story3", "Story4", "Story5", "Story6", "Story7", "Story8",
        "Story9", "Story10", "Story11", "Story12", "Story13", "Story14", "Story15", "Story16",
    };

    /// <summary>The scene of chapter <paramref name="number"/>, or null outside 1 to 16.</summary>
    public static string? SceneOf(int number) => number is >= 1 and <= Last ? Names[number - 1] : null;
}

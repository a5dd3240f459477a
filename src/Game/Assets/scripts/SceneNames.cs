namespace Tolvek.Game;

/// <summary>
/// Every scene of the game by name, built or not: the catalogue takes no other name, and every
/// load, the developer panel and the chapter list use these, so a typo is a compile error.
/// </summary>
public static class SceneNames
{
    public const string Menu = "SampleScene";
    public const string Tutorial = "Tutorial";
    public const string Story1 = "Story1", Story2 = "Story2", Story3 = "Story3", Story4 = "Story4",
        Story5 = "Story5", Story6 = "Story6", Story7 = "Story7", Story8 = "Story8",
        Story9 = "Story9", Story10 = "Story10", Story11 = "Story11", Story12 = "Story12",
        Story13 = "Story13", Story14 = "Story14", Story15 = "Story15", Story16 = "Story16";
    public const string MemoryBuildboard = "MemoryBuildboard", MemoryEgg = "MemoryEgg", MemoryRifle = "MemoryRifle";
    public const string Minigame1 = "Minigame1", Minigame2 = "Minigame2", Minigame3 = "Minigame3", Minigame4 = "Minigame4";
    public const string MinigameResults = "MinigameProgScene";

    /// <summary>The sixteen chapters in order.</summary>
    public static readonly IReadOnlyList<string> Chapters = new[]
    {
        Story1, Story2, Story3, Story4, Story5, Story6, Story7, Story8,
        Story9, Story10, Story11, Story12, Story13, Story14, Story15, Story16,
    };

    /// <summary>The four minigames in order.</summary>
    public static readonly IReadOnlyList<string> Minigames = new[] { Minigame1, Minigame2, Minigame3, Minigame4 };

    /// <summary>All of them, in the catalogue's order.</summary>
    public static readonly IReadOnlyList<string> All = new[] { Menu, Tutorial }
        .Concat(Chapters)
        .Concat(new[] { MemoryBuildboard, MemoryEgg, MemoryRifle })
        .Concat(Minigames)
        .Append(MinigameResults)
        .ToArray();

    /// <summary>The scene of chapter <paramref name="number"/>, or null outside 1 to 16.</summary>
    public static string? Chapter(int number) => number >= 1 && number <= Chapters.Count ? Chapters[number - 1] : null;

    /// <summary>The scene of minigame <paramref name="number"/>, or null outside 1 to 4.</summary>
    public static string? Minigame(int number) => number >= 1 && number <= Minigames.Count ? Minigames[number - 1] : null;
}

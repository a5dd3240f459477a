namespace Tolvek.Game;

/// <summary>
/// Every progress key the game stores, in one place. The behaviours' own key constants are these,
/// under the names the behaviours have always given them; code that needs a key uses one of them,
/// never a literal.
/// </summary>
public static class ProgressKeys
{
    // The story.
    public const string StoryProgress = "StoryProg";
    public const string Door6 = "Door6";
    public const string Checkpoint4 = "Checp4";
    public const string Hidden = "Hided";
    public const string FarmMap = "FarmMap", MeadowMap = "MeadowMap", CaveMap = "CaveMap", SoldierBuildingMap = "SolBuiMap",
        SliderMap = "SliderMap", TheatreMap = "TheatherMap", LakeMap = "LakeMap";

    // Achievements and memories.
    public const string AchievementMinigame = "achMinigame";
    public const string AchievementStoryComplete = "achStoryComp";
    public const string MemoryEgg = "MemEgg", MemoryRifle = "MemRif", MemoryBuildboard = "MemBuildboard";

    // The menu.
    public const string Played = "played";
    public const string Developer = "DvDv10";
    public const string BlueSkin = "BlueGuy55";
    public const string MenuOpened = "menuOpened", LastRatingOpened = "lastRatingOpened",
        RatingScreenShown = "ratingScreenShowed", ConfirmedRating = "confirmedRating";

    // The minigames.
    public const string TwoPlayers = "mini2players";
    public const string MinigameMode = "minigameMode";
    public const string MinigameProgress = "minigameProg";
    public const string MinigameRounds = "minigameRounds";
    /// <summary>"miniGameOrder1", "miniGameOrder2", ...: the minigame of each round of a tournament.</summary>
    public const string MinigameOrder = "miniGameOrder";
    public const string Score1 = "miniScor1", Score2 = "miniScor2";
    public const string Player1 = "player1", Player2 = "player2";
    /// <summary>"player1" or "player2": the skin a player chose.</summary>
    public const string PlayerPrefix = "player";
    public const string HiScoreG1 = "HiScoreG1", HiScoreG2 = "HiScoreG2";
}

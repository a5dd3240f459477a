using Tolvek.Game.Art;

namespace Tolvek.Game;

/// <summary>
/// Which music plays where. Every region of the map has its piece, and a chapter plays its
/// region's unless it asks for another (<c>ch.Music(GameMusic.Tension)</c> for a boss fight or a
/// flight, <see cref="Calm"/> for the ending; the memories share <see cref="Memory"/>). Scenes outside the story have theirs
/// by name; a scene whose builder gives it no music gets its own here when it opens.
/// </summary>
public static class GameMusic
{
    public const string Menu = "menu";
    public const string Tutorial = "tutorial";
    public const string Farm = "farm";
    public const string FarmNight = "farm-night";
    public const string Meadow = "meadow";
    public const string Cave = "cave";
    public const string Soldiers = "soldiers";
    public const string Slider = "slider";
    public const string Theatre = "theatre";
    public const string Lake = "lake";
    public const string Tension = "tension";
    public const string Calm = "calm";
    public const string Memory = "memory";
    public const string Runner = "minigame";
    public const string Flyer = "flyer";
    public const string Tug = "tug";
    public const string Dodge = "dodge";
    public const string Progress = "progress";

    public static string For(MapRegion region) => region switch
    {
        MapRegion.Farm => Farm,
        MapRegion.Meadow => Meadow,
        MapRegion.Cave => Cave,
        MapRegion.SoldierBuilding => Soldiers,
        MapRegion.Slider => Slider,
        MapRegion.Theatre => Theatre,
        _ => Lake,
    };

    /// <summary>The music of the scenes that are not chapters of a region, by scene name.</summary>
    public static readonly IReadOnlyDictionary<string, string> ByScene = new Dictionary<string, string>
    {
        ["SampleScene"] = Menu,
        ["Tutorial"] = Tutorial,
        ["Minigame1"] = Runner,
        ["Minigame2"] = Flyer,
        ["Minigame3"] = Tug,
        ["Minigame4"] = Dodge,
        ["MinigameProgScene"] = Progress,
        ["MemoryBuildboard"] = Memory,
        ["MemoryEgg"] = Memory,
        ["MemoryRifle"] = Memory,
        ["Story16"] = Calm,
    };

    /// <summary>A looping music source of the piece on <paramref name="on"/>; it plays while it is switched on.</summary>
    public static AudioSource Source(SceneObject on, string piece, bool enabled = true) =>
        on.AddComponent<AudioSource>(a =>
        {
            a.Clip = Synth.Music(piece);
            a.Loop = true;
            a.Channel = AudioChannel.Music;
            a.Enabled = enabled;
        });

    /// <summary>The scene's music: the object "music" playing the piece from the scene's start.</summary>
    public static AudioSource Add(Scene scene, string piece) => Source(scene.CreateObject("music"), piece);

    /// <summary>True when the scene has a music source; a looping source of one of the pieces counts, and is made one.</summary>
    public static bool HasMusic(Scene scene)
    {
        var any = false;
        foreach (var source in scene.FindComponents<AudioSource>())
        {
            if (source.Clip is { } clip && source.Loop && Synth.IsMusic(clip)) source.Channel = AudioChannel.Music;
            any |= source.Channel == AudioChannel.Music;
        }
        return any;
    }

    /// <summary>Gives a scene that has no music the piece it plays by name.</summary>
    public static void EnsureFor(Scene scene)
    {
        if (!HasMusic(scene) && ByScene.TryGetValue(scene.Name, out var piece)) Add(scene, piece);
    }
}

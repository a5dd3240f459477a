using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game;

/// <summary>
/// Paints the main menu's biggest pictures side by side while the window opens, so the first
/// frame does not wait for them one after another; for a new player the tutorial's too, which the
/// menu opens at once. Painting is pure and its cache is safe across threads; anything missed here
/// is simply painted when the scene asks for it.
/// </summary>
public static class MenuArtWarmUp
{
    /// <summary>Half the cores, at most three: painting on more gained nothing measurable (pictures
    /// painted side by side share the memory's bandwidth; a new player's first frame came as soon
    /// with three as with seven), the window's opening and the scenes built ahead need cores of their
    /// own, and each painter's buffers add to the start's peak memory (three painters instead of
    /// seven: 2 MB less on average, 4 MB less at worst).</summary>
    private static readonly ParallelOptions Cores = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 3) };

    /// <summary>The tutorial's biggest pictures, the slowest first (the map's parchment and its
    /// regions, hidden until the map opens, take half of its painting).</summary>
    private static readonly Action[] Tutorial =
    [
        () => UiArt.MapBackground(),
        () => BackgroundArt.NearHills(MapRegion.Meadow),
        () => BackgroundArt.FarHills(MapRegion.Meadow),
        () => VehicleArt.Helicopter(),
        () =>
        {
            foreach (var region in Enum.GetValues<MapRegion>()) UiArt.MapRegionPicture(region);
        },
        () => UiArt.RoundButton(ButtonState.Normal),
        () => UiArt.RoundButton(ButtonState.Hover),
        () => UiArt.RoundButton(ButtonState.Pressed),
        () => UiArt.KnobBase(),
    ];

    private static readonly Action[] Menu =
    [
        () => SkyLayers.Hills(MapRegion.Meadow, near: false),
        () => SkyLayers.Hills(MapRegion.Meadow, near: true),
        () => SkyLayers.Sky(MapRegion.Meadow),
        () => HeroArt.Portrait(HeroSkin.Default),
        () => HeroArt.Portrait(HeroSkin.White),
        () => HeroArt.Portrait(HeroSkin.Black),
        () => HeroArt.Portrait(HeroSkin.Yellow),
        () => HeroArt.Portrait(HeroSkin.Blue),
        () => HeroArt.PortraitAlt(),
        () => HeroArt.ChristmasCap(),
        () => UiArt.Banner(),
        () => BackgroundArt.Sun(),
        () => BackgroundArt.Cloud(0),
        () => BackgroundArt.Cloud(1),
        () => BackgroundArt.Cloud(2),
        () => UiArt.Button(ButtonState.Normal),
        () => UiArt.Button(ButtonState.Hover),
        () => UiArt.Button(ButtonState.Pressed),
        () => UiArt.Panel(),
        () => SharedProps.GrassStrip(),
        () => SharedProps.Bush(),
        () => MinigameArt.RunnerHorse(),
        () =>
        {
            foreach (var picture in Enum.GetValues<AchievementPicture>()) UiArt.Achievement(picture);
        },
    ];

    /// <summary>Paints the menu's pictures, a new player's tutorial's first (it is the picture they
    /// wait for, and painting both at once slowed each).</summary>
    public static Task Start(bool newPlayer) => Task.Run(() =>
    {
        if (newPlayer) Parallel.Invoke(Cores, Tutorial);
        Parallel.Invoke(Cores, Menu);
    });
}

using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 11, the slider: down the snowy hill towards the town, ledge after ledge. The springs
/// of the bounce ramps and the launch ramps are the chapter's one idea: a spring taught on the
/// first ledge before a wall, then springs and ramps over higher walls, and last a launch ramp
/// on the edge of a ledge that throws Tolvek over a wall and down to the next one. Each ledge
/// has its breather: a snowman, a sled, a tree to hide in. The exit "ender11" waits at the foot.
/// </summary>
public static class Story11
{
    public const float WorldLeft = -14f, WorldRight = 176f;
    public const float ExitX = 166f;

    /// <summary>The ledges down the hill: where each begins and ends and the height of its snow.</summary>
    public static readonly (float From, float To, float Top)[] Ledges =
    {
        (WorldLeft, 40f, 0f),
        (40f, 80f, -2f),
        (80f, 122f, -4f),
        (122f, WorldRight, -6f),
    };

    public static void Build(Scene scene)
    {
        // The builder stands halfway down the hill, so the backdrop's hills stay in view on the top
        // ledge and at the foot; the camera follows Tolvek down, the ground low in its view as on
        // flat chapters. Every piece gives the height of its own ledge.
        var ch = new ChapterBuilder(scene, MapRegion.Slider, (Ledges[0].Top + Ledges[^1].Top) / 2);
        foreach (var (from, to, top) in Ledges) ch.Ground(from, to, top);
        ch.Hero(0, y: 0);
        ch.Controls(ControlScheme.Classic);
        ch.TitleCard("Chapter 11\nThe Slider");

        // The top ledge: a crate, then the first spring before a wall too high to jump.
        ch.Decor("snowman1", SliderArt.Snowman(), -8, 0);
        ch.Decor("sled1", SliderArt.Sled(), -4, 0);
        ch.Crate(7, groundY: 0);
        ch.BounceRamp(14, 14f, groundY: 0);
        ch.Crates(17, 3, groundY: 0);
        Hint(ch, "springHint", "Springs throw you high!", 12f, 2.4f);
        ch.Platform(24, 2.2f, 3);
        ch.Tree(30, groundY: 0);
        ch.Crates(35, 2, groundY: 0);
        ch.Decor("sled2", SliderArt.Sled(), 38.5f, 0);

        // The second ledge: a launch ramp over a wall, a step, a spring over a higher one.
        ch.Decor("iceLane1", SliderArt.IceLane(), 44, -2.05f, StoryWorld.GroundOrder + 2, 1f, new Vector2(6, 0.25f));
        ch.LaunchRamp(48, 15f, groundY: -2);
        ch.Crates(51, 3, groundY: -2);
        ch.Platform(57, 0.4f, 3);
        ch.Crate(62, groundY: -2);
        ch.BounceRamp(67, 14f, groundY: -2);
        ch.Crates(70, 3, groundY: -2);
        ch.Decor("snowman2", SliderArt.Snowman(), 75, -2);

        // The third ledge: platforms to hop, a spring, and a launch ramp at its very edge.
        ch.Platform(86, -1.8f, 3);
        ch.Crates(91, 2, groundY: -4);
        ch.BounceRamp(97, 14f, groundY: -4);
        ch.Crates(100, 3, groundY: -4);
        ch.Decor("sled3", SliderArt.Sled(), 105, -4);
        ch.Decor("snowman3", SliderArt.Snowman(), 109, -4);
        Hint(ch, "edgeHint", "Take the ramp at full speed!", 114f, -1.6f);
        ch.LaunchRamp(118, 15f, groundY: -4);
        ch.Crates(124.5f, 3, groundY: -6);

        // The foot of the hill: a last spring, a crate and the exit.
        ch.Crate(132, groundY: -6);
        ch.Platform(137, -3.8f, 3);
        ch.BounceRamp(143, 14f, groundY: -6);
        ch.Crates(146, 3, groundY: -6);
        ch.Decor("snowman4", SliderArt.Snowman(), 152, -6);
        ch.Crate(156, 1.5f, groundY: -6);
        ch.Decor("iceLane2", SliderArt.IceLane(), 161, -6.05f, StoryWorld.GroundOrder + 2, 1f, new Vector2(8, 0.25f));
        ch.Exit("ender11", ExitX, groundY: -6);
        ch.Finish();
        ch.Follow.minY = Ledges[^1].Top + 2.5f;
        ch.Follow.offsetY = 0.5f;
        ch.Follow.Snap();
    }

    private static void Hint(ChapterBuilder ch, string name, string text, float x, float y) =>
        StoryPanels.HintPlate(ch.Hud, name, text, ch.Scene.CreateObject(name + "Spot", new Vector3(x, y, 0)), 32f);
}

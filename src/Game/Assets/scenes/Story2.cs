using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 2, the meadow: an old man "talker" greets Tolvek in a speech bubble and answers once when
/// he bumps into him; then the meadow east over crates and platforms, a tree, the meadow's map
/// stone, a launch ramp over a high wall, to the exit "ender2".
/// </summary>
public static class Story2
{
    public static readonly string[] Lines =
    {
        "Tolvek! So you left the farm at last.",
        "The meadow is wide. Keep walking east.",
        "Of course I'm sure! Off you go.",
    };

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.Meadow);
        ch.Ground(-12, 104);
        ch.Grass(-12, 104);

        var hero = ch.Hero(-7);
        ch.Controls(ControlScheme.Classic);

        var talker = scene.CreateObject("talker", new Vector3(-1, 0, 0));
        talker.AddComponent<BoxCollider>(c => { c.Size = new Vector2(0.8f, 1.3f); c.Offset = new Vector2(0, 0.65f); });
        talker.AddComponent<SpriteRenderer>(r => { r.Sprite = CharacterArt.OldManIdle(); r.SortingOrder = 15; r.FlipX = false; });

        // The reply can come while the greeting still runs (the hero meets the old man within a
        // second), so it stands in a bubble of its own above the greeting's.
        var bubble = BubbleKit.Build(ch.Hud, "bubble", talker, new Vector3(0.4f, 3.2f, 0), Lines,
            lineOffsets: new Vector3?[] { null, null, new Vector3(0.4f, 5.0f, 0) });
        hero.Object.AddComponent<talking>(t =>
        {
            t.bubble = bubble.Bubble;
            t.text1 = bubble.Lines[0];
            t.text2 = bubble.Lines[1];
            t.text3 = bubble.Lines[2];
        });

        ch.Decor("bush1", SharedProps.Bush(), -9, 0);
        ch.Decor("fence", FarmArt.Fence(), 12, 0, StoryWorld.PropOrder - 3, 1f, new Vector2(8, 1));
        ch.Crate(10);
        ch.Platform(15, 2.2f, 3);
        ch.Platform(20, 3.4f, 3);
        ch.Crates(25, 2);

        ch.Tree(33);
        ch.Decor("bush2", SharedProps.Bush(), 38, 0);
        // The meadow's map stone crowns a step before a wall too high to jump from the ground.
        // One big crate, wider than the stone: a stone that overhung its step would catch a jump from below.
        ch.Crate(44, 2f);
        ch.MapRegion(ShowMap.MEADOW, 44, "The Meadow", 2f);
        ch.Crates(45.5f, 4);

        ch.Crate(52, 1.5f);
        ch.Crates(58, 2);
        ch.Crate(59);
        ch.LaunchRamp(68, 15f);
        ch.Crates(71, 3);
        ch.Platform(79, 2.4f, 3);
        ch.Crate(86);
        ch.Decor("pond", MeadowArt.Pond(), 92, 0.3f, StoryWorld.PropOrder - 1);
        ch.Exit("ender2", 99);

        ch.Finish();
    }
}

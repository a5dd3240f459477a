using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 1, the farm: an opening in which Tolvek waddles out of the barn, then a walk east over
/// crates, a ramp and platforms, past a tree to hide in and the farm's map stone, to the exit "ender".
/// The farm's music plays inside the farm area, another tune beyond it.
/// </summary>
public static class Story1
{
    public const float StartX = 0f;

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.Farm);
        ch.Ground(-14, 112);
        ch.Grass(-14, 112);

        ch.Decor("barn", FarmArt.Barn(), -6, 0, StoryWorld.PropOrder - 3);
        ch.Decor("fence", FarmArt.Fence(), 10, 0, StoryWorld.PropOrder - 3, 1f, new Vector2(14, 1));
        ch.Decor("bush1", SharedProps.Bush(), 3, 0);
        ch.Decor("bush2", SharedProps.Bush(), 28, 0);

        var hero = ch.Hero(StartX);
        var controls = ch.Controls(ControlScheme.Classic);

        // First screens: a crate, a stack of two, a platform step.
        ch.Crate(8);
        ch.Crates(15, 2);
        ch.Platform(21, 2.2f, 3);
        ch.Crate(26);

        ch.Tree(34);
        // The farm's map stone crowns a step of two crates before a wall of four, which is only
        // climbed from the stone: no jump can pass the stone without finding the farm.
        // One big crate, wider than the stone: a stone that overhung its step would catch a jump from below.
        ch.Crate(44, 2f);
        ch.MapRegion(ShowMap.FARM, 44, "The Farm", 2f);
        ch.Crates(45.5f, 4);

        // A wall of three crates that the launch ramp throws the hero over as he walks up it.
        ch.LaunchRamp(55, 15f);
        ch.Crates(58, 3);
        ch.Crate(64);

        ch.Platform(72, 2f, 3);
        ch.Platform(77, 3.6f, 3);
        ch.Crates(82, 2);
        ch.Decor("bush3", SharedProps.Bush(), 88, 0);
        ch.Crate(92, 1.5f);
        ch.Crate(98);
        ch.Exit("ender", 106);

        Opening(ch, hero, controls);
        FarmMusic(ch, -14, 40);
        ch.Finish();
    }

    /// <summary>
    /// The opening animation: the chapter's title fades in and out while a duck walks from the barn
    /// door to the hero's start; its last key sets <c>anim1.stop</c>, and the hero takes its place.
    /// </summary>
    private static void Opening(ChapterBuilder ch, HeroParts hero, ControlsParts controls)
    {
        hero.Object.SetActive(false);
        controls.Object.SetActive(false);

        var opening = ch.Scene.CreateObject("opening", new Vector3(0, 0, 0));
        var duck = ch.Scene.CreateObject("introDuck", new Vector3(-6, 0, 0), opening);
        var sprite = duck.AddComponent<SpriteRenderer>(r => { r.Sprite = HeroArt.Frames(HeroSkin.Default, HeroPose.Idle)[0]; r.SortingOrder = 20; r.FlipX = true; });

        var title = TitleCardKit.Label(ch, "Chapter 1\nThe Farm");

        anim1? behaviour = null;
        const float length = TitleCardKit.Length;
        var clip = TitleCardKit.Fade(new AnimationClip("opening", length)
            .Sprites(sprite, Repeat(HeroArt.Frames(HeroSkin.Default, HeroPose.Walk), 3.2f, 10), 10, 1f)
            .Sprite(4.2f, HeroArt.Frames(HeroSkin.Default, HeroPose.Idle)[0])
            .Position(duck.Transform, (0f, new Vector3(-6, 0, 0)), (1f, new Vector3(-6, 0, 0)), (4.2f, new Vector3(StartX, 0, 0))), title)
            .Event(length, () => behaviour!.stop = true);
        // The animator before anim1, so anim1 sees the flag in the very frame the animation sets it.
        opening.AddComponent<Animator>(a => a.AddState("opening", clip));
        behaviour = opening.AddComponent<anim1>(a => { a.controls = controls.Object; a.player = hero.Object; });
    }

    /// <summary>
    /// The farm area "farmArea" from x0 to x1, which only the hero walks through, with the two
    /// music sources: "farmMusic" (on at the start, the hero starts in the farm) and "outsideMusic".
    /// </summary>
    private static void FarmMusic(ChapterBuilder ch, float x0, float x1)
    {
        var area = ch.Scene.CreateObject("farmArea", new Vector3((x0 + x1) / 2, 3, 0));
        area.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(x1 - x0, 6); });
        var inFarm = GameMusic.Source(area, GameMusic.Farm);
        var outside = GameMusic.Source(area, GameMusic.Meadow, enabled: false);
        area.AddComponent<musicSwitch1>(m => { m.inFarm = inFarm; m.outside = outside; });
    }

    private static Sprite[] Repeat(Sprite[] frames, float seconds, float fps)
    {
        var n = (int)(seconds * fps);
        return Enumerable.Range(0, n).Select(i => frames[i % frames.Length]).ToArray();
    }
}

using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 6, the soldiers' building: an opening in which Tolvek squeezes in under the gate, then
/// the building's store rooms east over barrels, crates and shelves, the building's map stone, a
/// tall shelf tower whose top holds the old rifle (the rifle memory), and a launch ramp over a high
/// wall to the exit "ender6". Once the chapter has been left forward, the hero comes in by the
/// door at <see cref="Door6.DoorPosition"/> instead, and the opening does not play.
/// </summary>
public static class Story6
{
    /// <summary>The floor's top: the hero standing on it is at the door's height.</summary>
    public const float Floor = -2.95f;
    public const float StartX = 0f;
    public const float GateX = -3f;
    /// <summary>Where the stair of boards up to the rifle begins, and its boards.</summary>
    public const float TowerX = 58f, TowerStep = 3f, TowerBoardWidth = 2.4f;
    public const int TowerBoards = 9;
    /// <summary>The rifle's loft, higher than any window lets the camera see from the floor.</summary>
    public const float LoftTop = Floor + 20f;
    public const float ExitX = 152f;

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.SoldierBuilding, Floor);
        ch.Ground(-12, 158);
        BuildingInterior.Walls(ch, -12, 158, 26);
        ch.Decor("gate", SoldierBuildingArt.Gate(), GateX, Floor + 0.7f, StoryWorld.PropOrder + 4);
        ch.Decor("door", SoldierBuildingArt.Door(), Door6.DoorPosition.X, Floor, StoryWorld.PropOrder - 3);

        var hero = ch.Hero(StartX);
        var controls = ch.Controls(ControlScheme.Classic);
        ch.TitleCard("Chapter 6\nThe Soldiers' Building");

        // The first room: a barrel, a stack, a step up and down.
        BuildingInterior.Barrel(ch, 6);
        ch.Crates(10, 2);
        ch.Platform(13.5f, Floor + 2.2f, 3);
        BuildingInterior.Shelf(ch, 22);
        BuildingInterior.Barrel(ch, 25);
        BuildingInterior.Barrel(ch, 25.8f);
        ch.Platform(30, Floor + 2.4f, 3);
        ch.Platform(34, Floor + 4.2f, 3);
        ch.Crates(38, 3);

        // The building's map stone crowns a step before a wall that is only climbed from the stone.
        ch.Crate(46, 2f);
        ch.MapRegion(ShowMap.SOLDIER_BUILDING, 46, "The Soldiers' Building", Floor + 2f);
        ch.Crates(47.5f, 4);

        RifleTower(ch);

        // The long hall: shelves, crates to hop, a launch ramp over a wall of three.
        BuildingInterior.Shelf(ch, 74);
        ch.Crate(76);
        BuildingInterior.Barrel(ch, 82);
        ch.Crates(86, 2);
        ch.Platform(91, Floor + 2.4f, 3);
        ch.Platform(96, Floor + 3.8f, 3);
        ch.Crate(101, 1.5f);
        ch.LaunchRamp(108, 15f);
        ch.Crates(111, 3);
        BuildingInterior.Shelf(ch, 118);
        ch.Crate(122);
        ch.Crates(127, 2);
        BuildingInterior.Barrel(ch, 132);
        ch.Platform(137, Floor + 2.2f, 3);
        BuildingInterior.Barrel(ch, 142);
        BuildingInterior.Shelf(ch, 146);
        ch.Exit("ender6", ExitX);

        Opening(ch, hero, controls);
        ch.Finish();
    }

    /// <summary>
    /// A stair of shelf boards climbing east over the main way, climbed for its own sake: at its
    /// top, on a rack on the loft, the old rifle. The way on passes under the lowest board.
    /// </summary>
    private static void RifleTower(ChapterBuilder ch)
    {
        for (var i = 0; i < TowerBoards; i++)
        {
            var x0 = TowerX + i * TowerStep;
            ch.Platform(x0 + TowerBoardWidth / 2, Floor + 2.2f * (i + 1), TowerBoardWidth, "towerBoard");
            if (i % 2 == 0) ch.Decor("towerShelf", SoldierBuildingArt.Shelf(), x0 + 1.2f, Floor + 2.2f * (i + 1) - 3.2f, StoryWorld.PropOrder - 4);
        }
        var loftX = TowerX + TowerBoards * TowerStep + 2.5f;
        ch.Platform(loftX, LoftTop, 6f, "loft");
        ch.Decor("rack", SoldierBuildingArt.Rack(), loftX + 0.5f, LoftTop, StoryWorld.PropOrder - 1);
        MemoryKit.Starter<Rifle6>(ch.Scene, "rifle", MemoryArt.Rifle(), loftX + 0.5f, LoftTop + 0.2f);
        var foot = ch.Decor("towerSign", SoldierBuildingArt.Sign(), TowerX - 1.5f, Floor, StoryWorld.PropOrder - 2);
        StoryPanels.HintPlate(ch.Hud, "towerHint", "Something glints on the top shelf...", foot);
    }

    /// <summary>
    /// The opening: the chapter comes in with a duck crawling under the gate and waddling to the
    /// hero's start; its last key sets <c>Animation6.enableCon</c>, and the hero takes its place.
    /// Once the chapter has been left forward, <c>Door6</c> on the hero switches it off unplayed.
    /// </summary>
    private static void Opening(ChapterBuilder ch, HeroParts hero, ControlsParts controls)
    {
        controls.Object.SetActive(false);
        var opening = ch.Scene.CreateObject("opening", new Vector3(0, 0, 0));
        var duck = ch.Scene.CreateObject("introDuck", new Vector3(GateX - 3, Floor, 0), opening);
        var sprite = duck.AddComponent<SpriteRenderer>(r => { r.Sprite = HeroArt.Frames(HeroSkin.Default, HeroPose.Idle)[0]; r.SortingOrder = 20; r.FlipX = true; });

        Animation6? behaviour = null;
        const float length = 4f;
        var walk = HeroArt.Frames(HeroSkin.Default, HeroPose.Walk);
        var clip = new AnimationClip("opening", length)
            .Sprites(sprite, Enumerable.Range(0, 30).Select(i => walk[i % walk.Length]).ToArray(), 10, 0.6f)
            .Sprite(3.7f, HeroArt.Frames(HeroSkin.Default, HeroPose.Idle)[0])
            .Position(duck.Transform, (0f, new Vector3(GateX - 3, Floor, 0)), (0.6f, new Vector3(GateX - 3, Floor, 0)), (1.5f, new Vector3(GateX - 0.9f, Floor, 0)),
                (2.4f, new Vector3(GateX + 0.9f, Floor, 0)), (3.6f, new Vector3(StartX, Floor, 0)))
            // Flat as a pancake under the gate.
            .LocalScale(duck.Transform, (0f, Vector3.One), (1.3f, Vector3.One), (1.5f, new Vector3(1.2f, 0.55f, 1)), (2.4f, new Vector3(1.2f, 0.55f, 1)), (2.6f, Vector3.One))
            .Event(length, () => behaviour!.enableCon = true)
            .Active(duck, (0f, true), (length, false));
        clip.Event(1.5f, () => Sounds.Squeeze.Play(sprite));
        // The animator before Animation6, so Animation6 sees the flag in the very frame it is set.
        opening.AddComponent<Animator>(a => a.AddState("opening", clip));
        behaviour = opening.AddComponent<Animation6>(a => { a.controls = controls.Object; a.player = hero.Object; });
        hero.Object.AddComponent<Door6>(d => { d.animation6 = opening; d.controlls = controls.Object; });
    }
}

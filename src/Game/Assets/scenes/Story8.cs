using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 8, the lever: the building's tall store room, seen through a perspective camera. A
/// corridor, then steps of shelves up to the top shelf, where the view widens to the whole room;
/// there the lever, turned clockwise by pushing it, opens the heavy door below, which sinks into
/// the floor and fades. Beyond it the last rooms and the exit "ender8".
/// </summary>
public static class Story8
{
    public const float StartX = -56f;
    public const float CameraHeight = 3f;
    public const float StepsFrom = -19f;
    public const float StepWidth = 1.8f;
    public const int Steps = 6;
    public const float TopShelf = 12f;
    public const float TopShelfTo = 10f;
    public const float LeverX = 5f;
    public const float DoorX = 17f;
    public const float DoorHeight = 4f;
    /// <summary>The lever leans back against its stop at the start: off, and steady.</summary>
    public const float LeverRest = 10f;
    public const float RampX = 56f, LedgeFrom = 57.3f, LedgeTo = 64.3f, LedgeTop = 3.4f, Lever2X = 60.5f, Door2X = 68.5f;
    public const float ExitX = 112f;
    public const float WallLeft = -72f, WallRight = 126f;

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.SoldierBuilding);
        // The floor reaches past what the camera shows at either end, beyond the walls that end
        // the world: the camera follows the hero without stopping at them.
        ch.Ground(WallLeft - 24, WallRight + 24);
        BuildingInterior.Walls(ch, -82, 138, 36);

        var hero = ch.Hero(StartX);
        ch.Controls(ControlScheme.Classic);
        ch.TitleCard("Chapter 8\nThe Lever");
        PerspectiveCamera(ch, hero);

        // The corridor into the store room.
        BuildingInterior.Barrel(ch, -50);
        ch.Crates(-45, 2);
        ch.Platform(-40, 2.2f, 3);
        BuildingInterior.Shelf(ch, -36);
        BuildingInterior.Barrel(ch, -33);
        ch.Crate(-28, 1.5f);
        BuildingInterior.Shelf(ch, -24);

        // Steps of shelves up to the top shelf, where the view widens and the lever stands.
        for (var i = 1; i <= Steps; i++)
            Step(ch, StepsFrom + (i - 1) * StepWidth, 2f * i);
        var stepsEnd = StepsFrom + Steps * StepWidth;
        ch.Platform((stepsEnd + TopShelfTo) / 2, TopShelf, TopShelfTo - stepsEnd, "topShelf");
        var hintSpot = ch.Scene.CreateObject("stepsHintSpot", new Vector3(StepsFrom - 2, 3.2f, 0));
        StoryPanels.HintPlate(ch.Hud, "stepsHint", "The door's lever is up on the top shelf.", hintSpot);
        for (var x = stepsEnd + 1; x < TopShelfTo; x += 3.2f) BuildingInterior.Shelf(ch, x);
        UpperRoom(ch);

        // Boards by the door, up to the top shelf again, for one who dropped down before the lever.
        ch.Platform(13.5f, 2.4f, 2, "wayBack");
        ch.Platform(10.5f, 4.6f, 2, "wayBack");
        ch.Platform(13.5f, 7f, 2, "wayBack");
        ch.Platform(10.8f, 9.4f, 2, "wayBack");

        LeverAndDoor(ch, "", LeverX, TopShelf, DoorX, "A heavy door. Where is its lever?");

        // Beyond the door: the last rooms to the way out.
        BuildingInterior.Barrel(ch, 26);
        ch.Crates(31, 2);
        ch.Platform(36, 2.4f, 3);
        ch.Platform(41, 3.8f, 3);
        BuildingInterior.Shelf(ch, 47);
        ch.Crate(50);
        // Once more, with a twist: the second door's lever stands on a ledge that only the launch
        // ramp's throw reaches; one who walks under the ledge finds the door shut and goes back.
        ch.LaunchRamp(RampX, 15f);
        ch.Platform((LedgeFrom + LedgeTo) / 2, LedgeTop, LedgeTo - LedgeFrom, "ledge");
        LeverAndDoor(ch, "2", Lever2X, LedgeTop, Door2X, "Shut again! Its lever is up on the ledge.");
        BuildingInterior.Barrel(ch, 77);
        BuildingInterior.Shelf(ch, 80);
        ch.Platform(85, 2.2f, 3);
        ch.Crate(91, 1.5f);
        BuildingInterior.Barrel(ch, 97);
        ch.Crates(102, 2);
        BuildingInterior.Shelf(ch, 107);
        ch.Exit("ender8", ExitX);

        ch.Finish(walls: false);
        StoryWorld.Edge(scene, "edgeLeft", WallLeft, 0, leftEnd: true);
        StoryWorld.Edge(scene, "edgeRight", WallRight, 0, leftEnd: false);
    }

    /// <summary>The chapter's camera: the kit's, made a perspective one and moved by <c>CamMovement8</c> instead of the follow.</summary>
    private static void PerspectiveCamera(ChapterBuilder ch, HeroParts hero)
    {
        ch.Camera.Orthographic = false;
        ch.Camera.FieldOfView = 60;
        // A window narrower than 16:9 sees more above and below, not less of the room's width: the
        // wide view from the top shelf keeps the lever and the hero in sight in a tall window too.
        ch.Camera.MinimumAspect = 16f / 9f;
        ch.Follow.Enabled = false;
        ch.CameraObject.Transform.LocalPosition = new Vector3(StartX, CameraHeight, -10);
        ch.CameraObject.AddComponent<CamMovement8>(c => { c.player = hero.Object; c.posY = CameraHeight; });
    }

    /// <summary>What the wide view shows above the floor's rooms: high windows, banners, lamps and stacked stores.</summary>
    private static void UpperRoom(ChapterBuilder ch)
    {
        for (var x = -44f; x < 30; x += 9)
        {
            ch.Decor("highWindow", SoldierBuildingArt.Window(), x, 15.5f, StoryWorld.PropOrder - 6, 1.4f);
            ch.Decor("highBanner", SoldierBuildingArt.Banner(), x + 4.5f, 25f, StoryWorld.PropOrder - 6, 1.6f);
            ch.Decor("highLamp", SoldierBuildingArt.Lamp(), x + 4.5f, 21f, StoryWorld.PropOrder - 5);
        }
        for (var x = -40f; x < -24; x += 4) ch.Decor("highShelf", SoldierBuildingArt.Shelf(), x, 9.5f, StoryWorld.PropOrder - 4);
        ch.Platform(-32, 9.5f, 18, "storeLoft");
        for (var x = -38f; x < -26; x += 2.2f) ch.Decor("storeBarrel", SoldierBuildingArt.Barrel(), x, 9.5f, StoryWorld.PropOrder - 3);
    }

    /// <summary>A solid shelf unit from the floor up to <paramref name="top"/>, one step of the climb.</summary>
    private static void Step(ChapterBuilder ch, float x0, float top)
    {
        var o = ch.Scene.CreateObject("step", new Vector3(x0 + StepWidth / 2, top / 2, 0));
        o.Tag = "Ground";
        o.AddComponent<BoxCollider>(c => c.Size = new Vector2(StepWidth, top));
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = SharedProps.Crate(); r.SortingOrder = StoryWorld.PropOrder; r.TiledSize = new Vector2(StepWidth, top); });
    }

    /// <summary>A lever standing on a shelf at <paramref name="floor"/> and the heavy door it opens, with their sounds; names end in <paramref name="suffix"/>.</summary>
    private static void LeverAndDoor(ChapterBuilder ch, string suffix, float leverX, float floor, float doorX, string doorHint)
    {
        var lev = Lever(ch, suffix, leverX, floor);
        var door = HeavyDoor(ch, suffix, doorX, lev, doorHint);
        ch.Scene.CreateObject("leverSounds" + suffix).AddComponent<LeverSound8>(s => { s.lev = lev; s.door = door; });
    }

    /// <summary>
    /// A lever: a handle on a hinge at its foot, leaning back against its stop; pushed to the right
    /// it turns over clockwise and rests on its other stop, on.
    /// </summary>
    private static lever Lever(ChapterBuilder ch, string suffix, float x, float floor)
    {
        ch.Decor("leverBase" + suffix, SoldierBuildingArt.LeverBase(), x, floor, StoryWorld.PropOrder + 1);
        var pivot = new Vector3(x, floor + 0.2f, 0);
        var handle = ch.Scene.CreateObject("lever" + suffix, pivot);
        handle.Transform.LocalRotation = Angles.FromZ(LeverRest);
        handle.AddComponent<SpriteRenderer>(r => { r.Sprite = SoldierBuildingArt.LeverHandle(); r.SortingOrder = StoryWorld.PropOrder + 2; });
        handle.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
        handle.AddComponent<RigidBody>();
        handle.AddComponent<BoxCollider>(c => { c.Size = new Vector2(0.22f, 1.0f); c.Offset = new Vector2(0, 0.5f); c.Density = 0.5f; });
        handle.AddComponent<HingeJoint>(h =>
        {
            h.Anchor = Vector2.Zero;
            h.UseLimits = true;
            h.LowerAngle = -75f;
            h.UpperAngle = 0f;
        });
        return handle.AddComponent<lever>();
    }

    /// <summary>The heavy door on the floor, under a wall that reaches far above any jump.</summary>
    private static open HeavyDoor(ChapterBuilder ch, string suffix, float x, lever lev, string hint)
    {
        var wall = ch.Scene.CreateObject("doorWall" + suffix, new Vector3(x, DoorHeight + 20, 0));
        wall.Tag = "Ground";
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector2(1.6f, 40));
        wall.AddComponent<SpriteRenderer>(r => { r.Sprite = SoldierBuildingArt.BrickWall(); r.SortingOrder = StoryWorld.PropOrder + 3; r.TiledSize = new Vector2(1.6f, 40); r.Color = new Color(0.8f, 0.8f, 0.85f); });

        var door = ch.Scene.CreateObject("door" + suffix, new Vector3(x, 0, 0));
        door.Tag = "Ground";
        door.AddComponent<BoxCollider>(c => { c.Size = new Vector2(1.4f, DoorHeight); c.Offset = new Vector2(0, DoorHeight / 2); });
        // Behind the floor, so the part that has sunk is hidden under it.
        var picture = door.AddComponent<SpriteRenderer>(r => { r.Sprite = SoldierBuildingArt.HeavyDoor(); r.SortingOrder = StoryWorld.GroundOrder - 1; });
        var hintSpot = ch.Scene.CreateObject("doorHintSpot" + suffix, new Vector3(x - 3, 3.4f, 0));
        StoryPanels.HintPlate(ch.Hud, "doorHint" + suffix, hint, hintSpot);
        return door.AddComponent<open>(o => { o.lev = lev; o.spr = picture; });
    }
}

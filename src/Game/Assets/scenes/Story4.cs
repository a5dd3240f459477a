using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 4, lanterns in the dark: deep into the cave down four drops, each seen whole from a
/// fixed view, past spikes that kill at a touch ("killer"). Two old lanterns are the checkpoints;
/// the big stone in the low passage is pushed into its slot to cross it (a start at the second
/// lantern finds it there). At the far end the old man talks, walks off to his winch and the door
/// rises to the way on, "ender4".
/// </summary>
public static class Story4
{
    public const float StartX = -5f;
    public const float Tier1 = -25f, Tier2 = -50f, Tier3 = -75f, Bottom = -100.4f;
    public const float Checkpoint1X = 120f;
    public const float StoneStartX = 304f;
    public const float SlotX = 312.5f;
    public const float OldManX = 376f;
    public const float DoorX = 385f;
    public const float ExitX = 392f;

    public static readonly string[] OldManLines =
    {
        "You again? The soldiers drove round the hill.",
        "Their building is past the soft stones. I'll open the door.",
    };

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.Cave);
        var hero = ch.Hero(StartX);
        // The cave goes down: the camera follows the hero down to each level's floor and keeps it in view as the kit does on flat ground.
        ch.CameraObject.AddComponent<FloorView4>(v =>
        {
            v.follow = ch.Follow;
            v.hero = hero.Object;
            v.starts = new[] { 44f, 114f, 184f, 254f };
            v.floors = new[] { 0f, Tier1, Tier2, Tier3, Bottom };
        });
        ch.Controls(ControlScheme.Classic);
        ch.TitleCard("Chapter 4\nLanterns in the Dark");

        Entrance(ch);
        Spikes(ch);
        var check1 = Passage(ch);
        var (check2, bigStone) = LowPassage(ch);
        OldManHall(ch, hero);

        hero.Object.AddComponent<CheckpointLoader4>(l => { l.check1 = check1; l.check2 = check2; l.bigStone = bigStone; });
        var gameOver = ch.GameOver<retry4>();
        var deathCam = scene.CreateObject("deathCam", Vector3.Zero, ch.CameraObject);
        deathCam.AddComponent<Camera>(c => { c.OrthographicSize = ch.Camera.OrthographicSize; c.MinimumHalfWidth = ch.Camera.MinimumHalfWidth; c.BackgroundColor = ch.Camera.BackgroundColor; c.Depth = -1; });
        deathCam.SetActive(false);
        hero.Object.AddComponent<player4>(p => { p.gameOverUI = gameOver; p.player = hero.Object; p.cam2 = deathCam; });

        var cams = new[]
        {
            FixedView(ch, 1, 44, 62, Tier1, 0),
            FixedView(ch, 2, 114, 132, Tier2, Tier1),
            FixedView(ch, 3, 184, 202, Tier3, Tier2),
            FixedView(ch, 4, 254, 272, Bottom, Tier3),
            FixedView(ch, 5, 326, 352, Bottom, Bottom),
            FixedView(ch, 6, 356, 396, Bottom, Bottom),
        };
        hero.Object.AddComponent<CamMovement4>(c =>
        {
            c.camPlay = ch.CameraObject;
            (c.cam1, c.cam2, c.cam3, c.cam4, c.cam5, c.cam6) = (cams[0], cams[1], cams[2], cams[3], cams[4], cams[5]);
        });

        ch.Music(GameMusic.Cave);
        // The ground steps down four times: the kit's walls stand at its first level, so the ends
        // get walls of their own, each at its own floor.
        ch.Finish(walls: false);
        StoryWorld.Edge(scene, "edgeLeft", -12, 0, leftEnd: true);
        StoryWorld.Edge(scene, "edgeRight", 398, Bottom, leftEnd: false);
    }

    /// <summary>The way in: the first spikes, taught with a sign, then the first drop.</summary>
    private static void Entrance(ChapterBuilder ch)
    {
        ch.Ground(-12, 44);
        CavePieces.Roof(ch, -12, 44, 8);
        CavePieces.Stalactites(ch, 8, -2, 9, 21, 33);
        CavePieces.Sign(ch, "spikeSign", 3, "Spikes! Jump them.");
        Killer(ch, 10, 0, 1.5f);
        ch.Crate(16);
        Killer(ch, 22, 0, 2f);
        ch.Crates(28, 2);
        ch.Crate(29);
        Killer(ch, 38, 0, 2f);
        CavePieces.Crystals(ch, 0, -8, 40);
    }

    /// <summary>Where the first drop lands: spikes between platforms, then the second drop.</summary>
    private static void Spikes(ChapterBuilder ch)
    {
        ch.Ground(44, 114, Tier1);
        CavePieces.Roof(ch, 62, 114, Tier1 + 8);
        ch.Crate(60, 1f, Tier1);
        Killer(ch, 66, Tier1, 1.5f);
        // A bed of spikes with two platforms over it.
        Killer(ch, 77, Tier1, 10f);
        ch.Platform(75.5f, Tier1 + 2f, 2.2f);
        ch.Platform(79.5f, Tier1 + 2f, 2.2f);
        ch.Crates(88, 2, Tier1);
        Killer(ch, 95, Tier1, 2f);
        ch.Crate(101, 1.5f, Tier1);
        Killer(ch, 108, Tier1, 2f);
        CavePieces.Stalactites(ch, Tier1 + 8, 70, 84, 99, 110);
        CavePieces.Crystals(ch, Tier1, 58, 92);
    }

    /// <summary>
    /// The middle of the cave: checkpoint 1 where the second drop lands, halfway to checkpoint 2,
    /// so a retry from either lantern is never far from the spikes that ended the attempt; then
    /// two more levels of spikes, crates and platforms.
    /// </summary>
    private static SceneObject Passage(ChapterBuilder ch)
    {
        ch.Ground(114, 184, Tier2);
        CavePieces.Roof(ch, 132, 184, Tier2 + 8);
        var check1 = Checkpoint(ch, 1, Checkpoint1X, Tier2);
        ch.Crate(136, 1f, Tier2);
        Killer(ch, 143, Tier2, 2f);
        ch.Crates(150, 2, Tier2);
        Killer(ch, 156, Tier2, 2f);
        ch.Platform(164.5f, Tier2 + 2f, 2.2f);
        Killer(ch, 164.5f, Tier2, 5f);
        ch.Crate(170, 1f, Tier2);
        Killer(ch, 177, Tier2, 2f);
        CavePieces.Stalactites(ch, Tier2 + 8, 140, 158, 172);
        CavePieces.Crystals(ch, Tier2, 134, 181);

        ch.Ground(184, 254, Tier3);
        CavePieces.Roof(ch, 202, 254, Tier3 + 8);
        Killer(ch, 208, Tier3, 2f);
        ch.Crates(214, 2, Tier3);
        ch.Crate(215, 1f, Tier3);
        Killer(ch, 222, Tier3, 2f);
        ch.Platform(230.5f, Tier3 + 2f, 2.2f);
        ch.Platform(234.5f, Tier3 + 2f, 2.2f);
        Killer(ch, 232.5f, Tier3, 8f);
        ch.Crate(245, 1.5f, Tier3);
        CavePieces.Stalactites(ch, Tier3 + 8, 210, 226, 240);
        CavePieces.Crystals(ch, Tier3, 205, 250);
        return check1;
    }

    /// <summary>
    /// The bottom: a passage too low to jump the big stone in it; pushed right, the stone drops
    /// into its slot and fills it, and the way goes on over it to checkpoint 2.
    /// </summary>
    private static (SceneObject Check2, SceneObject Stone) LowPassage(ChapterBuilder ch)
    {
        const float slotHalf = 1.05f;
        ch.Ground(254, SlotX - slotHalf, Bottom);
        ch.Ground(SlotX - slotHalf, SlotX + slotHalf, Bottom - 2f, "slot");
        ch.Ground(SlotX + slotHalf, 398, Bottom);
        CavePieces.Roof(ch, 272, 398, Bottom + 8);
        // The low roof: the passage is 2.6 high, so the stone (2 high) cannot be jumped.
        var low = ch.Scene.CreateObject("lowRoof", new Vector3(301, Bottom + 2.6f + 2.7f, 0));
        low.Tag = "Ground";
        low.AddComponent<BoxCollider>(c => c.Size = new Vector2(22, 5.4f));
        low.AddComponent<SpriteRenderer>(r => { r.Sprite = Cave.CaveWall(); r.TiledSize = new Vector2(22, 5.4f); r.SortingOrder = StoryWorld.GroundOrder; });
        CavePieces.Sign(ch, "stoneSign", 284, "Push the stone!", Bottom);

        var stone = ch.Scene.CreateObject("bigStone", new Vector3(StoneStartX, Bottom + 1.02f, 0));
        stone.Tag = "Ground";
        stone.AddComponent<RigidBody>(b => b.Constraints = BodyConstraints.FreezeRotation);
        stone.AddComponent<BoxCollider>(c => { c.Size = new Vector2(2f, 2f); c.Friction = 0.2f; c.Density = 0.6f; });
        var art = ch.Scene.CreateObject("bigStoneArt", Vector3.Zero, stone);
        art.AddComponent<SpriteRenderer>(r => { r.Sprite = Cave.Stone(0); r.SortingOrder = StoryWorld.PropOrder + 1; });

        var check2 = Checkpoint(ch, 2, 320, Bottom);
        CavePieces.Crystals(ch, Bottom, 330, 340, 349);
        CavePieces.Stalactites(ch, Bottom + 8, 328, 344);
        ch.Crates(338, 2, Bottom);
        return (check2, stone);
    }

    /// <summary>The old man's hall: his winch, the old man, the door in the rock and the way out beyond it.</summary>
    private static Dialougue4 OldManHall(ChapterBuilder ch, HeroParts hero)
    {
        ch.Decor("winch", Cave.Winch(), OldManX - 12.6f, Bottom, StoryWorld.PropOrder - 1, 1.2f);
        var man = ch.Scene.CreateObject("oldMan", new Vector3(OldManX, Bottom, 0));
        var look = man.AddComponent<SpriteRenderer>(r => { r.Sprite = CharacterArt.OldManIdle(); r.SortingOrder = StoryWorld.PropOrder + 2; });
        man.AddComponent<Animator>(a =>
        {
            a.AddState("idle", new AnimationClip("idle", 1f, loop: true).Sprite(look, 0f, CharacterArt.OldManIdle()));
            a.AddState("walk", new AnimationClip("walk", 0.6f, loop: true).Sprites(look, CharacterArt.OldManWalk(), 10));
            a.AddTransition("idle", "walk", "walk", true);
            a.AddTransition("walk", "idle", "walk", false);
        });
        man.AddComponent<OldMan4>(o => o.player = hero.Object);

        // The rock over the door, and the door that rises into it.
        var rock = ch.Scene.CreateObject("doorRock", new Vector3(DoorX, Bottom + 6f + 6f, 0));
        rock.Tag = "Ground";
        rock.AddComponent<BoxCollider>(c => c.Size = new Vector2(2f, 12f));
        rock.AddComponent<SpriteRenderer>(r => { r.Sprite = Cave.CaveWall(); r.TiledSize = new Vector2(2f, 12f); r.SortingOrder = StoryWorld.PropOrder + 3; });
        var door = ch.Scene.CreateObject("door", new Vector3(DoorX, Bottom, 0));
        door.AddComponent<BoxCollider>(c => { c.Size = new Vector2(1.5f, 6f); c.Offset = new Vector2(0, 3f); });
        door.AddComponent<SpriteRenderer>(r => { r.Sprite = Cave.Door(); r.SortingOrder = StoryWorld.PropOrder + 2; });

        var talk = BubbleKit.Build(ch.Hud, "oldManTalk", man, new Vector3(0.3f, 3f, 0), OldManLines, new[] { "manText1", "manText2" });
        talk.Bubble.SetActive(false);
        // The first line stands in bubble 1, off until he speaks; the second in bubble 2, which
        // stands (empty) from the start and goes at the end of the talk.
        var bubble1 = UiKit.Group(ch.Hud, "bubble1");
        var bubble2 = UiKit.Group(ch.Hud, "bubble2");
        talk.Lines[0].Transform.SetParent(bubble1.Transform);
        talk.Lines[1].Transform.SetParent(bubble2.Transform);
        bubble1.SetActive(false);

        ch.Exit("ender4", ExitX, Bottom);
        CavePieces.Crystals(ch, Bottom, 389, 395);
        return hero.Object.AddComponent<Dialougue4>(d =>
        {
            d.oldMan = man;
            d.bubble1 = bubble1;
            d.bubble2 = bubble2;
            d.manText1 = talk.Lines[0];
            d.manText2 = talk.Lines[1];
            d.door = door;
        });
    }

    /// <summary>
    /// A lantern checkpoint at x: a plate flush with the floor that the hero walks over (its
    /// contact takes the checkpoint), the lantern post and its light, warm until reached.
    /// </summary>
    private static SceneObject Checkpoint(ChapterBuilder ch, int number, float x, float floor)
    {
        var plate = ch.Scene.CreateObject("checkpoint" + number, new Vector3(x, floor - 0.15f, 0));
        plate.Tag = "Ground";
        plate.AddComponent<BoxCollider>(c => c.Size = new Vector2(2f, 0.3f));
        ch.Decor("lantern" + number, Cave.LanternPost(), x, floor, StoryWorld.PropOrder - 1);
        var light = ch.Decor("checkpoint" + number + "Light", Cave.LanternGlow(), x, floor + 1.55f, StoryWorld.PropOrder);
        light.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 0.6f, 0.25f, 0.7f);
        plate.AddComponent<CheckpointsSys4>(c => { c.checkNum = number; c.checkLight = light; });
        return plate;
    }

    /// <summary>Spikes "killer" of the given width centred at x on the floor at y.</summary>
    private static SceneObject Killer(ChapterBuilder ch, float x, float floor, float width)
    {
        var o = ch.Scene.CreateObject("killer", new Vector3(x, floor, 0));
        o.AddComponent<BoxCollider>(c => { c.Size = new Vector2(width - 0.2f, 0.4f); c.Offset = new Vector2(0, 0.2f); });
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = Cave.Spikes(); r.TiledSize = new Vector2(width, 0.5f); r.SortingOrder = StoryWorld.PropOrder; });
        return o;
    }

    /// <summary>
    /// A fixed view "cam" + n over the area from x0 to x1 between the floors <paramref name="low"/>
    /// and <paramref name="high"/>: its trigger area and its camera, off until the hero stands in it.
    /// </summary>
    private static SceneObject FixedView(ChapterBuilder ch, int n, float x0, float x1, float low, float high)
    {
        // A drop's view shows its landing hall, not the whole fall: the hero stays big enough to see.
        var top = MathF.Min(high, low + 5f) + 7f;
        var area = ch.Scene.CreateObject("cam" + n, new Vector3((x0 + x1) / 2, (low + top) / 2, 0));
        area.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(x1 - x0, top - low); });
        // The floor stands a quarter of the way up the view, above the on-screen controls.
        var height = MathF.Max((top - low) / 0.72f, (x1 - x0) * 9f / 16f);
        var centre = low - 0.25f * height + height / 2;
        var cam = ch.Scene.CreateObject("fixedCam" + n, new Vector3((x0 + x1) / 2, centre, -10));
        cam.AddComponent<Camera>(c => { c.OrthographicSize = height / 2; c.MinimumHalfWidth = height / 2 * 16f / 9f; c.BackgroundColor = ch.Camera.BackgroundColor; });
        cam.SetActive(false);
        return cam;
    }
}

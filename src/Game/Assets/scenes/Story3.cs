using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 3, the road to the cave: Tolvek sees the soldiers' car coming and runs by himself down
/// the road, jumping the rock "Stone" that stops the car for good and the trap beyond it, to the
/// cave's mouth "talker". Then on foot through the cave: the cave's map stone, a dip hidden under
/// grass, and the old mine's rail "railcave" that carries him under the hill to the far end, where
/// he climbs out through the grass to the way out "ender3".
/// </summary>
public static class Story3
{
    public const float StartX = -165f;
    public const float CarStartX = -176f;
    public const float StoneX = -125f;
    public const float TrapX = -92f;
    public const float TalkerX = -55f;
    public const float RailCaveX = 97f;
    public const float ExitX = 166f;

    public static readonly string[] Lines =
    {
        "A car? Nobody drives out here...",
        "Soldiers! Run, Tolvek! Jump the rocks!",
        "Phew! The rock stopped them. Into the cave, quietly.",
    };

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.Cave);
        // The run is fast: a wider view shows the rock and the trap in time to jump them.
        ch.Camera.OrthographicSize = 6f;
        ch.Camera.MinimumHalfWidth = 6f * 16f / 9f;
        ch.Follow.lookAhead = 7f;
        ch.Follow.stiffness = 20f;

        var hero = ch.Hero(StartX);
        var controls = ch.Controls(ControlScheme.Classic);
        controls.Object.SetActive(false);
        var run = RunControls(ch, hero);

        Road(ch);
        var car = Car(ch);
        var trap = Trap(ch, TrapX);
        CaveWalk(ch);
        var (grassTop, grassDown) = FarEnd(ch);

        var bubble = ch.Bubble("bubble", hero.Object, new Vector3(0.5f, 2.6f, 0), Lines);
        hero.Object.AddComponent<talking3>(t =>
        {
            t.bubble = bubble.Bubble;
            t.text1 = bubble.Lines[0];
            t.text2 = bubble.Lines[1];
            t.text3 = bubble.Lines[2];
            t.car = car;
            t.player = hero.Object;
            t.controls = controls.Object;
            t.controls2 = run;
        });

        var gameOver = ch.GameOver<retry>();
        // The extra camera rides with the main one, so the view stays as it was when the hero goes.
        var camer = scene.CreateObject("camer", Vector3.Zero, ch.CameraObject);
        camer.AddComponent<Camera>(c => { c.OrthographicSize = ch.Camera.OrthographicSize; c.MinimumHalfWidth = ch.Camera.MinimumHalfWidth; c.BackgroundColor = ch.Camera.BackgroundColor; c.Depth = -1; });
        camer.SetActive(false);
        hero.Object.AddComponent<player3>(p =>
        {
            p.GameOver = gameOver;
            p.camer = camer;
            p.playerr = hero.Object;
            p.trap = trap;
            p.anim = trap.GetComponent<Animator>();
            p.grassTop = grassTop;
            p.grassDown = grassDown;
        });

        // High in the view: the hero starts at its left, and his first line's bubble stands where a centred title would be.
        ch.TitleCard("Chapter 3\nThe Road to the Cave").Object.GetComponent<LayoutRect>()!.AnchoredPosition = new Vector2(0, 330);
        // The chase has the tense piece; the cave's own comes in chapters 4 and 5.
        ch.Music(GameMusic.Tension);
        ch.Finish();
        // The kit lays the camera's bounds out for its own view; this chapter's is wider.
        var half = ch.Camera.MinimumHalfWidth;
        ch.Follow.minX = -180 + half;
        ch.Follow.maxX = 172 - half;
        ch.Follow.Snap();
    }

    /// <summary>
    /// The run's controls "controls2": the chapter's jump <c>Jump3</c>, a look back
    /// (<c>playerButtLeft3</c>) and a dash (<c>playerButtRight3</c>). While they are on, the hero's
    /// picture is mirrored, since these buttons turn it the other way round from the standard ones.
    /// </summary>
    private static SceneObject RunControls(ChapterBuilder ch, HeroParts hero)
    {
        var run = UiKit.Group(ch.ControlsCanvas, "controls2");
        var jump = UiKit.IconButton(run, "Jump3", UiArt.Icon(UiIcon.Jump), new Vector2(-200, 190), new Vector2(200, 200), Color.White, new Vector2(1, 0));
        PaintedPieces.UseRoundFaces(jump);
        jump.AddComponent<Jump3>(j => { j.player = hero.Object; j.playerTouch = hero.Ground; });
        var back = UiKit.IconButton(run, "playerButtLeft3", UiArt.Arrow(ArrowDirection.Left), new Vector2(200, 190), new Vector2(170, 170), Color.White.WithAlpha(0.85f), Vector2.Zero);
        back.GetComponent<Image>()!.Sprite = UiArt.RoundButton();
        back.AddComponent<playerButtLeft3>(b => { b.player = hero.Object; b.playerImg = hero.Sprite; });
        var dash = UiKit.IconButton(run, "playerButtRight3", UiArt.Arrow(ArrowDirection.Right), new Vector2(400, 190), new Vector2(170, 170), Color.White.WithAlpha(0.85f), Vector2.Zero);
        dash.GetComponent<Image>()!.Sprite = UiArt.RoundButton();
        dash.AddComponent<playerButtRight3>(b => { b.player = hero.Object; b.playerImg = hero.Sprite; });
        run.AddComponent<MirrorWhileActive>(m => m.picture = hero.Sprite.GetComponent<SpriteRenderer>());
        run.SetActive(false);
        return run;
    }

    /// <summary>The road down to the cave, with the rock "Stone" lying across it.</summary>
    private static void Road(ChapterBuilder ch)
    {
        ch.Ground(-180, 8);
        ch.Grass(-180, TalkerX - 4);
        ch.Decor("bush1", SharedProps.Bush(), StartX - 6, 0);
        ch.Decor("bush2", SharedProps.Bush(), StartX + 20, 0);
        var stone = ch.Scene.CreateObject("Stone", new Vector3(StoneX, 0, 0));
        stone.Tag = "Ground";
        stone.AddComponent<BoxCollider>(c => { c.Size = new Vector2(1.4f, 1.1f); c.Offset = new Vector2(0, 0.55f); });
        CavePieces.Sign(ch, "stoneSign", StoneX - 20, "Rock! Jump!");
        var art = ch.Scene.CreateObject("StoneArt", new Vector3(0, 0.6f, 0), stone);
        art.Transform.LocalScale = new Vector3(0.8f, 0.6f, 1);
        art.AddComponent<SpriteRenderer>(r => { r.Sprite = Cave.Stone(1); r.SortingOrder = StoryWorld.PropOrder; });
        // The cave's mouth: the rock face begins where the talk is.
        ch.Decor("caveMouth", Cave.MineMouth(), TalkerX + 3, 0, StoryWorld.PropOrder - 4, 2.2f);
        var talker = ch.Scene.CreateObject("talker", new Vector3(TalkerX, 0, 0));
        talker.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(1f, 8f); c.Offset = new Vector2(0, 4f); });
    }

    /// <summary>The soldiers' car "car", off until the talk ends, facing along the road.</summary>
    private static SceneObject Car(ChapterBuilder ch)
    {
        var car = ch.Scene.CreateObject("car", new Vector3(CarStartX, 0.02f, 0));
        car.AddComponent<RigidBody>(b => { b.Constraints = BodyConstraints.FreezeRotation; b.GravityScale = 1f; });
        car.AddComponent<BoxCollider>(c => { c.Size = new Vector2(3.6f, 1.4f); c.Offset = new Vector2(0, 0.75f); c.Friction = 0f; });
        var art = car.AddComponent<SpriteRenderer>(r => { r.Sprite = Cave.Car()[0]; r.SortingOrder = StoryWorld.PropOrder + 2; r.FlipX = true; });
        var wheels = new AnimationClip("drive", 0.2f, loop: true).Sprites(art, Cave.Car(), 10);
        car.AddComponent<Animator>(a => a.AddState("drive", wheels));
        car.AddComponent<car>();
        car.AddComponent<AudioSource>(a => { a.Clip = Sounds.CarEngine.Clip; a.Loop = true; a.Volume = 0.6f; });
        car.SetActive(false);
        return car;
    }

    /// <summary>The trap on the road: solid and low, to be jumped; touched, it snaps shut.</summary>
    private static SceneObject Trap(ChapterBuilder ch, float x)
    {
        var trap = ch.Scene.CreateObject("trap", new Vector3(x, 0, 0));
        trap.AddComponent<BoxCollider>(c => { c.Size = new Vector2(1.3f, 0.55f); c.Offset = new Vector2(0, 0.27f); });
        var art = trap.AddComponent<SpriteRenderer>(r => { r.Sprite = Cave.Trap(false); r.SortingOrder = StoryWorld.PropOrder + 1; });
        var clip = new AnimationClip("snap", 0.3f)
            .Sprite(art, 0f, Cave.Trap(false))
            .Sprite(art, 0.08f, Cave.Trap(true))
            .Event(0.01f, () => Sounds.TrapSnap.Play(art));
        // Off until it is sprung.
        trap.AddComponent<Animator>(a => { a.AddState("snap", clip); a.Enabled = false; });
        CavePieces.Sign(ch, "trapSign", x - 18, "Traps! Jump!");
        return trap;
    }

    /// <summary>
    /// The cave from its mouth to the old mine: steps and crates, the cave's map stone on a step,
    /// a dip hidden under grass (its grass fades once the hero is down in it), ramps and the mine's
    /// rail into the hill, the only way past the rock wall.
    /// </summary>
    private static void CaveWalk(ChapterBuilder ch)
    {
        CavePieces.Roof(ch, TalkerX + 1, 172, 7.5f);
        CavePieces.Stalactites(ch, 7.5f, -48, -41, -33, -20, -12, -2, 20, 33, 45, 58, 70, 84);
        CavePieces.Crystals(ch, 0, -44, -17, 27, 63);
        ch.Crate(-44);
        ch.Platform(-38, 2.2f);
        ch.Crates(-33, 2);
        // The cave's map stone crowns a step before a wall too high to jump from the ground.
        ch.Crate(-25, 2f);
        ch.MapRegion(ShowMap.CAVE, -25, "The Cave", 2f);
        ch.Crates(-23.5f, 4);
        ch.Crates(-22.5f, 2);
        ch.Crate(-12);
        ch.Crate(-6, 1.5f);

        // The dip under the grass: the ground opens from 8 to 14 under a patch of grass with no
        // floor; inside, steps lead up and out again.
        ch.Ground(8, 11, -6.5f, "dipFloor");
        ch.Ground(11, 12.5f, -4.5f, "dipStep1");
        ch.Ground(12.5f, 14, -2.5f, "dipStep2");
        ch.Decor("dipDrawing", Cave.DuckDrawing(), 9.5f, -4.6f, StoryWorld.GroundOrder + 2, 0.7f);
        CavePieces.Crystals(ch, -6.5f, 8.6f);
        var (grass, grassDown) = CavePieces.HidingGrass(ch, "secretGrass", 8, 14, 0, -6.5f);
        ch.Player.Object.AddComponent<inSecret>(s => { s.grass = grass; s.grassDown = grassDown; s.speed = 2.5f; });

        ch.Ground(14, 100);
        ch.Grass(14, 70);
        ch.Crates(22, 2);
        ch.Platform(28, 2.2f);
        ch.Platform(33, 3.4f);
        ch.Crates(38, 3);
        ch.BounceRamp(47, 14f);
        ch.Crates(50, 5);
        ch.Crate(57);
        ch.Platform(63, 2.2f);
        ch.Crate(68, 1.5f);

        // The old mine: rails to its mouth in the rock wall, a cart, and the rail cave itself.
        var rails = ch.Scene.CreateObject("rails", new Vector3(86, 0, 0));
        StoryWorld.Row(rails, "rail", Cave.Rails(), 24, StoryWorld.PropOrder - 1);
        ch.Decor("mineCart", Cave.MineCart(), 80, 0.1f, StoryWorld.PropOrder);
        CavePieces.Sign(ch, "mineSign", 90, "Old mine rail");
        ch.Decor("mineMouth", Cave.MineMouth(), RailCaveX + 0.5f, 0, StoryWorld.PropOrder - 2, 1.3f);
        var railcave = ch.Scene.CreateObject("railcave", new Vector3(RailCaveX, 0, 0));
        railcave.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(1f, 3f); c.Offset = new Vector2(0, 1.5f); });
        // The hill: a rock wall too high to climb, and the rock under it.
        ch.Ground(100, 131, 9, "rockWall");
        ch.Ground(100, 131, 1, "rockFoot");
    }

    /// <summary>
    /// The cave's far end: the rail comes out in a pit under grass; the grass over the pit is solid
    /// until the hero arrives below it. Steps lead up, then on to the way out.
    /// </summary>
    private static (SceneObject Top, SceneObject Down) FarEnd(ChapterBuilder ch)
    {
        ch.Ground(131, 136.5f, -4.1f, "pitFloor");
        ch.Ground(136.5f, 138, -2.1f, "pitStep");
        ch.Decor("pitRails", Cave.Rails(), 133.5f, -4.1f, StoryWorld.PropOrder - 1, 1f, new Vector2(5, 0.25f));
        var (top, down) = CavePieces.HidingGrass(ch, "farGrass", 131, 138, 0, -4.1f, solid: true);
        ch.Ground(138, 172);
        ch.Grass(138, 172);
        CavePieces.Stalactites(ch, 7.5f, 140, 151, 160);
        CavePieces.Crystals(ch, 0, 143, 158);
        ch.Crate(146);
        ch.Crates(152, 2);
        ch.Crate(153);
        ch.Exit("ender3", ExitX);
        return (top.Object, down.Object);
    }
}

using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 10, the big soldier: on the snowy hill above the slider the soldiers' commander glides
/// in along an ice lane to his post "talker" and gives his orders; only then Tolvek peeks out. He
/// must keep clear of the commander (a touch ends the chapter), so he crosses over him on a
/// walkway; at the field's edge "FieldScaler" the view opens over the slider. The slider's map
/// stone, ramps and crates down to the exit "ender10".
/// </summary>
public static class Story10
{
    public const float HeroStart = 2f;
    public const float PostX = 16f;
    public const float CommanderStart = 31f;
    public const float CommanderGlide = 4f;
    public const float FieldScalerX = 52f;
    public const float ExitX = 160f;
    public const float WorldLeft = -14f, WorldRight = ExitX + 8f;
    public static readonly Vector2 CommanderBox = new(1.5f, 2.4f);

    /// <summary>The view once "FieldScaler" has opened it: the camera's half height in world units.</summary>
    public const float OpenViewSize = 6f;

    public static readonly string[] CommanderLines = { "Where is that little duck?", "Search every slope! He cannot get far." };
    public const string HeroLine = "He must not see me.";
    public const string ViewLine = "Down there! The slides go all the way to town.";

    public static void Build(Scene scene)
    {
        // The opening's camera comes first, so while it is on it is the one the speech bubbles follow.
        var openingCamera = scene.CreateObject("openingCamera", new Vector3(CommanderStart - 6, 2, -10));
        openingCamera.Tag = "MainCamera";

        var ch = new ChapterBuilder(scene, MapRegion.Slider);
        ch.Ground(WorldLeft, WorldRight);
        var hero = ch.Hero(HeroStart);
        // The kit's jump in its corner, the chapter's own quick steps left and right beside it.
        var controls = ch.Controls(ControlScheme.Classic);
        controls.AddButton<playerButtLeft10>("playerButtLeft10", new Vector2(-610, 105), UiArt.Arrow(ArrowDirection.Left), hero.Object, hero.Sprite);
        controls.AddButton<playerButtRight10>("playerButtRight10", new Vector2(-410, 105), UiArt.Arrow(ArrowDirection.Right), hero.Object, hero.Sprite);
        ch.TitleCard("Chapter 10\nThe Big Soldier");

        ch.Decor("snowman1", SliderArt.Snowman(), -9, 0);
        ch.Decor("sled1", SliderArt.Sled(), -5, 0);
        ch.Decor("bush1", SharedProps.Bush(), HeroStart + 1.2f, 0, StoryWorld.FrontOrder - 2);

        // Over the commander: a crate, a stack and the walkway high above his cap.
        // The stack stands against the walkway's end, so there is no way under it.
        ch.Crate(8);
        ch.Crates(10.5f, 3);
        ch.Platform(PostX + 0.5f, 3.8f, 11);
        var post = ch.Scene.CreateObject(BigSoldier.TALKER, new Vector3(PostX, ch.GroundY + 1.25f, 0));
        post.AddComponent<BoxCollider>(c => c.Size = new Vector2(0.4f, 2.5f));
        ch.Decor("postArt", SliderArt.Post(), PostX, ch.GroundY, StoryWorld.PropOrder + 1);
        ch.Decor("iceLane", SliderArt.IceLane(), (PostX + CommanderStart + 6) / 2, ch.GroundY - 0.05f, StoryWorld.GroundOrder + 2, 1f, new Vector2(CommanderStart + 6 - PostX, 0.25f));

        var (commander, bubble) = Commander(ch);
        var gameOver = ch.GameOver<retry10>();
        var heroBubble = HeroBubble(controls, hero.Object);
        var skip = StoryPanels.AnchoredButton(ch.Hud, "skipOpening", "Skip", new Vector2(1, 0), new Vector2(-230, 120), new Vector2(320, 120));
        skip.AddComponent<Skip>(s => { s.skipper = skip.GetComponent<Button>(); s.bigSoldier = commander; });

        var follow = openingCamera.AddComponent<CameraFollow>(f => { f.target = commander; f.minY = ch.GroundY + 2.5f; f.lookAhead = -2.5f; });
        // The kit's sky hangs under the chapter's camera; the opening's camera gets one of its own.
        var sky = scene.CreateObject("openingSky", new Vector3(0, 0, 20), openingCamera);
        sky.AddComponent<SpriteRenderer>(r => { r.Sprite = BackgroundArt.Sky(MapRegion.Slider); r.SortingOrder = -100; });
        sky.Transform.LocalScale = new Vector3(300, 6f, 1);
        openingCamera.AddComponent<Camera>(c => { c.OrthographicSize = ChapterBuilder.CameraSize; c.MinimumHalfWidth = ch.Camera.MinimumHalfWidth; c.BackgroundColor = ch.Camera.BackgroundColor; c.Depth = 1; });

        commander.AddComponent<BigSoldier>(b =>
        {
            b.text1 = bubble.Lines[0];
            b.text2 = bubble.Lines[1];
            b.bubble = bubble.Bubble;
            b.player = hero.Object;
            b.playBub = heroBubble;
            b.camer = openingCamera;
            b.GameOverUI = gameOver;
            b.controls = controls.Object;
            b.skip = skip.GetComponent<Button>();
        });
        hero.Object.SetActive(false);
        controls.Object.SetActive(false);

        StoryPanels.HintPlate(ch.Hud, "overHint", "Don't touch him: go over!", ch.Scene.CreateObject("overHintSpot", new Vector3(10.5f, 4.6f, 0)), 32f);
        FieldEdge(ch, hero.Object);

        ch.Decor("sled2", SliderArt.Sled(), 26, 0);
        ch.BounceRamp(30, 14f);
        ch.Crates(33, 3);
        ch.Platform(38, 2.2f, 3);
        ch.Decor("snowman2", SliderArt.Snowman(), 43, 0);
        ch.Crate(46);

        ch.Decor("snowman3", SliderArt.Snowman(), 66, 0);
        ch.Crates(70, 2);
        ch.Platform(75, 2.6f, 3);
        // The slider's map stone crowns a step before a wall too high to jump from the ground.
        ch.Crate(82, 2f);
        ch.MapRegion(ShowMap.SLIDER, 82, "The Slider", 2f);
        ch.Crates(83.5f, 4);

        ch.Decor("sled3", SliderArt.Sled(), 90, 0);
        ch.LaunchRamp(96, 15f);
        ch.Crates(99, 3);
        ch.Platform(107, 2.2f, 3);
        ch.Platform(112, 3.4f, 3);
        ch.Crate(118);
        ch.BounceRamp(124, 14f);
        ch.Crates(127, 3);
        ch.Decor("snowman4", SliderArt.Snowman(), 134, 0);
        ch.Crates(138, 2);
        ch.Crate(144, 1.5f);
        ch.Decor("iceLane2", SliderArt.IceLane(), 152, ch.GroundY - 0.05f, StoryWorld.GroundOrder + 2, 1f, new Vector2(10, 0.25f));
        ch.Exit("ender10", ExitX);

        ch.Finish();
        // The view opened at the field's edge is wider: the camera keeps that much further from the world's ends.
        var openHalfWidth = OpenViewSize * 16f / 9f;
        ch.Follow.minX = WorldLeft + openHalfWidth;
        ch.Follow.maxX = WorldRight - openHalfWidth;
        follow.minX = ch.Follow.minX;
        follow.maxX = ch.Follow.maxX;
    }

    /// <summary>
    /// The commander "BigSoldier", gliding in on the ice towards his post. His body is turned half
    /// round and his picture turned back, so the skip's half turn leaves him standing as he stood;
    /// his parent "commanderLane" is placed so that the skip's spot (116.27, -142.64) is beside the post.
    /// </summary>
    private static (SceneObject Commander, BubbleParts Bubble) Commander(ChapterBuilder ch)
    {
        var half = CommanderBox.Y / 2;
        var standX = PostX + 0.2f + CommanderBox.X / 2;
        var lane = ch.Scene.CreateObject("commanderLane", new Vector3(standX - Skip.EndPosition.X, ch.GroundY + half - Skip.EndPosition.Y, 0));
        var o = ch.Scene.CreateObject("BigSoldier", new Vector3(CommanderStart - lane.Transform.Position.X, ch.GroundY + half + 0.05f - lane.Transform.Position.Y, 0), lane);
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var sprite = ch.Scene.CreateObject("bigSoldierSprite", new Vector3(0, half, 0), o);
        sprite.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var r = sprite.AddComponent<SpriteRenderer>(s => { s.Sprite = CharacterArt.BigSoldierIdle(); s.SortingOrder = 19; });
        // No friction: he glides on the ice until the post stops him.
        o.AddComponent<RigidBody>(b => { b.Constraints = BodyConstraints.FreezeRotation; b.Velocity = new Vector2(-CommanderGlide, 0); });
        o.AddComponent<BoxCollider>(c => { c.Size = CommanderBox; c.Friction = 0f; });
        o.AddComponent<Animator>(a =>
        {
            var frames = CharacterArt.BigSoldierWalk();
            a.AddState("walk", new AnimationClip("walk", frames.Length / 6f, loop: true).Sprites(r, frames, 6));
            a.DefaultState = "walk";
        });
        var bubble = ch.Bubble("bubble", o, new Vector3(0.5f, 4.2f, 0), CommanderLines);
        return (o, bubble);
    }

    /// <summary>
    /// Tolvek's first thought "playBub", kept with his controls, which come on with him: so it shows
    /// the moment he is switched on and never before.
    /// </summary>
    private static SceneObject HeroBubble(ControlsParts controls, SceneObject hero)
    {
        var group = UiKit.Group(controls.Object, "playBub");
        BubbleKit.Build(group, "heroThought", hero, new Vector3(0.4f, 2.6f, 0), new[] { HeroLine });
        return group;
    }

    /// <summary>
    /// The lookout deck "FieldScaler" before a stack too high to jump from the ground, the camera's
    /// animation that opens the view (off until the deck is reached) and the bubble that says so.
    /// </summary>
    private static void FieldEdge(ChapterBuilder ch, SceneObject hero)
    {
        StoryWorld.Platform(ch.Scene, FieldScalerX, 1.2f, 3f, player10.FIELD_SCALER);
        ch.Decor("deckArt", SliderArt.Deck(), FieldScalerX, 1.2f, StoryWorld.PropOrder + 1);
        ch.Crates(FieldScalerX + 2f, 3);

        var camera = ch.Camera;
        var clip = new AnimationClip("openView", 2f)
            .Value("size", v => camera.OrthographicSize = v, (0f, ChapterBuilder.CameraSize), (2f, OpenViewSize));
        ch.CameraObject.AddComponent<Animator>(a => { a.AddState("openView", clip); a.DefaultState = "openView"; a.Enabled = false; });

        var group = UiKit.Group(ch.Hud, "viewBubble");
        BubbleKit.Build(group, "viewThought", hero, new Vector3(0.4f, 2.6f, 0), new[] { ViewLine });
        group.SetActive(false);
        hero.AddComponent<player10>(p => { p.camer = ch.CameraObject; p.bubble = group; });
    }
}

using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The tutorial course, played with the newer controls: a box to grab with G and drag, a springy
/// ramp up a wall too high to jump, and a helicopter ride through a gap. The trigger areas
/// "dragTrigg", "bounTrigg" and "cHeliTrigg" bring up the video panel, in that order; after the
/// last one its button ("Let's go!") leads to the main menu.
/// </summary>
public static class Tutorial
{
    public const float DragX = 6f, BoxX = 11f, BounceX = 24f, WallX = 27.5f, HeliX = 40f, GapWallX = 52f, LandX = 62f, HeliTriggX = 72f;

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.Meadow);
        var ground = ch.Ground(-12, 84);
        ch.Grass(-12, 84);
        var hero = ch.Hero(0);
        var controls = ch.Controls(ControlScheme.Velocity);
        Grabbing(ch, hero);
        Shadow(ch, hero, ground.GetComponent<BoxCollider>()!);
        hero.Object.AddComponent<SetFallAnimation>();

        ch.Decor("bush1", WorldArt.Bush(), -6, 0);
        Area(scene, "dragTrigg", DragX);
        ch.GrabBox(BoxX);
        // Near enough to the start that the hint is whole on the first screen, and over the hero when the film stops him.
        Sign(ch, "signGrab", 5.5f, "G: grab / let go");
        ch.Crate(16);

        Area(scene, "bounTrigg", 20f);
        ch.BounceRamp(BounceX, 16f);
        ch.Crates(WallX, 4);
        Sign(ch, "signBounce", 22f, "Land on the spring!");

        Helicopter(ch, hero, controls);
        ch.Crates(GapWallX, 2);
        ch.Crates(GapWallX, 4, 5.5f);
        Area(scene, "cHeliTrigg", HeliTriggX);
        ch.Decor("pond", WorldArt.Pond(), 78, 0.3f, StoryWorld.PropOrder - 1);

        VideoPanel(ch, hero, controls);
        ch.Music(GameMusic.Tutorial);
        ch.Finish();
    }

    private static void Area(Scene scene, string name, float x)
    {
        var o = scene.CreateObject(name, new Vector3(x, 3, 0));
        o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(1, 6); });
    }

    private static void Sign(ChapterBuilder ch, string name, float x, string text)
    {
        var anchor = ch.Scene.CreateObject(name + "Anchor", new Vector3(x, 3.6f, 0));
        StoryPanels.HintPlate(ch.Hud, name, text, anchor);
    }

    /// <summary>The hero's reach "reach" (a trigger in front of and around him) and his distance joint, off until a grab.</summary>
    private static void Grabbing(ChapterBuilder ch, HeroParts hero)
    {
        var reach = ch.Scene.CreateObject("reach", Vector3.Zero, hero.Object);
        // Narrower than the joint's hold: a held box sits just outside the reach, so G lets it go.
        reach.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(1.6f, 0.8f); });
        var can = reach.AddComponent<canGrabObjects>();
        hero.Object.AddComponent<DistanceJoint>(j => { j.AutoDistance = false; j.Distance = 1.4f; j.Enabled = false; });
        hero.Object.AddComponent<grab>(g => g.canScript = can);
    }

    private static void Shadow(ChapterBuilder ch, HeroParts hero, Collider ground)
    {
        var shadow = ch.Scene.CreateObject("shadow", new Vector3(0, 0, 0));
        shadow.AddComponent<SpriteRenderer>(r => { r.Sprite = HeroArt.Shadow(); r.SortingOrder = StoryWorld.FrontOrder - 2; });
        var point = ch.Scene.CreateObject("shadowAhead");
        var point2 = ch.Scene.CreateObject("shadowBelow");
        var sqv = ch.Scene.CreateObject("shadowTurn");
        hero.Object.AddComponent<PlayerShadow>(s =>
        {
            s.shadow = shadow;
            s.point = point;
            s.point2 = point2;
            s.sqv = sqv;
            s.targetCollider = ground;
            s.pivot = new Vector3(0, 0.03f, -1);
            s.look = new Vector3(0.6f, 0, 0);
            s.shadowSize = 0.52f;
            s.fadeoutSpeed = 0.1f;
            s.shadowStrenght = 10f;
        });
    }

    /// <summary>The helicopter "helicopter" parked at <see cref="HeliX"/>, its controls "heliControls" (off), the ride to <see cref="LandX"/>.</summary>
    private static void Helicopter(ChapterBuilder ch, HeroParts hero, ControlsParts controls)
    {
        var heli = ch.Scene.CreateObject("helicopter", new Vector3(HeliX, 1.3f, 0));
        heli.AddComponent<RigidBody>(b => { b.Constraints = BodyConstraints.FreezeRotation; b.LinearDamping = 4f; });
        heli.AddComponent<BoxCollider>(c => { c.Size = new Vector2(3.6f, 2.2f); c.Offset = new Vector2(0, -0.2f); });
        var art = ch.Scene.CreateObject("helicopterArt", Vector3.Zero, heli);
        var renderer = art.AddComponent<SpriteRenderer>(r => { r.Sprite = VehicleArt.Helicopter()[0]; r.SortingOrder = StoryWorld.PropOrder + 4; });
        var pilot = ch.Scene.CreateObject("pilot", new Vector3(VehicleArt.HelicopterSeat.X, VehicleArt.HelicopterSeat.Y, 0), art);
        pilot.AddComponent<SpriteRenderer>(r => { r.Sprite = HeroArt.Frames(HeroSkin.Default, HeroPose.Idle)[0]; r.SortingOrder = StoryWorld.PropOrder + 3; });
        pilot.SetActive(false);

        var rotor = VehicleArt.Helicopter();
        AnimationClip Tilt(string name, float degrees) => new AnimationClip(name, 0.25f, loop: true)
            .Sprites(renderer, rotor, 12)
            .Rotation(art.Transform, (0f, degrees), (0.25f, degrees));
        heli.AddComponent<Animator>(a =>
        {
            a.AddState("level", Tilt("level", 0));
            a.AddState("up", Tilt("up", 6));
            a.AddState("down", Tilt("down", -6));
            a.AddTransition("*", "up", "Up", true);
            a.AddTransition("*", "down", "Down", true);
        });

        var heliControls = ControlsKit.BuildUpright(ch.ControlsCanvas, heli, 4f);
        heliControls.Object.SetActive(false);
        heli.AddComponent<HelicopterRide>(r =>
        {
            r.hero = hero.Object;
            r.pilot = pilot;
            r.heroControls = controls.Object;
            r.heliControls = heliControls.Object;
            r.speed = 4f;
            r.landX = LandX;
            r.groundY = ch.GroundY;
            r.cameraFollow = ch.Follow;
        });
    }

    /// <summary>
    /// The video panel "vidPan": the title "title", the picture "vidPlayer", a caption, and the
    /// button "closeBut" whose <c>Open</c> closes the panel until its <c>Quit</c> takes over. Four
    /// players "cNorm", "drag", "ramp" and "cHeli" draw into their own pictures; the panel opens
    /// at the start on the walking film.
    /// </summary>
    private static void VideoPanel(ChapterBuilder ch, HeroParts hero, ControlsParts controls)
    {
        var (pan, box) = PaintedUi.Dialog(ch.Menus, "vidPan", new Vector2(1040, 900));
        box.Name = "vidBox";
        var title = UiKit.Label(box, "title", "Walking and jumping:", new Vector2(0, 358), new Vector2(900, 90), 64, TextAlign.Center, UiTheme.Text);
        // The film sits in a dark painted frame, like a picture on the panel.
        var screen = UiKit.Group(box, "vidFrame", new Vector2(0, 50), new Vector2(900, 522));
        screen.AddComponent<Image>(i =>
        {
            i.Sprite = ButtonFaces.Face(ButtonState.Normal, UiTheme.PanelEdge);
            i.SliceBorder = UiArt.ButtonBorder;
            i.SliceScale = 0.6f;
            i.RaycastTarget = false;
        });
        var vid = UiKit.Group(screen, "vidPlayer", new Vector2(0, 2), new Vector2(864, 486));
        var raw = vid.AddComponent<RawImage>(r => r.RaycastTarget = false);
        UiKit.Label(box, "caption", "Watch, then try it yourself. E: back to the menu.", new Vector2(0, -250), new Vector2(940, 60), 34, TextAlign.Center, UiTheme.Quiet);
        var close = PaintedUi.Button(box, "closeBut", "Got it!", new Vector2(0, -345), new Vector2(440, 120), PaintedPieces.ChosenInk);
        close.AddComponent<Open>(o => { o.UIToOpen = controls.Object; o.actualUI = pan; });
        close.AddComponent<Quit>(q => q.Enabled = false);

        VideoPlayer Player(string name, VideoClip clip, bool on)
        {
            var o = ch.Scene.CreateObject(name, pan);
            return o.AddComponent<VideoPlayer>(p => { p.Clip = clip; p.Target = VideoPlayer.CreateTarget(clip.Width, clip.Height); p.Enabled = on; });
        }
        var cNorm = Player("cNorm", TutorialVideos.Normal(), true);
        var drag = Player("drag", TutorialVideos.Drag(), false);
        var ramp = Player("ramp", TutorialVideos.Bounce(), false);
        var cHeli = Player("cHeli", TutorialVideos.Helicopter(), false);
        raw.Texture = cNorm.Target;

        hero.Object.AddComponent<PlayTutorialVideos>(p =>
        {
            p.dragTut = drag.Target;
            p.bounTut = ramp.Target;
            p.conHeli = cHeli.Target;
            p.vidPlayer = vid;
            p.vidPan = pan;
            p.closeBut = close;
            p.cNorm = cNorm;
            p.drag = drag;
            p.ramp = ramp;
            p.cHeli = cHeli;
            p.title = title.GetComponent<TextLabel>();
            p.butTxt = close.Transform.Find("Text")!.Object.GetComponent<TextLabel>();
        });
    }
}

using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// What every chapter scene is built with, so sixteen chapters look and play alike:
/// <code>
/// var ch = new ChapterBuilder(scene, MapRegion.Farm);
/// ch.Ground(-10, 60);
/// var hero = ch.Hero(0);
/// ch.Controls(ControlScheme.Classic);
/// ch.Tree(20);
/// ch.MapRegion(ShowMap.FARM, 30);
/// ch.Exit("ender", 58);
/// ch.Finish();
/// </code>
/// It makes the camera "Main Camera" (following the hero), the region's sky and parallax layers,
/// the canvases (controls, HUD, menus), the pause button and menu and the map. The world's gravity
/// is <see cref="Gravity"/>: the jump of 10 units per second then rises two to three units.
/// </summary>
public sealed class ChapterBuilder
{
    public static readonly Vector2 Gravity = new(0, -25f);
    public const float CameraSize = 4.5f;
    public const float WalkSpeed = 6f;

    private float _minX = float.PositiveInfinity, _maxX = float.NegativeInfinity;
    private SceneObject? _hidingAchievement;
    private string? _music;

    public ChapterBuilder(Scene scene, MapRegion region, float groundY = 0f)
    {
        Scene = scene;
        Region = region;
        GroundY = groundY;
        scene.Physics.Gravity = Gravity;

        CameraObject = scene.CreateObject("Main Camera", new Vector3(0, groundY + 2, -10));
        CameraObject.Tag = "MainCamera";
        Camera = CameraObject.AddComponent<Camera>(c => { c.OrthographicSize = CameraSize; c.MinimumHalfWidth = CameraSize * 16f / 9f; c.BackgroundColor = Palette.For(region).SkyBottom; });
        Follow = CameraObject.AddComponent<CameraFollow>(f => f.minY = groundY + 2.5f);

        // The arrows walk the hero: they move the focus ring only in an open dialog (the pause menu).
        scene.FocusMode = FocusMode.InScopes;
        ControlsCanvas = UiKit.Canvas(scene, "ControlsCanvas", 1);
        Hud = UiKit.Canvas(scene, "HudCanvas", 2);
        Menus = UiKit.Canvas(scene, "MenuCanvas", 5);
        MapPanel = MapKit.Build(Hud, Menus);
        // The pause menu and its button stand above the menus, so a pause covers any open panel.
        var top = UiKit.Canvas(scene, "TopCanvas", 6);
        (PauseButton, PauseMenu) = PauseKit.Build(top);
    }

    public Scene Scene { get; }
    public MapRegion Region { get; }
    public float GroundY { get; }
    public SceneObject CameraObject { get; }
    public Camera Camera { get; }
    public CameraFollow Follow { get; }
    public SceneObject ControlsCanvas { get; }
    public SceneObject Hud { get; }
    public SceneObject Menus { get; }
    public SceneObject PauseButton { get; }
    public SceneObject PauseMenu { get; }
    public SceneObject MapPanel { get; }
    public HeroParts? HeroParts { get; private set; }
    public ControlsParts? ControlsParts { get; private set; }

    public HeroParts Player => HeroParts ?? throw new InvalidOperationException("build the hero first: ch.Hero(x)");

    /// <summary>The hero "player", standing on the ground at x (or at y, if given); the camera follows him.</summary>
    public HeroParts Hero(float x, float? y = null, HeroSkin skin = HeroSkin.Default)
    {
        HeroParts = HeroKit.Build(Scene, new Vector2(x, (y ?? GroundY) + HeroKit.HalfHeight + 0.05f), skin);
        Follow.target = HeroParts.Object;
        return HeroParts;
    }

    /// <summary>
    /// The controls object "controls" with the knob, the jump button and the scheme's controller.
    /// A second set beside it takes its own names (<c>ControlNames.Numbered(2)</c>: "controls2", ...);
    /// <see cref="ControlsParts"/> stays the first set.
    /// </summary>
    public ControlsParts Controls(ControlScheme scheme = ControlScheme.Classic, float speed = WalkSpeed, bool withJump = true, ControlNames? names = null)
    {
        var parts = ControlsKit.Build(ControlsCanvas, Player, scheme, speed, withJump, names);
        ControlsParts ??= parts;
        // The velocity controller presses the hero into walls; any friction there would eat his jumps,
        // and on the ground its own per-frame slowdown is what stops him.
        if (scheme == ControlScheme.Velocity) Player.Collider.Friction = 0f;
        // The hero starts facing the way the chapter goes: the classic controls turn his sprite
        // (flipped faces right), the velocity controls turn him by his scale (x -1 faces right).
        if (scheme == ControlScheme.Velocity) Player.Object.Transform.LocalScale = new Vector3(-1, 1, 1);
        else Player.Sprite.GetComponent<SpriteRenderer>()!.FlipX = true;
        return parts;
    }

    /// <summary>The chapter's title card "chapterTitle", fading in and out over its first seconds (see <see cref="TitleCardKit"/>).</summary>
    public TitleCardParts TitleCard(string title) => TitleCardKit.Build(this, title);

    /// <summary>Grabbing for the newer controls: the hero's reach, joint and <c>grab</c> (see <see cref="GrabKit"/>).</summary>
    public GrabParts Grabbing() => GrabKit.Build(Scene, Player);

    /// <summary>The hero's shadow on <paramref name="ground"/> (see <see cref="ShadowKit"/>).</summary>
    public ShadowParts Shadow(SceneObject ground) => ShadowKit.Build(Scene, Player, ground.GetComponent<Collider>()!);

    /// <summary>A helicopter at (x, y) with its upright controls, off (see <see cref="HelicopterKit"/>).</summary>
    public HelicopterParts Helicopter(float x, float y, float speed, bool inverted = false, string name = HelicopterKit.Name) =>
        HelicopterKit.Build(this, new Vector2(x, y), speed, inverted, name);

    /// <summary>The video panel "vidPan" on the menus canvas, closed by its button back to <paramref name="controls"/> (see <see cref="VideoPanelKit"/>).</summary>
    public VideoPanelParts VideoPanel(ControlsParts controls, string title, string caption, string button = "Got it!") =>
        VideoPanelKit.Build(this, controls, title, caption, button);

    public SceneObject Ground(float x0, float x1, float? top = null, string name = "ground")
    {
        Extend(x0, x1);
        return StoryWorld.Ground(Scene, Region, x0, x1, top ?? GroundY, name);
    }

    public SceneObject Platform(float x, float top, float width = 3f, string name = "platform") => StoryWorld.Platform(Scene, x, top, width, name);

    public SceneObject Crate(float x, float size = 1f, float? groundY = null, string name = "crate") => StoryWorld.Crate(Scene, x, groundY ?? GroundY, size, name);

    /// <summary>
    /// A stack of crates, one on another, to jump up or over. It is one collider, not one per crate:
    /// the hero's box would catch on the seams between stacked boxes when he jumps up along them.
    /// </summary>
    public SceneObject Crates(float x, int high, float? groundY = null, string name = "crates") =>
        StoryWorld.CrateStack(Scene, x, groundY ?? GroundY, high, name);

    public SceneObject GrabBox(float x, float? groundY = null, string name = "box") => StoryWorld.GrabBox(Scene, x, groundY ?? GroundY, name);

    public SceneObject LaunchRamp(float x, float speed = 14f, float? groundY = null) => StoryWorld.LaunchRamp(Scene, x, groundY ?? GroundY, speed);

    public SceneObject BounceRamp(float x, float power = 14f, float? groundY = null) => StoryWorld.BounceRamp(Scene, x, groundY ?? GroundY, power);

    /// <summary>
    /// A tree to hide in. The first tree also gives the hero <c>goToTree</c>, with the leave button
    /// "leaveTree" and the hiding achievement "hideAchievement"; it needs the classic controls.
    /// </summary>
    public SceneObject Tree(float x, float? groundY = null, string name = "tree")
    {
        if (Player.Object.GetComponent<goToTree>() is null)
        {
            var leave = StoryPanels.AnchoredButton(Hud, "leaveTree", "Leave the tree (Esc)", new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(600, 120));
            leave.SetActive(false);
            _hidingAchievement = MapKit.DiscoveryBanner(Hud, "hideAchievement", "Achievement: hidden in a tree!", Sounds.Achievement);
            Player.Object.AddComponent<goToTree>(g =>
            {
                g.control = ControlsParts?.Classic ?? throw new InvalidOperationException("trees need the classic controls: ch.Controls() before ch.Tree()");
                g.extBut = leave;
                g.achievement = _hidingAchievement;
            });
        }
        return StoryWorld.Tree(Scene, x, groundY ?? GroundY, name);
    }

    /// <summary>
    /// Marks a map region: a low stone block at x that the hero bumps into and jumps over, with
    /// <c>MapPartOn</c> and the banner "regionFound" announcing the region the first time.
    /// </summary>
    public SceneObject MapRegion(string key, float x, string caption, float? groundY = null)
    {
        var banner = MapKit.DiscoveryBanner(Hud, "regionFound", "New place on the map: " + caption, Sounds.RegionFound);
        var y = groundY ?? GroundY;
        var plate = Scene.CreateObject("mapMarker", new Vector3(x, y, 0));
        plate.Tag = "Ground";
        plate.AddComponent<BoxCollider>(c => { c.Size = new Vector2(1.2f, 0.6f); c.Offset = new Vector2(0, 0.3f); });
        plate.AddComponent<SpriteRenderer>(r => { r.Sprite = KitArt.MapStone(); r.SortingOrder = StoryWorld.PropOrder; });
        plate.AddComponent<MapPartOn>(m => { m.key = key; m.achievementPanel = banner; });
        StoryWorld.Decor(Scene, "mapSign", UiArt.Icon(UiIcon.Map), x, y + 1.3f, StoryWorld.PropOrder, 0.7f);
        return plate;
    }

    /// <summary>
    /// The chapter's exit "name" at x: touching its column, from the ground to well above the
    /// highest jump, ends the chapter, so no jump can clear it.
    /// </summary>
    public SceneObject Exit(string name, float x, float? groundY = null, float height = StoryWorld.ExitHeight) =>
        StoryWorld.Exit(Scene, name, x, groundY ?? GroundY, height);

    public BubbleParts Bubble(string name, SceneObject speaker, Vector3 offset, params string[] lines) =>
        BubbleKit.Build(Hud, name, speaker, offset, lines);

    public SceneObject GameOver<TRetry>() where TRetry : Behaviour, new() => GameOverKit.Build<TRetry>(Menus);

    public SceneObject Decor(string name, Sprite sprite, float x, float y, int order = StoryWorld.PropOrder - 2, float scale = 1f, Vector2? tiled = null) =>
        StoryWorld.Decor(Scene, name, sprite, x, y, order, scale, tiled);

    /// <summary>Grass tufts along the ground, in front of the hero's feet.</summary>
    public void Grass(float x0, float x1, float? groundY = null)
    {
        var grass = Scene.CreateObject("grass", new Vector3((x0 + x1) / 2, (groundY ?? GroundY) - 0.1f, 0));
        StoryWorld.Row(grass, "grassPart", SharedProps.GrassStrip(), x1 - x0, StoryWorld.FrontOrder - 1);
    }

    /// <summary>The chapter's music, instead of its region's: <c>ch.Music(GameMusic.Tension)</c>.</summary>
    public void Music(string piece) => _music = piece;

    /// <summary>The walls at the two ends of the ground, made by <see cref="Finish"/> ("edgeLeft", "edgeRight").</summary>
    public SceneObject? LeftEdge { get; private set; }
    public SceneObject? RightEdge { get; private set; }

    /// <summary>
    /// Lays out the backdrop for the chapter's length, stands a wall at each end of the ground
    /// (unless <paramref name="walls"/> is false, for a chapter with no ground to walk off) and
    /// puts the camera on the hero; the camera stops where the walls stand. The chapter's music
    /// starts too: its region's piece, unless <see cref="Music"/> chose another or the chapter made
    /// music sources of its own.
    /// </summary>
    public void Finish(bool walls = true)
    {
        if (!GameMusic.HasMusic(Scene)) GameMusic.Add(Scene, _music ?? GameMusic.For(Region));
        var half = CameraSize * 16f / 9f;
        Follow.minX = _minX + half;
        Follow.maxX = _maxX - half;
        if (walls && _minX < _maxX)
        {
            LeftEdge = StoryWorld.Edge(Scene, "edgeLeft", _minX, GroundY, leftEnd: true);
            RightEdge = StoryWorld.Edge(Scene, "edgeRight", _maxX, GroundY, leftEnd: false);
        }
        StoryBackdropKit.Build(Scene, Region, CameraObject.Transform, _minX, _maxX, GroundY);
        if (HeroParts is not null) Follow.Snap();
    }

    private void Extend(float x0, float x1)
    {
        _minX = MathF.Min(_minX, x0);
        _maxX = MathF.Max(_maxX, x1);
    }
}

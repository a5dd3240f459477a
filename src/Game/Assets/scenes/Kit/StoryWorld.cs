using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The pieces a chapter's world is made of, at the art's scale (the hero is one unit tall). Every
/// standing piece is placed by the point of the ground it stands on.
/// </summary>
public static class StoryWorld
{
    public const int GroundOrder = 5, PropOrder = 8, FrontOrder = 30;
    public const float GroundDepth = 8f;

    /// <summary>A stretch of solid ground tagged "Ground" from x0 to x1 whose top is at y.</summary>
    public static SceneObject Ground(Scene scene, MapRegion region, float x0, float x1, float top, string name = "ground")
    {
        var w = x1 - x0;
        var o = scene.CreateObject(name, new Vector3((x0 + x1) / 2, top - GroundDepth / 2, 0));
        o.Tag = "Ground";
        o.AddComponent<BoxCollider>(c => c.Size = new Vector2(w, GroundDepth));
        Tiled(scene, o, "groundTop", SharedProps.GroundTop(region), new Vector3(0, GroundDepth / 2 - 0.5f, 0), new Vector2(w, 1), GroundOrder + 1);
        // The fill reaches up under the top tiles, which hide the faint seam a repeated texture has at its top.
        Tiled(scene, o, "groundFill", SharedProps.GroundFill(region), new Vector3(0, -0.25f, 0), new Vector2(w, GroundDepth - 0.5f), GroundOrder);
        return o;
    }

    /// <summary>A floating wooden platform, tagged "Ground", centred at x with its top at y.</summary>
    public static SceneObject Platform(Scene scene, float x, float top, float width = 3f, string name = "platform")
    {
        var o = scene.CreateObject(name, new Vector3(x, top - 0.25f, 0));
        o.Tag = "Ground";
        o.AddComponent<BoxCollider>(c => c.Size = new Vector2(width, 0.5f));
        Tiled(scene, o, "platformArt", SharedProps.Platform(), Vector3.Zero, new Vector2(width, 0.5f), PropOrder);
        return o;
    }

    /// <summary>A crate that stays where it is: something to jump over or onto.</summary>
    public static SceneObject Crate(Scene scene, float x, float groundY, float size = 1f, string name = "crate")
    {
        var o = scene.CreateObject(name, new Vector3(x, groundY + size / 2, 0));
        o.Tag = "Ground";
        o.AddComponent<BoxCollider>(c => c.Size = Vector2.One);
        o.Transform.LocalScale = new Vector3(size, size, 1);
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = SharedProps.Crate(); r.SortingOrder = PropOrder; });
        return o;
    }

    /// <summary>Crates stacked <paramref name="high"/> high as one solid block.</summary>
    public static SceneObject CrateStack(Scene scene, float x, float groundY, int high, string name = "crates")
    {
        var o = scene.CreateObject(name, new Vector3(x, groundY + high / 2f, 0));
        o.Tag = "Ground";
        o.AddComponent<BoxCollider>(c => c.Size = new Vector2(1, high));
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = SharedProps.Crate(); r.SortingOrder = PropOrder; r.TiledSize = new Vector2(1, high); });
        return o;
    }

    /// <summary>A crate that can be grabbed and dragged: tagged "Grabbable", a body, held at its centre.</summary>
    public static SceneObject GrabBox(Scene scene, float x, float groundY, string name = "box")
    {
        var o = scene.CreateObject(name, new Vector3(x, groundY + 0.52f, 0));
        o.Tag = "Grabbable";
        o.AddComponent<RigidBody>(b => b.Constraints = BodyConstraints.FreezeRotation);
        o.AddComponent<BoxCollider>(c => { c.Size = Vector2.One; c.Friction = 0.3f; });
        o.AddComponent<GrabAnchor>(a => a.grabAnchor = Vector2.Zero);
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = SharedProps.Crate(); r.SortingOrder = PropOrder + 1; r.Color = Color.FromHex("#ffe2b0"); });
        return o;
    }

    /// <summary>
    /// A tree to hide in: a trigger tagged "tree" from the ground up past the crown, so the hero
    /// sits inside it while hiding and does not enter it again when he drops out. The tree's own
    /// position is one unit below the seat in its crown.
    /// </summary>
    /// <summary>How high above the ground a hiding hero sits in a tree's crown.</summary>
    public const float TreeSeat = 2.6f;

    public static SceneObject Tree(Scene scene, float x, float groundY, string name = "tree")
    {
        const float seat = TreeSeat;
        var o = scene.CreateObject(name, new Vector3(x, groundY + seat - 1, 0));
        o.Tag = "tree";
        o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(1.2f, seat + 0.6f); c.Offset = new Vector2(0, -(seat - 1) + (seat + 0.6f) / 2); });
        var art = scene.CreateObject(name + "Art", new Vector3(0, -(seat - 1), 0), o);
        art.AddComponent<SpriteRenderer>(r => { r.Sprite = SharedProps.Tree(); r.SortingOrder = FrontOrder; });
        return o;
    }

    /// <summary>How high above its ground an exit's column reaches: above the highest jump from the highest step a chapter has.</summary>
    public const float ExitHeight = 16f;

    /// <summary>How high the walls at the ends of a chapter's ground stand: higher than any jump, even one up along the wall.</summary>
    public const float EdgeHeight = 60f;

    /// <summary>
    /// A chapter exit: a signpost with a flag, named as the exit it is. It is solid in a column from
    /// the ground to <paramref name="height"/> above it, so touching the flag's column ends the chapter
    /// however the hero arrives: walking, or in a jump that would clear the flag.
    /// </summary>
    public static SceneObject Exit(Scene scene, string name, float x, float groundY, float height = ExitHeight)
    {
        var o = scene.CreateObject(name, new Vector3(x, groundY, 0));
        o.AddComponent<BoxCollider>(c => { c.Size = new Vector2(0.8f, height); c.Offset = new Vector2(0, height / 2); });
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = SharedProps.ExitMarker(); r.SortingOrder = PropOrder; });
        o.AddComponent<enders>();
        return o;
    }

    /// <summary>
    /// An unseen wall "name" standing outward from x (to the left of it when <paramref name="leftEnd"/>),
    /// from deep below the ground to <see cref="EdgeHeight"/> above it: the end of the world.
    /// </summary>
    public static SceneObject Edge(Scene scene, string name, float x, float groundY, bool leftEnd)
    {
        const float thickness = 1f, below = GroundDepth;
        var o = scene.CreateObject(name, new Vector3(x + (leftEnd ? -thickness / 2 : thickness / 2), groundY + (EdgeHeight - below) / 2, 0));
        // Slippery, so a hero pressed against it slides down instead of hanging on.
        o.AddComponent<BoxCollider>(c => { c.Size = new Vector2(thickness, EdgeHeight + below); c.Friction = 0f; });
        // Jumps against it give no foothold, so no number of them climbs over the end of the world.
        o.AddComponent<SheerWall>();
        return o;
    }

    /// <summary>A wooden wedge that throws the hero up at <paramref name="speed"/> when he runs onto it.</summary>
    public static SceneObject LaunchRamp(Scene scene, float x, float groundY, float speed, string name = "launchRamp")
    {
        var o = scene.CreateObject(name, new Vector3(x, groundY, 0));
        o.Tag = "Ground";
        o.AddComponent<PolygonCollider>(c => c.SetPaths(new[] { new Vector2[] { new(-1, 0), new(1, 0), new(1, 0.9f) } }));
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = SharedProps.LaunchRamp(); r.SortingOrder = PropOrder; });
        o.AddComponent<ramp>(r => r.speed = speed);
        return o;
    }

    /// <summary>
    /// A springy ramp: a pad whose spring "bouncerDown" squashes when the hero lands, then throws
    /// him up; its colour is drawn from a friendly set.
    /// </summary>
    public static SceneObject BounceRamp(Scene scene, float x, float groundY, float power, string name = "bounceRamp")
    {
        var o = scene.CreateObject(name, new Vector3(x, groundY + 0.25f, 0));
        o.Tag = "Ground";
        o.AddComponent<BoxCollider>(c => c.Size = new Vector2(1.6f, 0.5f));
        var spring = scene.CreateObject("bouncerDown", new Vector3(0, -0.25f, 0), o);
        spring.AddComponent<SpriteRenderer>(r => { r.Sprite = SharedProps.BounceRamp(); r.SortingOrder = PropOrder; });
        spring.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        var squash = new AnimationClip("spring", 0.75f, loop: true)
            .LocalScale(spring.Transform, (0f, new Vector3(1.6f, 1.6f, 1)), (0.3f, new Vector3(1.8f, 0.9f, 1)), (0.53f, new Vector3(1.5f, 2.1f, 1)), (0.75f, new Vector3(1.6f, 1.6f, 1)));
        spring.AddComponent<Animator>(a => { a.AddState("spring", squash); a.Enabled = false; });
        spring.AddComponent<RampColor>(c =>
        {
            c.colors = 5;
            c.col1 = Palette.UiAccent;
            c.col2 = Palette.UiBlue;
            c.col3 = Palette.UiGreen;
            c.col4 = Palette.Flower;
            c.col5 = Palette.Gold;
        });
        o.AddComponent<RampBounce>(b => { b.bouncerDown = spring; b.power = power; });
        return o;
    }

    /// <summary>A picture in the world with no collider: barns, bushes, fences, grass.</summary>
    public static SceneObject Decor(Scene scene, string name, Sprite sprite, float x, float y, int order = PropOrder - 2, float scale = 1f, Vector2? tiled = null)
    {
        var o = scene.CreateObject(name, new Vector3(x, y, 1));
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = order; r.TiledSize = tiled; });
        return o;
    }

    /// <summary>
    /// Copies of a sideways-tileable picture side by side under <paramref name="parent"/>, centred on
    /// it, covering at least <paramref name="length"/>. Separate copies, not one repeated texture: a
    /// repeated texture's filtering bleeds its bottom row into its top edge, a faint line in the sky.
    /// </summary>
    public static void Row(SceneObject parent, string name, Sprite sprite, float length, int order)
    {
        var w = sprite.WorldSize.X;
        var n = Math.Max(1, (int)MathF.Ceiling(length / w));
        for (var i = 0; i < n; i++)
        {
            var part = parent.Scene.CreateObject(name, new Vector3((i - (n - 1) / 2f) * w, 0, 0), parent);
            part.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = order; });
        }
    }

    private static void Tiled(Scene scene, SceneObject parent, string name, Sprite sprite, Vector3 at, Vector2 size, int order)
    {
        var o = scene.CreateObject(name, at, parent);
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.TiledSize = size; r.SortingOrder = order; });
    }
}

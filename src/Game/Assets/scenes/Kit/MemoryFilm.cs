using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// What the three memory scenes are built with: a short film of one animation clip, seen through
/// the soft frame of a memory with its colours faded, with the memory's music, captions at the
/// bottom, and a skip button (Space, Return or Escape too) that jumps the film to its end.
/// <code>
/// var film = new MemoryFilm(scene, MapRegion.Lake, 14f, "The rifle");
/// var duck = film.Actor("duck", MemoryArt.FlockDuck(), new Vector3(2, 0, 0));
/// film.Clip.Position(duck.Transform, (0f, ...), (3f, ...));
/// film.Caption(1f, 4f, "Long ago, by a lake...");
/// film.Return&lt;RiffleGoBack&gt;(r =&gt; r.back = true);
/// film.Finish();
/// </code>
/// The camera "Main Camera" is keyed by the clip like any actor: a cut is two keys at one time.
/// The film's animator and the return behaviour stand on "memory", the animator first, so the
/// return asks for its chapter in the very frame the clip's last key sets the flag.
/// </summary>
public sealed class MemoryFilm
{
    public const float CameraSize = 4.5f;
    private const float FadeTime = 0.8f;
    /// <summary>How dark the band under a caption is at its fullest.</summary>
    public const float CaptionBandAlpha = 0.55f;

    private readonly SceneObject _fade;
    private readonly Image _fadeImage;
    private int _captions;

    public MemoryFilm(Scene scene, MapRegion region, float length, string title)
    {
        if (length is < 8f or > 20f) throw new ArgumentOutOfRangeException(nameof(length), "a memory is a short film of 8 to 20 seconds");
        Scene = scene;
        Region = region;
        Length = length;

        CameraObject = scene.CreateObject("Main Camera", new Vector3(0, 2.5f, -10));
        CameraObject.Tag = "MainCamera";
        Camera = CameraObject.AddComponent<Camera>(c => { c.OrthographicSize = CameraSize; c.MinimumHalfWidth = CameraSize * 16f / 9f; c.BackgroundColor = Palette.For(region).SkyBottom; });

        Clip = new AnimationClip("film", length);
        Film = scene.CreateObject("memory");
        Animator = Film.AddComponent<Animator>(a => a.AddState("film", Clip));

        // The soft frame lies over everything the camera sees, whatever the window's shape.
        var frame = scene.CreateObject("memoryFrame", new Vector3(0, 0, -1));
        frame.AddComponent<SpriteRenderer>(r => { r.Sprite = MemoryArt.SoftFrame(); r.SortingOrder = 1000; });
        frame.AddComponent<FrameToView>(f => f.view = Camera);

        Canvas = UiKit.Canvas(scene, "FilmCanvas", 2);
        var heading = UiKit.Label(Canvas, "memoryTitle", "A memory: " + title, new Vector2(0, -90), new Vector2(1400, 120), 64f, TextAlign.Center, Palette.Cream, new Vector2(0.5f, 1f));
        var headingLabel = heading.GetComponent<TextLabel>()!;
        headingLabel.ShadowColor = UiTheme.TextShadow;
        Clip.Color(headingLabel, (0f, Palette.Cream.WithAlpha(0)), (0.8f, Palette.Cream), (2.6f, Palette.Cream), (3.4f, Palette.Cream.WithAlpha(0)));

        var skip = StoryPanels.AnchoredButton(Canvas, "skip", "Skip (Space)", new Vector2(1f, 0f), new Vector2(-230, 90), new Vector2(400, 110));
        var click = skip.AddComponent<AudioSource>(a => a.PlayOnEnable = false);
        skip.AddComponent<MemorySkip>(s => { s.film = Animator; s.click = click; });

        // A fade from and to the frame's dark at the film's two ends, over the bands beside the layout too.
        var top = UiKit.Canvas(scene, "FadeCanvas", 3);
        _fade = UiKit.Group(top, "fade");
        _fade.GetComponent<LayoutRect>()!.Stretch(-4000);
        _fadeImage = _fade.AddComponent<Image>();
        _fadeImage.RaycastTarget = false;
        Clip.Color(_fadeImage, (0f, MemoryArt.FrameDark), (FadeTime, MemoryArt.FrameDark.WithAlpha(0)), (length - FadeTime, MemoryArt.FrameDark.WithAlpha(0)), (length, MemoryArt.FrameDark));

        GameMusic.Add(scene, GameMusic.Memory);
    }

    public Scene Scene { get; }
    public MapRegion Region { get; }
    public float Length { get; }
    public SceneObject CameraObject { get; }
    public Camera Camera { get; }
    public AnimationClip Clip { get; }
    public SceneObject Film { get; }
    public Animator Animator { get; }
    public SceneObject Canvas { get; }

    /// <summary>A figure or prop of the film, standing at <paramref name="at"/> (its bottom centre).</summary>
    public SpriteRenderer Actor(string name, Sprite sprite, Vector3 at, int order = 10, float scale = 1f, bool faceRight = false, SceneObject? parent = null)
    {
        var o = Scene.CreateObject(name, at, parent);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        return o.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = order; r.FlipX = faceRight; });
    }

    /// <summary>
    /// A sprite repeated side by side from x0 to x1, standing at y (reeds, water): separate pictures,
    /// not one tiled one, whose repeated top edge would show a seam.
    /// </summary>
    public SceneObject Strip(string name, Sprite sprite, float x0, float x1, float y, int order)
    {
        var o = Scene.CreateObject(name, new Vector3(x0, y, 0));
        var w = sprite.WorldSize.X * 0.95f;
        for (var x = w / 2; x < x1 - x0 + w / 2; x += w)
            Actor(name + "Part", sprite, new Vector3(x, 0, 0), order, parent: o);
        return o;
    }

    /// <summary>The region's ground from x0 to x1 with its top at y, as in the chapters.</summary>
    public SceneObject Ground(float x0, float x1, float y = 0f) => StoryWorld.Ground(Scene, Region, x0, x1, y);

    /// <summary>Walks an actor from one point to another between two times, stepping through its frames.</summary>
    public void Walk(SpriteRenderer actor, Sprite[] frames, float from, float to, Vector3 start, Vector3 end, float fps = 8f)
    {
        var count = Math.Max(1, (int)((to - from) * fps));
        Clip.Sprites(actor, Enumerable.Range(0, count).Select(i => frames[i % frames.Length]).ToArray(), fps, from);
        Clip.Sprite(to, frames[0]);
        Clip.Position(actor.Transform, (from, start), (to, end));
    }

    /// <summary>The camera's height of view over time (half the view's height, as the chapters' cameras).</summary>
    public void Zoom(params (float Time, float HalfHeight)[] keys) =>
        Clip.Value("zoom", v => { Camera.OrthographicSize = v; Camera.MinimumHalfWidth = v * 16f / 9f; }, keys);

    /// <summary>
    /// A line of the film's telling at the bottom of the picture, faded in and out on a dark band of
    /// its own, so it reads over reeds, grass and sky alike at any window's shape.
    /// </summary>
    public SceneObject Caption(float from, float to, string text)
    {
        var size = new Vector2(1240, 130);
        var band = UiKit.Group(Canvas, "captionBand" + (_captions + 1), new Vector2(-40, 215), size, new Vector2(0.5f, 0f));
        var bandImage = band.AddComponent<Image>();
        bandImage.RaycastTarget = false;
        var shade = MemoryArt.FrameDark.WithAlpha(CaptionBandAlpha);
        bandImage.Color = shade.WithAlpha(0);
        Clip.Color(bandImage, (0f, shade.WithAlpha(0)), (from, shade.WithAlpha(0)), (from + 0.5f, shade), (to - 0.5f, shade), (to, shade.WithAlpha(0)));
        var o = UiKit.Label(band, "caption" + ++_captions, text, Vector2.Zero, size, 50f, TextAlign.Center, Palette.Cream, new Vector2(0.5f, 0.5f));
        var label = o.GetComponent<TextLabel>()!;
        label.ShadowColor = UiTheme.TextShadow;
        label.Color = Palette.Cream.WithAlpha(0);
        Clip.Color(label, (0f, Palette.Cream.WithAlpha(0)), (from, Palette.Cream.WithAlpha(0)), (from + 0.5f, Palette.Cream), (to - 0.5f, Palette.Cream), (to, Palette.Cream.WithAlpha(0)));
        return o;
    }

    /// <summary>The memory's return, behind the animator; the clip's last key sets its flag.</summary>
    public T Return<T>(Action<T> setFlag) where T : MemoryReturn, new()
    {
        var back = Film.AddComponent<T>();
        Clip.Event(Length, () => setFlag(back));
        return back;
    }

    /// <summary>Lays the backdrop behind the sets from x0 to x1 and fades every colour of the film's world.</summary>
    public void Finish(float x0, float x1)
    {
        StoryBackdropKit.Build(Scene, Region, CameraObject.Transform, x0, x1, 0f);
        foreach (var r in Scene.FindComponents<SpriteRenderer>())
            if (r.Object.Name != "memoryFrame") r.Color = Faded(r.Color);
    }

    /// <summary>A colour as the memory shows it; use it for colour keys of the film's actors.</summary>
    public static Color Faded(Color c) => new(c.R * MemoryArt.Faded.R, c.G * MemoryArt.Faded.G, c.B * MemoryArt.Faded.B, c.A);
}

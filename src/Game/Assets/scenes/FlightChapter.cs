using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// What the two helicopter flights share: the helicopter "helicopter" with Tolvek at the controls
/// and its up-and-down controls "heliControls", the camera ahead of it, the course of gates, the
/// finish ribbon (the exit), the second camera "NdCamer" and the game-over screen "GameOver".
/// The course is laid out along the way of the flight, so one layout serves either direction.
/// </summary>
public static class FlightChapter
{
    /// <summary>The ground's top, under the band: the helicopter at the band's foot skims over it.</summary>
    public const float GroundTop = -1.6f;
    /// <summary>Where the hanging pieces hang from, out of sight above the band.</summary>
    public const float SkyTop = 36f;
    public const float PieceWidth = FlightCourse.PieceWidth / Art.Art.WorldPpu;
    public const float StartHeight = 6f;
    /// <summary>The helicopter's collider: a little inside its picture, so a touch that looks like a miss is one.</summary>
    public static readonly Vector2 HelicopterSize = new(3.4f, 2.0f);
    public static readonly Vector2 HelicopterOffset = new(0, -0.15f);
    public const float SteeringSpeed = 6f;
    public const float CameraSize = 6.5f;
    public const float CameraAhead = 3.5f;
    public const int CourseOrder = StoryWorld.PropOrder + 2;

    /// <summary>Builds the flight; <paramref name="fly"/> puts the chapter's flying behaviour on the helicopter.</summary>
    public static FlightParts Build<TRetry>(Scene scene, MapRegion region, string title, float direction, IReadOnlyList<FlightGate> course,
        float exitAt, string exitName, Action<FlightParts> fly)
        where TRetry : Behaviour, new()
    {
        float X(float along) => direction * along;
        // The helicopter is the scene's first object, so in every frame its flight runs before the
        // controls steer it and before the camera follows it.
        var heli = scene.CreateObject("helicopter", new Vector3(0, StartHeight, 0));
        var ch = new ChapterBuilder(scene, region, GroundTop);
        var (from, to) = (MathF.Min(X(-40), X(exitAt + 40)), MathF.Max(X(-40), X(exitAt + 40)));
        ch.Ground(from, to);
        // Over the lake the flight skims water; over the town, the rooftops' gardens.
        if (region == MapRegion.Lake) ch.Decor("lake", FlightCourse.Water(), (from + to) / 2, GroundTop - 0.35f, StoryWorld.FrontOrder - 1, 1f, new Vector2(to - from, 1f));
        else ch.Grass(from, to);
        Scenery(ch, from, to);

        var gameOver = ch.GameOver<TRetry>();
        // The crash is heard as the game-over screen comes.
        gameOver.AddComponent<AudioSource>(a => a.Clip = Synth.Hit());
        var second = SecondCamera(ch, direction);
        var parts = new FlightParts(ch, Helicopter(ch, heli, direction), gameOver, second);
        fly(parts);
        var controls = ControlsKit.BuildUpright(ch.ControlsCanvas, parts.Helicopter, SteeringSpeed, inverted: false);
        // The course comes towards the helicopter past the knob: see-through, it hides nothing.
        foreach (var image in controls.Object.GetComponentsInChildren<Image>()) image.Color = image.Color.WithAlpha(0.55f);

        // The flight's own camera replaces the walking chapters' follow: level with the helicopter, ahead of it.
        ch.Follow.Enabled = false;
        ch.Camera.OrthographicSize = CameraSize;
        ch.Camera.MinimumHalfWidth = CameraSize * 16f / 9f;
        ch.CameraObject.AddComponent<CamMovement13>(c => { c.helicopter = parts.Helicopter; c.toFront = direction * CameraAhead; });
        ch.CameraObject.Transform.Position = new Vector3(X(CameraAhead), StartHeight, -10);

        foreach (var gate in course) Gate(ch, region, X(gate.At), gate);
        Finish(ch, region, X(exitAt), exitName, direction);

        TitleCard(ch, title);
        Hint(ch);
        ch.Finish();
        // The sky's gradient is laid out for the walking chapters' view; this view and the second camera's are wider.
        if (ch.CameraObject.Transform.Find("sky") is { } sky) sky.LocalScale = sky.LocalScale with { X = 1200 };
        return parts;
    }

    /// <summary>
    /// The helicopter at the start, nose first the way of the flight (its picture faces left),
    /// with Tolvek in the cockpit, its rotor turning, and tilting as it climbs or sinks.
    /// </summary>
    private static SceneObject Helicopter(ChapterBuilder ch, SceneObject heli, float direction)
    {
        var facesRight = direction > 0;
        heli.AddComponent<RigidBody>(b => { b.GravityScale = 0; b.Constraints = BodyConstraints.FreezeRotation; });
        heli.AddComponent<BoxCollider>(c => { c.Size = HelicopterSize; c.Offset = HelicopterOffset; });
        var art = ch.Scene.CreateObject("helicopterArt", Vector3.Zero, heli);
        var frames = VehicleArt.Helicopter();
        var renderer = art.AddComponent<SpriteRenderer>(r => { r.Sprite = frames[0]; r.SortingOrder = StoryWorld.PropOrder + 6; r.FlipX = facesRight; });
        var seat = VehicleArt.HelicopterSeat;
        var pilot = ch.Scene.CreateObject("pilot", new Vector3(facesRight ? -seat.X : seat.X, seat.Y, 0), art);
        pilot.AddComponent<SpriteRenderer>(r => { r.Sprite = HeroArt.Frames(HeroSkin.Default, HeroPose.Idle)[0]; r.SortingOrder = StoryWorld.PropOrder + 5; r.FlipX = facesRight; });

        // The nose rises as it climbs: for a helicopter facing left that is a turn to the left.
        var noseUp = facesRight ? -7f : 7f;
        AnimationClip Tilt(string name, float degrees) => new AnimationClip(name, 0.25f, loop: true)
            .Sprites(renderer, frames, 12)
            .Rotation(art.Transform, (0f, degrees), (0.25f, degrees));
        heli.AddComponent<Animator>(a =>
        {
            a.AddState("level", Tilt("level", 0));
            a.AddState("up", Tilt("up", noseUp));
            a.AddState("down", Tilt("down", -noseUp));
            a.AddTransition("*", "up", "Up", true);
            a.AddTransition("*", "down", "Down", true);
        });
        heli.AddComponent<AudioSource>(a => { a.Clip = Rotor(); a.Loop = true; a.Volume = 0.35f; });
        return heli;
    }

    /// <summary>One gate: the column under its opening, the piece over it, and any piece floating in it.</summary>
    private static void Gate(ChapterBuilder ch, MapRegion region, float x, FlightGate gate)
    {
        if (gate.Low > GroundTop + 0.5f) Column(ch, region, x, gate.Low);
        if (gate.High < SkyTop - 1) Hanging(ch, region, x, gate.High);
        if (gate.IsSplit) Floating(ch, region, x, gate.SplitLow, gate.SplitHigh);
    }

    /// <summary>
    /// A piece of the course tagged "obstacle", its collider from <paramref name="bottom"/> to
    /// <paramref name="top"/>; the repeating picture stops short of its ends by the insets, where the
    /// end pictures cover it.
    /// </summary>
    private static SceneObject Piece(ChapterBuilder ch, string name, float x, float bottom, float top, Sprite body, float bottomInset = 0, float topInset = 0)
    {
        var o = ch.Scene.CreateObject(name, new Vector3(x, (bottom + top) / 2, 0));
        o.Tag = HelicopterFlight.ObstacleTag;
        o.AddComponent<BoxCollider>(c => c.Size = new Vector2(PieceWidth, top - bottom));
        var (from, to) = (bottom + bottomInset, top - topInset);
        var art = ch.Scene.CreateObject(name + "Art", new Vector3(0, (from + to) / 2 - (bottom + top) / 2, 0), o);
        art.AddComponent<SpriteRenderer>(r => { r.Sprite = body; r.SortingOrder = CourseOrder; r.TiledSize = new Vector2(PieceWidth, to - from); });
        return o;
    }

    private static void End(SceneObject piece, Sprite sprite, float y, bool flipY = false)
    {
        var end = piece.Scene.CreateObject(piece.Name + "End", piece);
        end.Transform.Position = new Vector3(piece.Transform.Position.X, y, 0);
        end.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = CourseOrder + 1; r.FlipY = flipY; });
    }

    private static void Column(ChapterBuilder ch, MapRegion region, float x, float top)
    {
        if (region == MapRegion.Lake)
        {
            var rock = Piece(ch, "rock", x, GroundTop, top, FlightCourse.LakePillar(), topInset: 0.5f);
            End(rock, FlightCourse.LakePillarTop(), top - 0.45f);
            return;
        }
        // The pot's rim is the chimney's top; the smoke over it is only smoke.
        var chimney = Piece(ch, "chimney", x, GroundTop, top, FlightCourse.Chimney());
        End(chimney, FlightCourse.ChimneyTop(), top - 0.06f);
    }

    private static void Hanging(ChapterBuilder ch, MapRegion region, float x, float bottom)
    {
        if (region == MapRegion.Lake)
        {
            // The cloud's billows are its bottom; the bolt under them only flashes.
            var cloud = Piece(ch, "stormCloud", x, bottom, SkyTop, FlightCourse.StormCloud(), bottomInset: 0.7f);
            End(cloud, FlightCourse.StormCloudEnd(), bottom + 0.28f);
            return;
        }
        var banner = Piece(ch, "banner", x, bottom, SkyTop, FlightCourse.TheatreBanner(), bottomInset: 0.3f);
        End(banner, FlightCourse.TheatreBannerHem(), bottom + 0.375f);
    }

    /// <summary>A flock filling the piece: birds in staggered rows, beating their wings out of step.</summary>
    private static void Floating(ChapterBuilder ch, MapRegion region, float x, float bottom, float top)
    {
        var flock = ch.Scene.CreateObject(region == MapRegion.Lake ? "gulls" : "pigeons", new Vector3(x, (bottom + top) / 2, 0));
        flock.Tag = HelicopterFlight.ObstacleTag;
        flock.AddComponent<BoxCollider>(c => c.Size = new Vector2(PieceWidth, top - bottom));
        Sprite[] beat = [FlightCourse.Bird(region, true), FlightCourse.Bird(region, false)];
        var rows = Math.Max(1, (int)MathF.Round((top - bottom - 0.5f) / 0.65f));
        for (var i = 0; i < rows; i++)
        {
            var y = bottom + 0.4f + i * (top - bottom - 0.8f) / Math.Max(1, rows - 1);
            var bird = ch.Scene.CreateObject("bird", new Vector3(i % 2 == 0 ? -0.2f : 0.25f, y - flock.Transform.Position.Y, 0), flock);
            bird.Transform.LocalScale = new Vector3(1.35f, 1.35f, 1);
            var r = bird.AddComponent<SpriteRenderer>(b => { b.Sprite = beat[0]; b.SortingOrder = CourseOrder; });
            var flap = new AnimationClip("flap", 0.4f, loop: true).Sprites(r, i % 2 == 0 ? beat : [beat[1], beat[0]], 5f);
            bird.AddComponent<Animator>(a => a.AddState("flap", flap));
        }
    }

    /// <summary>The exit: a chequered ribbon across the whole sky, so no height passes it by.</summary>
    private static void Finish(ChapterBuilder ch, MapRegion region, float x, string name, float direction)
    {
        var o = ch.Scene.CreateObject(name, new Vector3(x, (GroundTop + SkyTop) / 2, 0));
        o.AddComponent<BoxCollider>(c => c.Size = new Vector2(1f, SkyTop - GroundTop));
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = FlightCourse.FinishRibbon(region); r.SortingOrder = CourseOrder; r.TiledSize = new Vector2(1f, SkyTop - GroundTop); });
        o.AddComponent<enders>();
        ch.Decor("exitSign", WorldArt.ExitMarker(), x, GroundTop, CourseOrder + 1, 1.5f).GetComponent<SpriteRenderer>()!.FlipX = direction < 0;
    }

    /// <summary>White clouds at every height of the band, far behind the course: they are only sky.</summary>
    private static void Scenery(ChapterBuilder ch, float from, float to)
    {
        var n = (int)((to - from) / 14);
        for (var i = 0; i < n; i++)
        {
            var cloud = ch.Decor("flightCloud", BackgroundArt.Cloud(i % 3), from + 7 + i * 14, 3 + (i * 7 % 23), -94, 0.9f + (i % 4) * 0.25f);
            cloud.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0.55f);
            cloud.Transform.Position = cloud.Transform.Position with { Z = 16 };
        }
    }

    /// <summary>
    /// The second camera, switched on at a game over: it pulls back from where the helicopter was,
    /// so the course around the crash shows behind the game-over screen.
    /// </summary>
    private static SceneObject SecondCamera(ChapterBuilder ch, float direction)
    {
        var o = ch.Scene.CreateObject("NdCamer", new Vector3(-direction * CameraAhead, 0, 0), ch.CameraObject);
        o.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = CameraSize * 1.6f;
            c.MinimumHalfWidth = CameraSize * 1.6f * 16f / 9f;
            c.Depth = 1;
            c.BackgroundColor = ch.Camera.BackgroundColor;
        });
        o.SetActive(false);
        return o;
    }

    /// <summary>The chapter's title on a dark band, fading in and out over the first seconds; it reads on any sky.</summary>
    private static void TitleCard(ChapterBuilder ch, string text)
    {
        var band = UiKit.Group(ch.Hud, "chapterTitle", new Vector2(0, 160), new Vector2(1200, 250));
        band.AddComponent<Image>(i => { i.Color = UiTheme.Backdrop; i.RaycastTarget = false; });
        var title = UiKit.Label(band, "chapterTitleText", text, Vector2.Zero, new Vector2(1100, 240), UiTheme.TitleFont, TextAlign.Center, UiTheme.Title);
        var label = title.GetComponent<TextLabel>()!;
        label.ShadowColor = UiTheme.TextShadow;
        var image = band.GetComponent<Image>()!;
        const float length = 3.6f;
        (float, Color)[] Fade(Color c) => [(0f, c.WithAlpha(0)), (0.6f, c), (2.8f, c), (length, c.WithAlpha(0))];
        var clip = new AnimationClip("title", length)
            .Color(label, Fade(UiTheme.Title))
            .Color(image, Fade(UiTheme.Backdrop))
            .Active(band, (0f, true), (length, false));
        band.AddComponent<Animator>(a => a.AddState("title", clip));
    }

    /// <summary>How to fly, on a plate under the title for the first seconds.</summary>
    private static void Hint(ChapterBuilder ch)
    {
        var plate = UiKit.Group(ch.Hud, "flightHintPlate", new Vector2(0, -80), new Vector2(980, 90));
        var image = plate.AddComponent<Image>();
        image.Sprite = UiArt.Panel();
        image.SliceBorder = UiArt.PanelBorder;
        image.SliceScale = 0.7f;
        image.RaycastTarget = false;
        var label = UiKit.Label(plate, "flightHint", "Up and Down (or W and S, or the knob): climb and sink", Vector2.Zero, new Vector2(950, 80), 36, TextAlign.Center, UiTheme.Text);
        label.GetComponent<LayoutRect>()!.Stretch(8);
        plate.AddComponent<HideAfter>(h => h.seconds = 6f);
    }

    /// <summary>The rotor's beat: short thumps of low noise, about eleven a second, looping.</summary>
    private static AudioClip Rotor()
    {
        var thump = Synth.Mix("thump",
            (Synth.Tone(1, 0.09f, Waveform.Noise, new Envelope(0.004f, 0.05f, 0.1f, 0.03f)), 0.25f),
            (Synth.Sweep(110, 70, 0.09f, Waveform.Triangle, new Envelope(0.004f, 0.05f, 0.2f, 0.03f)), 0.6f));
        return Synth.Join("rotor", thump, thump, thump, thump, thump, thump, thump, thump, thump, thump, thump);
    }
}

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
    /// <summary>How much more the second camera takes in than the flight's.</summary>
    public const float SecondCameraZoom = 1.6f;
    public const int CourseOrder = StoryWorld.PropOrder + 2;

    /// <summary>Builds the flight; <paramref name="fly"/> puts the chapter's flying behaviour on the helicopter.</summary>
    public static FlightParts Build<TRetry>(Scene scene, MapRegion region, string title, float direction, IReadOnlyList<FlightGate> course,
        IReadOnlyList<(float At, float Height, string Text)> signs, IReadOnlyList<(float At, float Height)> checkpoints,
        float exitAt, string exitName, Action<FlightParts> fly)
        where TRetry : Behaviour, new()
    {
        float X(float along) => direction * along;
        var ch = new ChapterBuilder(scene, region, GroundTop);
        var (from, to) = (MathF.Min(X(-40), X(exitAt + 40)), MathF.Max(X(-40), X(exitAt + 40)));
        ch.Ground(from, to);
        // Earth far below the ground's own depth: the flight's view, taller than a walk's, looks deep under it.
        ch.Decor("deepGround", SharedProps.GroundFill(region), (from + to) / 2, GroundTop - StoryWorld.GroundDepth - 10, StoryWorld.GroundOrder, 1f, new Vector2(to - from, 21));
        // Over the lake the flight skims water; over the town, the rooftops' gardens.
        if (region == MapRegion.Lake) ch.Decor("lake", FlightCourse.Water(), (from + to) / 2, GroundTop - 0.35f, StoryWorld.FrontOrder - 1, 1f, new Vector2(to - from, 1f));
        else ch.Grass(from, to);
        Scenery(ch, from, to);

        var gameOver = ch.GameOver<TRetry>();
        var second = SecondCamera(ch, direction);
        // Made after the camera and before its controls: in a frame the camera follows first, then
        // the flight keeps the band and moves, then the controls add their steering.
        var parts = new FlightParts(ch, Helicopter(ch, direction), gameOver, second);
        fly(parts);

        // The flight's own camera replaces the walking chapters' follow: level with the helicopter, ahead of it.
        ch.Follow.Enabled = false;
        ch.Camera.OrthographicSize = CameraSize;
        ch.Camera.MinimumHalfWidth = CameraSize * 16f / 9f;
        ch.CameraObject.AddComponent<CamMovement13>(c => { c.helicopter = parts.Helicopter.Object; c.toFront = direction * CameraAhead; });
        ch.CameraObject.Transform.Position = new Vector3(X(CameraAhead), StartHeight, -10);

        foreach (var gate in course) Gate(ch, region, X(gate.At), gate);
        // Signs in the breathing spaces say what comes next.
        for (var i = 0; i < signs.Count; i++)
        {
            var anchor = ch.Scene.CreateObject("flightSign" + (i + 1), new Vector3(X(signs[i].At), signs[i].Height, 0));
            StoryPanels.HintPlate(ch.Hud, anchor.Name + "Text", signs[i].Text, anchor);
        }
        for (var i = 0; i < checkpoints.Count; i++) CheckpointLight(ch, i + 1, X(checkpoints[i].At), checkpoints[i].Height, parts.Helicopter.Object);
        Finish(ch, region, X(exitAt), exitName, direction);

        Progress(ch, parts.Helicopter.Object, X(exitAt), direction);
        TitleCard(ch, title);
        Hint(ch);
        ch.Finish(walls: false);
        // The sky's gradient is laid out for the walking chapters' view; this view and the second camera's are larger.
        var larger = CameraSize * SecondCameraZoom / ChapterBuilder.CameraSize;
        if (ch.CameraObject.Transform.Find("sky") is { } sky) sky.LocalScale = new Vector3(sky.LocalScale.X * larger, sky.LocalScale.Y * larger, 1);

        // "Try again" after a checkpoint light: the flight goes on from that light, at a height
        // that is clear of the gate ahead.
        if (FlightCheckpoint.StartingLight(scene) is > 0 and var light && light <= checkpoints.Count)
        {
            var (at, height) = checkpoints[light - 1];
            parts.Helicopter.Object.Transform.Position = new Vector3(X(at), height, parts.Helicopter.Object.Transform.Position.Z);
            ch.CameraObject.Transform.Position = new Vector3(X(at + CameraAhead), height, -10);
        }
        return parts;
    }

    /// <summary>
    /// The kit's helicopter flying from the start: no gravity, Tolvek at the controls, its controls
    /// on, nose first the way of the flight (its picture faces left; mirrored, its tilt mirrors too),
    /// and its rotor heard from the helicopter itself, so a crash silences it.
    /// </summary>
    private static HelicopterParts Helicopter(ChapterBuilder ch, float direction)
    {
        var heli = ch.Helicopter(0, StartHeight, SteeringSpeed);
        heli.Body.GravityScale = 0;
        var collider = heli.Object.GetComponent<BoxCollider>()!;
        collider.Size = HelicopterSize;
        collider.Offset = HelicopterOffset;
        heli.Pilot.SetActive(true);
        heli.Controls.Object.SetActive(true);
        HelicopterKit.FaceTowards(heli, direction);
        if (heli.Controls.Object.GetComponent<AudioSource>() is { } rotor)
        {
            rotor.Enabled = false;
            heli.Object.AddComponent<AudioSource>(a => { a.Clip = rotor.Clip; a.Loop = true; a.Volume = rotor.Volume; });
        }
        // The course comes towards the helicopter past the knob: see-through, it hides nothing.
        foreach (var image in heli.Controls.Object.GetComponentsInChildren<Image>()) image.Color = image.Color.WithAlpha(0.55f);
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

    /// <summary>
    /// A checkpoint light "checkpointN": a beam across the whole sky, so no height misses it, with
    /// its lamp where the way runs and a sign under it that says what it is for.
    /// </summary>
    private static void CheckpointLight(ChapterBuilder ch, int number, float x, float height, SceneObject heli)
    {
        var o = ch.Scene.CreateObject("checkpoint" + number, new Vector3(x, (GroundTop + SkyTop) / 2, 0));
        o.AddComponent<BoxCollider>(c => { c.Size = new Vector2(1f, SkyTop - GroundTop); c.IsTrigger = true; });
        var beam = o.AddComponent<SpriteRenderer>(r => { r.Sprite = FlightCourse.CheckpointBeam(); r.SortingOrder = CourseOrder - 1; r.TiledSize = new Vector2(0.8f, SkyTop - GroundTop); });
        var lamp = ch.Scene.CreateObject("checkpointLamp" + number, new Vector3(0, height - o.Transform.Position.Y, 0), o);
        var lampArt = lamp.AddComponent<SpriteRenderer>(r => { r.Sprite = FlightCourse.CheckpointLamp(); r.SortingOrder = CourseOrder + 1; });
        o.AddComponent<FlightCheckpoint>(f => { f.number = number; f.helicopter = heli; f.lights = [beam, lampArt]; });
        var sign = ch.Scene.CreateObject("checkpointSign" + number, new Vector3(0, -3.4f, 0), lamp);
        StoryPanels.HintPlate(ch.Hud, o.Name + "Text", "Checkpoint: after a crash you start again here", sign, 30f);
    }

    /// <summary>The exit: a chequered ribbon across the whole sky, so no height passes it by.</summary>
    private static void Finish(ChapterBuilder ch, MapRegion region, float x, string name, float direction)
    {
        var o = ch.Scene.CreateObject(name, new Vector3(x, (GroundTop + SkyTop) / 2, 0));
        o.AddComponent<BoxCollider>(c => c.Size = new Vector2(1f, SkyTop - GroundTop));
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = FlightCourse.FinishRibbon(region); r.SortingOrder = CourseOrder; r.TiledSize = new Vector2(1f, SkyTop - GroundTop); });
        o.AddComponent<enders>();
        ch.Decor("exitSign", SharedProps.ExitMarker(), x, GroundTop, CourseOrder + 1, 1.5f).GetComponent<SpriteRenderer>()!.FlipX = direction < 0;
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
            c.OrthographicSize = CameraSize * SecondCameraZoom;
            c.MinimumHalfWidth = CameraSize * SecondCameraZoom * 16f / 9f;
            c.Depth = 1;
            c.BackgroundColor = ch.Camera.BackgroundColor;
        });
        o.SetActive(false);
        return o;
    }

    /// <summary>The kit's title card over a dark band that fades with it, so it reads on the lake's pale sky too.</summary>
    private static void TitleCard(ChapterBuilder ch, string title)
    {
        // High over the middle of the view, where the helicopter flies.
        var at = new Vector2(0, 300);
        var band = UiKit.Group(ch.Hud, "chapterTitleBand", at, new Vector2(1150, 250));
        var image = band.AddComponent<Image>(i => { i.Color = UiTheme.Backdrop; i.RaycastTarget = false; });
        ch.TitleCard(title).Object.GetComponent<LayoutRect>()!.AnchoredPosition = at;
        var clip = new AnimationClip("band", TitleCardKit.Length)
            .Color(image, (0f, UiTheme.Backdrop.WithAlpha(0)), (0.8f, UiTheme.Backdrop), (3.4f, UiTheme.Backdrop), (4.3f, UiTheme.Backdrop.WithAlpha(0)))
            .Active(band, (0f, true), (TitleCardKit.Length, false));
        ch.Scene.CreateObject("chapterTitleBandFade").AddComponent<Animator>(a => a.AddState("band", clip));
    }

    /// <summary>
    /// The flight's progress at the top of the screen: a track from the start to the finish flag,
    /// and the helicopter on it, nose first the way of the flight.
    /// </summary>
    private static void Progress(ChapterBuilder ch, SceneObject heli, float finishX, float direction)
    {
        const float half = 320;
        var bar = UiKit.Group(ch.Hud, "flightProgress", new Vector2(0, -70), new Vector2(2 * half + 120, 110), new Vector2(0.5f, 1));
        var track = UiKit.Group(bar, "flightTrack", Vector2.Zero, new Vector2(2 * half, 22));
        track.AddComponent<Image>(i =>
        {
            i.Sprite = UiArt.Panel();
            i.SliceBorder = UiArt.PanelBorder;
            i.SliceScale = 0.35f;
            i.Color = Color.White.WithAlpha(0.8f);
            i.RaycastTarget = false;
        });
        var flag = UiKit.Picture(bar, "flightFinish", direction > 0 ? SharedProps.ExitMarker() : FlightCourse.ExitMarkerFacingLeft(), new Vector2(direction * (half + 10), 18), new Vector2(56, 90));
        flag.GetComponent<Image>()!.RaycastTarget = false;
        var marker = UiKit.Picture(bar, "flightMarker", direction > 0 ? FlightCourse.HelicopterFacingRight() : VehicleArt.Helicopter()[0],
            new Vector2(-direction * half, 6), new Vector2(110, 66));
        marker.GetComponent<Image>()!.RaycastTarget = false;
        bar.AddComponent<FlightProgress>(p =>
        {
            p.helicopter = heli;
            p.startX = heli.Transform.Position.X;
            p.finishX = finishX;
            p.marker = marker.GetComponent<LayoutRect>();
            p.trackFrom = -direction * half;
            p.trackTo = direction * half;
        });
    }

    /// <summary>How to fly, on a plate under the title for the first seconds.</summary>
    private static void Hint(ChapterBuilder ch)
    {
        var plate = UiKit.Group(ch.Hud, "flightHintPlate", new Vector2(60, -230), new Vector2(980, 90));
        var image = plate.AddComponent<Image>();
        image.Sprite = UiArt.Panel();
        image.SliceBorder = UiArt.PanelBorder;
        image.SliceScale = 0.7f;
        image.RaycastTarget = false;
        var label = UiKit.Label(plate, "flightHint", "Up and Down (or W and S, or the knob): climb and sink", Vector2.Zero, new Vector2(950, 80), 36, TextAlign.Center, UiTheme.Text);
        label.GetComponent<LayoutRect>()!.Stretch(8);
        plate.AddComponent<HideAfter>(h => h.seconds = 6f);
    }
}

using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The story's end, on the reed shore across the lake: Tolvek among his flock, while the journey
/// passes in pictures of the seven places with a line each, then a few closing lines, the credits
/// rolling up, and "The End". The button "backToMenu" (<c>Quit</c>) leads to the main menu at
/// any moment; at the end a bigger one, "endMenu", stands in the middle. The film is one
/// animation ("ending"); it has no behaviours of its own.
/// </summary>
public static class Story16
{
    public const float TitleSeconds = 4f, PictureSeconds = 4f, ClosingSeconds = 6f, CreditsSeconds = 24f;

    public static readonly (MapRegion Region, string Line)[] Journey =
    {
        (MapRegion.Farm, "The farm, where an egg from the reeds was kept warm by hens."),
        (MapRegion.Meadow, "The meadow, and an old man who always knew the way east."),
        (MapRegion.Cave, "The cave, that hid him from the soldiers' car."),
        (MapRegion.SoldierBuilding, "The soldiers' building, and the rifle that was remembered."),
        (MapRegion.Slider, "The slider, all the way down the hill to the town."),
        (MapRegion.Theatre, "The theatre, a figurine, and a helicopter that flew."),
        (MapRegion.Lake, "And the lake at last: the pond where his mother nested."),
    };

    public static readonly string[] Closing =
    {
        "Tolvek had found his flock.",
        "And far away on the farm, the hens still tell of the duckling who went east.",
    };

    public static readonly string[] Credits =
    {
        "Tolvek's Adventure",
        "",
        "Story, chapters and minigames",
        "the studio's founding team",
        "",
        "Pictures painted and music played",
        "by the game's own code",
        "",
        "Built with .NET, Raylib-cs and Aether.Physics2D",
        "",
        "Thank you for playing!",
    };

    public static float Length => TitleSeconds + Journey.Length * PictureSeconds + ClosingSeconds + CreditsSeconds;

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.Lake);
        ch.Ground(-12, 20);
        Shore(ch);
        ch.Music(GameMusic.Calm);
        ch.Finish();
        ch.CameraObject.Transform.Position = new Vector3(0, ch.GroundY + 2.5f, -10);

        var film = UiKit.Group(ch.Hud, "ending");
        var clip = new AnimationClip("ending", Length);
        var t = Title(film, clip);
        t = Pictures(film, clip, t);
        t = ClosingLines(film, clip, t);
        t = Roll(film, clip, t);
        t = TheEnd(film, clip, t);
        // The way back stands in the corner all along, and moves to the middle at the end.
        var corner = StoryPanels.AnchoredButton(ch.Hud, "backToMenu", "Back to the menu", new Vector2(1, 0), new Vector2(-250, 90), new Vector2(420, 110));
        corner.AddComponent<Quit>();
        clip.Active(corner, (0f, true), (t, false));
        film.AddComponent<Animator>(a => a.AddState("ending", clip));
    }

    /// <summary>The reed shore: the helicopter set down, the pond, Tolvek and his flock of every feather.</summary>
    private static void Shore(ChapterBuilder ch)
    {
        ch.Decor("helicopter", VehicleArt.Helicopter()[0], -6.2f, 1.35f, StoryWorld.PropOrder);
        ch.Decor("reedsLeft", LakeArt.Reeds(), -3.2f, 0);
        ch.Decor("pond", MeadowArt.Pond(), 3.6f, 0.25f, StoryWorld.PropOrder - 1, 1.7f);
        ch.Decor("reedsRight", LakeArt.Reeds(), 8.6f, 0);
        ch.Decor("reedsFar", LakeArt.Reeds(), 13, 0);

        Duck(ch, "tolvek", HeroArt.Frames(HeroSkin.Default, HeroPose.Idle), -1.4f, 0f, facingRight: true);
        // His flock, as the memories showed it: his mother beside him, the others on the pond and one overhead.
        Duck(ch, "mother", [MemoryArt.Mother()], 0.2f, 0f, facingRight: false);
        Duck(ch, "flock1", [MemoryArt.FlockDuck(swimming: true)], 2.3f, 0.3f, facingRight: false);
        Duck(ch, "flock2", [MemoryArt.FlockDuck(swimming: true)], 4.1f, 0.35f, facingRight: true);
        Duck(ch, "flock3", [MemoryArt.FlockDuck()], 5.6f, 0.25f, facingRight: false);
        // The one overhead flies in from the west, clear of the corner buttons at every window shape.
        Duck(ch, "flockFlying", [MemoryArt.FlockDuck(), MemoryArt.FlockDuck(wingUp: true)], -4.6f, 5.4f, facingRight: true);
        ch.Decor("pondDuck", HeroArt.PondDuck(), 6.9f, 0f, StoryWorld.PropOrder + 1);
    }

    private static void Duck(ChapterBuilder ch, string name, Sprite[] frames, float x, float y, bool facingRight)
    {
        var duck = ch.Scene.CreateObject(name, new Vector3(x, ch.GroundY + y, 0));
        var renderer = duck.AddComponent<SpriteRenderer>(r => { r.Sprite = frames[0]; r.SortingOrder = StoryWorld.PropOrder + 2; r.FlipX = facingRight; });
        if (frames.Length < 2) return;
        // Each breathes or flaps at its own pace, so the flock does not move as one.
        var length = 1.2f + x * 0.03f;
        duck.AddComponent<Animator>(a => a.AddState("idle", new AnimationClip("idle", length, loop: true).Sprites(renderer, frames, frames.Length / length)));
    }

    private static float Title(SceneObject film, AnimationClip clip)
    {
        var title = UiKit.Label(film, "endingTitle", "Chapter 16\nHome", new Vector2(0, 220), new Vector2(1200, 260), UiTheme.TitleFont, TextAlign.Center, UiTheme.Title);
        var label = title.GetComponent<TextLabel>()!;
        label.ShadowColor = UiTheme.TextShadow;
        clip.Color(label, (0f, UiTheme.Title.WithAlpha(0)), (0.8f, UiTheme.Title), (TitleSeconds - 0.8f, UiTheme.Title), (TitleSeconds, UiTheme.Title.WithAlpha(0)))
            .Active(title, (0f, true), (TitleSeconds, false));
        return TitleSeconds;
    }

    /// <summary>The seven places in turn, each a picture in a painted frame with its line, fading in and out.</summary>
    private static float Pictures(SceneObject film, AnimationClip clip, float t)
    {
        var frame = PaintedUi.Panel(film, "journeyFrame", new Vector2(0, 190), new Vector2(760, 560));
        clip.Active(frame, (0f, false), (t, true), (t + Journey.Length * PictureSeconds, false));
        for (var i = 0; i < Journey.Length; i++)
        {
            var (region, line) = Journey[i];
            var start = t + i * PictureSeconds;
            var end = start + PictureSeconds;
            var picture = UiKit.Picture(frame, "journey" + (i + 1), UiArt.MapRegionPicture(region), new Vector2(0, 40), new Vector2(640, 400));
            var words = UiKit.Label(frame, "journeyLine" + (i + 1), line, new Vector2(0, -215), new Vector2(700, 100), 40, TextAlign.Center, UiTheme.Text);
            var image = picture.GetComponent<Image>()!;
            var text = words.GetComponent<TextLabel>()!;
            clip.Active(picture, (0f, false), (start, true), (end, false))
                .Active(words, (0f, false), (start, true), (end, false))
                .Color(image, (start, Color.White.WithAlpha(0)), (start + 0.6f, Color.White), (end - 0.5f, Color.White), (end, Color.White.WithAlpha(0)))
                .Color(text, (start, UiTheme.Text.WithAlpha(0)), (start + 0.6f, UiTheme.Text), (end - 0.5f, UiTheme.Text), (end, UiTheme.Text.WithAlpha(0)));
        }
        return t + Journey.Length * PictureSeconds;
    }

    private static float ClosingLines(SceneObject film, AnimationClip clip, float t)
    {
        var plate = PaintedUi.Panel(film, "closingPlate", new Vector2(0, 250), new Vector2(1300, 300));
        var words = UiKit.Label(plate, "closingWords", string.Join("\n", Closing), Vector2.Zero, new Vector2(1200, 260), 50, TextAlign.Center, UiTheme.Text);
        var text = words.GetComponent<TextLabel>()!;
        clip.Active(plate, (0f, false), (t, true), (t + ClosingSeconds, false))
            .Color(text, (t, UiTheme.Text.WithAlpha(0)), (t + 1f, UiTheme.Text), (t + ClosingSeconds - 0.6f, UiTheme.Text), (t + ClosingSeconds, UiTheme.Text.WithAlpha(0)));
        return t + ClosingSeconds;
    }

    /// <summary>The credits, rising from below the screen to above it.</summary>
    private static float Roll(SceneObject film, AnimationClip clip, float t)
    {
        const float lineHeight = 70f;
        var height = Credits.Length * lineHeight;
        // A soft shade behind the rolling lines keeps them readable over the flock.
        var shade = UiKit.Group(film, "creditsShade");
        shade.AddComponent<Image>(i => { i.Color = new Color(0.08f, 0.06f, 0.12f, 0.4f); i.RaycastTarget = false; });
        clip.Active(shade, (0f, false), (t, true), (t + CreditsSeconds, false));
        var roll = UiKit.Group(film, "credits", new Vector2(0, -540 - height / 2), new Vector2(1400, height));
        for (var i = 0; i < Credits.Length; i++)
        {
            var first = i == 0;
            var line = UiKit.Label(roll, "creditLine" + (i + 1), Credits[i], new Vector2(0, height / 2 - lineHeight * (i + 0.5f)), new Vector2(1400, lineHeight),
                first ? 64 : 44, TextAlign.Center, first ? UiTheme.Title : UiTheme.TextOnButton);
            line.GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        }
        var rect = roll.GetComponent<LayoutRect>()!;
        var from = -540 - height / 2;
        var to = 540 + height / 2;
        clip.Active(roll, (0f, false), (t, true), (t + CreditsSeconds, false))
            .Value("creditsY", y => rect.AnchoredPosition = new Vector2(0, y), (t, from), (t + CreditsSeconds, to));
        return t + CreditsSeconds;
    }

    private static float TheEnd(SceneObject film, AnimationClip clip, float t)
    {
        var end = UiKit.Group(film, "theEnd");
        var title = UiKit.Label(end, "theEndTitle", "The End", new Vector2(0, 200), new Vector2(1000, 200), UiTheme.TitleFont * 1.3f, TextAlign.Center, UiTheme.Title);
        title.GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        PaintedUi.Button(end, "endMenu", "Back to the menu", new Vector2(0, 20), new Vector2(560, 130), PaintedUi.CalmTint).AddComponent<Quit>();
        clip.Active(end, (0f, false), (t, true));
        return t;
    }
}

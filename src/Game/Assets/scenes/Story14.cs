using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 14, the lake: Tolvek climbs out of the helicopter on the western shore and walks east
/// over lily pads and jetties to the pond at the far end, past the lake's map stone and, high on
/// the bluff, the buildboard memory. When the duck at the pond comes into view the two talk
/// (<c>dialogue14</c>); an arrow then points him back west, where the helicopter takes him on to
/// chapter 15 (<c>player14</c>), but only once they have talked.
/// </summary>
public static class Story14
{
    public const float HeliX = -6f, StartX = -2.5f, BoardX = 40f, BoardY = 9.6f, DuckX = 86f, EndX = 94f;

    public static readonly string[] HeroLines =
    {
        "Hello! Are you... ducks like me?",
        "Then I'll fly over!",
    };

    public const string DuckLine = "This is our pond. Your flock nests across the lake.";

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.Lake);
        ch.Ground(-12, 10);
        Basin(ch, 10, 19);
        ch.Ground(19, 56);
        Basin(ch, 56, 66);
        ch.Ground(66, EndX);

        var hero = ch.Hero(StartX);
        ch.Controls(ControlScheme.Classic);
        ch.TitleCard("Chapter 14\nThe Lake");
        var heli = Helicopter(ch);

        WesternShore(ch);
        Bluff(ch);
        ch.Decor("reeds3", LakeArt.Reeds(), 48, 0);
        // The lake's map stone crowns a step before a bank too high to jump from the ground.
        ch.Crate(51, 2f);
        ch.MapRegion(ShowMap.LAKE, 51, "The Lake", 2f);
        ch.Crates(52.5f, 4);
        // The way back west climbs the bank from this step.
        ch.Crate(54.3f, 2f);
        var duck = Pond(ch, hero);

        hero.Object.AddComponent<player14>(p => { p.helicoper = heli; p.dial = duck; });
        ch.Finish();
    }

    /// <summary>A dip in the shore from x0 to x1 filled with water: a hero who misses a lily pad walks on under the pads and jumps out at the bank.</summary>
    private static void Basin(ChapterBuilder ch, float x0, float x1)
    {
        ch.Ground(x0, x1, -2f, "lakeBed");
        ch.Decor("water", LakeArt.Water(), (x0 + x1) / 2, -1.1f, StoryWorld.FrontOrder - 2, 1f, new Vector2(x1 - x0, 1.8f));
    }

    /// <summary>The helicopter Tolvek landed in, parked at the western end with its rotor turning; the hero cannot push it.</summary>
    private static SceneObject Helicopter(ChapterBuilder ch)
    {
        var heli = ch.Helicopter(HeliX, 1.35f, 4f);
        heli.Body.BodyType = BodyType.Static;
        return heli.Object;
    }

    /// <summary>A lily pad floating on the water, to hop across on: solid, tagged "Ground", its top just under the bank's.</summary>
    private static void LilyPad(ChapterBuilder ch, float x)
    {
        var pad = ch.Scene.CreateObject("lilyPad", new Vector3(x, -0.35f, 0));
        pad.Tag = "Ground";
        pad.AddComponent<BoxCollider>(c => c.Size = new Vector2(2f, 0.3f));
        pad.AddComponent<SpriteRenderer>(r => { r.Sprite = LakeArt.LilyPad(); r.SortingOrder = StoryWorld.FrontOrder - 1; });
    }

    private static void WesternShore(ChapterBuilder ch)
    {
        ch.Decor("reeds1", LakeArt.Reeds(), -10, 0);
        // The way to the pond is east: a signpost says so where he climbs out.
        ch.Decor("startSign", LakeArt.PondSign(), 4, 0);
        ch.Decor("reeds2", LakeArt.Reeds(), 8, 0);
        LilyPad(ch, 12.5f);
        LilyPad(ch, 16.5f);
        ch.Crate(24);
        ch.Crates(28, 2);
        ch.Decor("pondSign", LakeArt.PondSign(), 33, 0);
    }

    /// <summary>The bluff over the shore: a climb of crates and planks to the ledge where the buildboard stands, out of sight from below.</summary>
    private static void Bluff(ChapterBuilder ch)
    {
        ch.Crates(36, 2);
        ch.Platform(33.5f, 3.6f, 2.5f);
        ch.Platform(37, 5.6f, 2.5f);
        ch.Platform(33.5f, 7.6f, 2.5f);
        ch.Platform(BoardX, BoardY, 6f, "ledge");
        var board = ch.Scene.CreateObject("buildboard", new Vector3(BoardX, BoardY, 0));
        board.AddComponent<SpriteRenderer>(r => { r.Sprite = MemoryArt.Buildboard(); r.SortingOrder = StoryWorld.PropOrder + 1; });
        board.AddComponent<StartBuildMem>();
    }

    /// <summary>
    /// The pond at the eastern end with the duck and her <c>dialogue14</c>, the hero's bubble with
    /// his two lines, the duck's bubble, and the arrow back to the helicopter.
    /// </summary>
    private static dialogue14 Pond(ChapterBuilder ch, HeroParts hero)
    {
        LilyPad(ch, 59);
        LilyPad(ch, 63);
        ch.Decor("reeds4", LakeArt.Reeds(), 70, 0);
        ch.Crate(74);
        ch.Decor("reeds6", LakeArt.Reeds(), 77, 0);
        // A little jetty runs out to the pond, for the hero to stand on while they talk.
        var jetty = ch.Platform(80.5f, 0.8f, 3f, "jetty");
        jetty.GetComponentInChildren<SpriteRenderer>()!.Sprite = LakeArt.Jetty();
        ch.Decor("pond", MeadowArt.Pond(), DuckX, 0.25f, StoryWorld.PropOrder - 1, 1.6f);
        ch.Decor("reeds5", LakeArt.Reeds(), EndX - 2, 0);

        var duck = ch.Scene.CreateObject("duck", new Vector3(DuckX, 0.25f, 0));
        duck.AddComponent<SpriteRenderer>(r => { r.Sprite = HeroArt.PondDuck(); r.SortingOrder = StoryWorld.PropOrder + 1; });

        var playerBub = GroupedBubble.Build(ch.Hud, "playerBub", hero.Object, new Vector3(-0.4f, 3.0f, 0), HeroLines, ["playTxt1", "playTxt2"]);
        playerBub.Bubble.SetActive(false);
        // The duck comes into view at the screen's edge: her bubble stands off to her left, towards the hero.
        var duckBub = GroupedBubble.Build(ch.Hud, "duckBub", duck, new Vector3(-2.4f, 3.2f, 0), [DuckLine], ["duckTxt"]);
        duckBub.Bubble.SetActive(false);

        // The arrow back to the helicopter stays at the screen's left edge, on a plate, from the hero's second line on.
        var arrow = UiKit.Group(ch.Hud, "arrow", new Vector2(240, -40), new Vector2(440, 130), new Vector2(0, 0.5f));
        arrow.AddComponent<Image>(i => { i.Sprite = UiArt.Panel(); i.SliceBorder = UiArt.PanelBorder; i.SliceScale = 0.7f; i.RaycastTarget = false; });
        UiKit.Picture(arrow, "arrowPicture", UiArt.Arrow(ArrowDirection.Left), new Vector2(-150, 0), new Vector2(110, 110));
        UiKit.Label(arrow, "arrowText", "To the helicopter", new Vector2(55, 0), new Vector2(300, 100), 40, TextAlign.Center, UiTheme.Text);
        arrow.SetActive(false);

        return duck.AddComponent<dialogue14>(d =>
        {
            d.playerBub = playerBub.Bubble;
            d.playTxt1 = playerBub.Lines[0];
            d.playTxt2 = playerBub.Lines[1];
            d.duckBub = duckBub.Bubble;
            d.arrow = arrow;
        });
    }
}

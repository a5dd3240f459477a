using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 12, the old theatre: the foyer with the theatre's map stone, a box to push to a set
/// too high to jump, the rows of seats with a climb up to the loge where the egg memory waits, and
/// the stage, closed by its curtain. The figurine on the stage wants the rubbish ("trash") off it:
/// the hero drags the bin to her, she comes alive, speaks, and the curtain rises on the way up to
/// the roof and the exit "ender12".
/// </summary>
public static class Story12
{
    public const float StartX = 0f, BoxX = 24f, SetX = 34f, StageX0 = 80f, StageX1 = 122f, StageTop = 1.2f,
        FigurineX = 100f, TrashX = 117.5f, CurtainX = 121f, EggX = 76.5f, EggY = 9.8f, RoofTop = 6.6f, ExitX = 157f, EndX = 166f;

    public static readonly string[] FigurineLines = { "Bravo! The show's helicopter is on the roof. It flies!" };

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.Theatre);
        ch.Ground(-12, EndX);
        ch.Hero(StartX);
        ch.Controls(ControlScheme.Velocity);
        ch.Grabbing();
        ch.TitleCard("Chapter 12\nThe Theatre");

        Foyer(ch);
        Auditorium(ch);
        Stage(ch);
        Backstage(ch);

        ch.Finish();
    }

    /// <summary>The street in front of the theatre and its foyer: playbills, lamps, crates of stage sets and the map stone.</summary>
    private static void Foyer(ChapterBuilder ch)
    {
        ch.Decor("playbill1", TheatreArt.Playbill(), -7, 0);
        ch.Decor("lamp1", TheatreArt.StageLamp(), -3, 0);
        ch.Crate(7);
        ch.Decor("playbill2", TheatreArt.Playbill(), 10, 0);
        // The theatre's map stone crowns a step before a set too high to jump from the ground.
        ch.Crate(14, 2f);
        ch.MapRegion(ShowMap.THEATHER, 14, "The Theatre", 2f);
        ch.Crates(15.5f, 4);
        ch.Decor("lamp2", TheatreArt.StageLamp(), 19, 0);

        ch.GrabBox(BoxX);
        Sign(ch, "signPush", BoxX - 3, "G: grab / let go - push it to the wall!");
        // A painted set, too high to jump from the ground but not from the box.
        ch.Crate(SetX, 3.4f, name: "stageSet").AddComponent<SheerWall>();
    }

    /// <summary>The rows of seats, and the climb of boxes and planks up to the loge that holds the egg.</summary>
    private static void Auditorium(ChapterBuilder ch)
    {
        ch.Decor("wallpaper", TheatreArt.Wallpaper(), 59, 5, StoryWorld.PropOrder - 6, 1f, new Vector2(42, 10));
        foreach (var x in new[] { 41f, 50f, 66f, 74f }) ch.Decor("wallPlaybill", TheatreArt.Playbill(), x, 2.6f, StoryWorld.PropOrder - 5);
        foreach (var x in new[] { 42f, 47f, 52f })
        {
            ch.Decor("seatsArt", TheatreArt.Seats(), x, 0, StoryWorld.PropOrder);
            var seats = ch.Scene.CreateObject("seats", new Vector3(x, 0.55f, 0));
            seats.Tag = "Ground";
            seats.AddComponent<BoxCollider>(c => c.Size = new Vector2(2.8f, 1.1f));
        }

        // The climb to the loge, high enough that the egg is out of sight from the floor: planks going
        // up to the right, each with a rail at its far end, so a hero who lands sliding (the newer
        // controls keep their speed) stops at the rail instead of sliding off.
        RailedPlank(ch, 58.5f, 2f);
        RailedPlank(ch, 62.5f, 4f);
        RailedPlank(ch, 67f, 6f);
        RailedPlank(ch, 71.5f, 8f);
        ch.Platform(EggX - 0.5f, EggY, 4f, "loge");
        ch.Decor("logeFront", TheatreArt.Valance(), EggX - 0.5f, EggY - 0.7f, StoryWorld.PropOrder + 1, 1f, new Vector2(4, 1));
        var egg = ch.Scene.CreateObject("egg", new Vector3(EggX, EggY, 0));
        egg.AddComponent<SpriteRenderer>(r => { r.Sprite = MemoryArt.PaintedEgg(); r.SortingOrder = StoryWorld.PropOrder + 2; });
        egg.AddComponent<EggMStarter>();
        ch.Decor("seatsArt", TheatreArt.Seats(), 68, 0, StoryWorld.PropOrder);
    }

    /// <summary>A plank 3 units wide centred at x with its top at <paramref name="top"/>, and a brass rail at its right end.</summary>
    private static void RailedPlank(ChapterBuilder ch, float x, float top)
    {
        ch.Platform(x, top, 3f);
        var rail = ch.Scene.CreateObject("rail", new Vector3(x + 1.35f, top, 0));
        rail.Tag = "Ground";
        rail.AddComponent<BoxCollider>(c => { c.Size = new Vector2(0.3f, 0.5f); c.Offset = new Vector2(0, 0.25f); });
        rail.AddComponent<SpriteRenderer>(r => { r.Sprite = TheatreArt.Rail(); r.SortingOrder = StoryWorld.PropOrder + 1; });
    }

    /// <summary>
    /// The stage from <see cref="StageX0"/> to <see cref="StageX1"/>, the figurine with her hint and
    /// her bubble, the rubbish bin "trash" in the corner by the curtain, and the curtain that her
    /// animation raises.
    /// </summary>
    private static void Stage(ChapterBuilder ch)
    {
        var scene = ch.Scene;
        ch.Ground(StageX0, StageX1, StageTop, "stage");
        ch.Decor("stageFront", TheatreArt.StageFront(), (StageX0 + StageX1) / 2, StageTop - 0.5f, StoryWorld.PropOrder + 2, 1f, new Vector2(StageX1 - StageX0, 1));
        ch.Crate(StageX0 - 1.5f, 0.8f, name: "stageStep");
        ch.Decor("lamp3", TheatreArt.StageLamp(), StageX0 + 3, StageTop);
        ch.Decor("lamp4", TheatreArt.StageLamp(), CurtainX - 5, StageTop);
        // The back cloth hangs behind the whole stage, the valance over its front.
        for (var x = StageX0 + 1.5f; x < CurtainX; x += 3f)
            ch.Decor("backCloth", TheatreArt.Curtain(), x, StageTop, StoryWorld.PropOrder - 6).GetComponent<SpriteRenderer>()!.Color = new Color(0.72f, 0.66f, 0.74f);
        ch.Decor("valance", TheatreArt.Valance(), (StageX0 + CurtainX) / 2, StageTop + 5.6f, StoryWorld.PropOrder + 3, 1f, new Vector2(CurtainX - StageX0 + 2, 1));

        // The curtain: a wall the hero cannot jump, until the figurine's animation lifts it.
        var curtain = scene.CreateObject("curtain", new Vector3(CurtainX, StageTop, 0));
        curtain.AddComponent<BoxCollider>(c => { c.Size = new Vector2(2.6f, 12f); c.Offset = new Vector2(0, 6f); });
        curtain.AddComponent<SheerWall>();
        var curtainArt = scene.CreateObject("curtainArt", Vector3.Zero, curtain);
        curtainArt.Transform.LocalScale = new Vector3(1f, 8.5f / 6f, 1);
        curtainArt.AddComponent<SpriteRenderer>(r => { r.Sprite = TheatreArt.Curtain(); r.SortingOrder = StoryWorld.PropOrder + 5; });

        var trash = ch.GrabBox(TrashX, StageTop, "trash");
        var bin = trash.GetComponent<SpriteRenderer>()!;
        bin.Sprite = TheatreArt.TrashBin();
        bin.Color = Color.White;

        var fig = scene.CreateObject("figurine", new Vector3(FigurineX, StageTop, 0));
        fig.AddComponent<BoxCollider>(c => { c.Size = new Vector2(1.1f, 1.1f); c.Offset = new Vector2(0, 0.55f); });
        var figArt = scene.CreateObject("figurineArt", Vector3.Zero, fig);
        figArt.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        figArt.AddComponent<SpriteRenderer>(r => { r.Sprite = TheatreArt.Figurine(); r.SortingOrder = StoryWorld.PropOrder + 2; });

        var hintAnchor = scene.CreateObject("figurineHintAnchor", new Vector3(FigurineX, StageTop + 2.4f, 0));
        var hint = StoryPanels.HintPlate(ch.Hud, "figurineHint", "My stage! Bring that rubbish to me!", hintAnchor);
        var bubble = GroupedBubble.Build(ch.Hud, "figurineBubble", fig, new Vector3(0, 3.2f, 0), FigurineLines);
        bubble.Bubble.SetActive(false);

        var figAnim = scene.CreateObject("figAnim", Vector3.Zero, fig);
        var glow = scene.CreateObject("figurineGlow", new Vector3(0, 0.6f, 0), figAnim);
        var glowRenderer = glow.AddComponent<SpriteRenderer>(r => { r.Sprite = TheatreArt.Spotlight(); r.SortingOrder = StoryWorld.PropOrder + 1; });
        var curtainTop = StageTop + 8.5f;
        var clip = new AnimationClip("curtainUp", 3f)
            .Rotation(figArt.Transform, (0f, 0f), (0.25f, 12f), (0.5f, -12f), (0.75f, 12f), (1f, -12f), (1.25f, 0f))
            .Position(figArt.Transform, (0f, Vector3.Zero), (0.3f, new Vector3(0, 0.5f, 0)), (0.6f, Vector3.Zero), (0.9f, new Vector3(0, 0.5f, 0)), (1.2f, Vector3.Zero))
            .Color(glowRenderer, (0f, new Color(1, 1, 1, 0)), (0.6f, Color.White))
            .Position(curtain.Transform, (0f, new Vector3(CurtainX, StageTop, 0)), (1f, new Vector3(CurtainX, StageTop, 0)), (3f, new Vector3(CurtainX, curtainTop, 0)))
            .Event(1f, () => Sounds.DoorRise.Play(curtain.GetComponent<BoxCollider>()!));
        figAnim.AddComponent<Animator>(a => a.AddState("curtainUp", clip));
        figAnim.AddComponent<SoundOnEnable>(s => s.cue = Sounds.Achievement);
        figAnim.SetActive(false);

        fig.AddComponent<figurine>(f =>
        {
            f.hint = hint;
            f.figAnim = figAnim;
            f.bubble = bubble.Bubble;
        });
    }

    /// <summary>Behind the curtain: the stage sets, and a stair of big crates up to the roof, where the exit stands.</summary>
    private static void Backstage(ChapterBuilder ch)
    {
        ch.Crates(126, 2);
        ch.Crate(131, 1.6f, name: "stair");
        ch.Crate(133.4f, 3.2f, name: "stair");
        ch.Crate(137.4f, 4.8f, name: "stair");
        ch.Ground(139.8f, EndX, RoofTop, "roof");
        // The roof block shows the theatre's outer wall and its cornice, not the ground's earth.
        ch.Decor("facade", TheatreArt.Facade(), (139.8f + EndX) / 2, RoofTop - 4.25f, StoryWorld.GroundOrder + 2, 1f, new Vector2(EndX - 139.8f, 8.5f));
        ch.Decor("cornice", TheatreArt.Cornice(), (139.8f + EndX) / 2, RoofTop - 0.2f, StoryWorld.GroundOrder + 3, 1f, new Vector2(EndX - 139.8f, 0.5f));
        ch.Decor("chimney", TheatreArt.Chimney(), 147, RoofTop);
        ch.Decor("chimney2", TheatreArt.Chimney(), 154, RoofTop);
        ch.Exit("ender12", ExitX, RoofTop);
        // The show's helicopter waits on the roof beyond the flag: chapter 13 flies it.
        ch.Decor("showHelicopter", VehicleArt.Helicopter()[0], ExitX + 5.5f, RoofTop + 1.35f, StoryWorld.PropOrder);
    }

    private static void Sign(ChapterBuilder ch, string name, float x, string text)
    {
        var anchor = ch.Scene.CreateObject(name + "Anchor", new Vector3(x, 3.6f, 0));
        StoryPanels.HintPlate(ch.Hud, name, text, anchor);
    }
}

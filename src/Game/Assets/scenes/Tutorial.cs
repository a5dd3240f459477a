using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The tutorial course, played with the newer controls: a box to grab with G and drag, a springy
/// ramp up a wall too high to jump, and a helicopter parked for a ride through a gap. The trigger
/// areas "dragTrigg", "bounTrigg" and "cHeliTrigg" bring up the video panel before the mechanic
/// each shows, in that order; the last, just before the helicopter, ends the course: its button
/// ("Let's go!") leads to the main menu. While a film is up the hero stands still.
/// </summary>
public static class Tutorial
{
    public const float DragX = 6f, BoxX = 11f, BounceX = 24f, WallX = 27.5f, HeliX = 40f, GapWallX = 52f, LandX = 62f, HeliTriggX = 36.5f;

    public static void Build(Scene scene)
    {
        var ch = new ChapterBuilder(scene, MapRegion.Meadow);
        var ground = ch.Ground(-12, 84);
        ch.Grass(-12, 84);
        var hero = ch.Hero(0);
        var controls = ch.Controls(ControlScheme.Velocity);
        ch.Grabbing();
        ch.Shadow(ground);
        hero.Object.AddComponent<SetFallAnimation>();

        ch.Decor("bush1", SharedProps.Bush(), -6, 0);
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
        ch.Decor("pond", MeadowArt.Pond(), 78, 0.3f, StoryWorld.PropOrder - 1);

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

    /// <summary>The helicopter "helicopter" parked at <see cref="HeliX"/>, its controls "heliControls" (off), the ride to <see cref="LandX"/>.</summary>
    private static void Helicopter(ChapterBuilder ch, HeroParts hero, ControlsParts controls)
    {
        var heli = ch.Helicopter(HeliX, 1.3f, 4f);
        HelicopterKit.FaceTowards(heli, direction: 1);
        HelicopterKit.Ride(ch, heli, hero, controls, LandX, 4f);
    }

    /// <summary>
    /// The video panel "vidPan": the title "title", the picture "vidPlayer", a caption, and the
    /// button "closeBut" whose <c>Open</c> closes the panel until its <c>Quit</c> takes over. Four
    /// players "cNorm", "drag", "ramp" and "cHeli" draw into their own pictures; the panel opens
    /// at the start on the walking film.
    /// </summary>
    private static void VideoPanel(ChapterBuilder ch, HeroParts hero, ControlsParts controls)
    {
        var panel = ch.VideoPanel(controls, "Walking and jumping:", "Watch, then try it yourself. E: back to the menu.");
        panel.Close.AddComponent<Quit>(q => q.Enabled = false);
        var cNorm = VideoPanelKit.Player(panel, "cNorm", TutorialVideos.Normal(), true);
        var drag = VideoPanelKit.Player(panel, "drag", TutorialVideos.Drag(), false);
        var ramp = VideoPanelKit.Player(panel, "ramp", TutorialVideos.Bounce(), false);
        var cHeli = VideoPanelKit.Player(panel, "cHeli", TutorialVideos.Helicopter(), false);

        hero.Object.AddComponent<PlayTutorialVideos>(p =>
        {
            p.dragTut = drag.Target;
            p.bounTut = ramp.Target;
            p.conHeli = cHeli.Target;
            p.vidPlayer = panel.Picture;
            p.vidPan = panel.Panel;
            p.closeBut = panel.Close;
            p.cNorm = cNorm;
            p.drag = drag;
            p.ramp = ramp;
            p.cHeli = cHeli;
            p.title = panel.Title;
            p.butTxt = panel.CloseCaption;
        });
    }
}

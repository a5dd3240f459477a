using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>A small chapter made with the kit: flat ground, the hero at the origin, the chosen controls, and whatever the test adds.</summary>
internal static class StoryFixture
{
    public static GameHost Open(ControlScheme scheme = ControlScheme.Classic, Action<ChapterBuilder>? extra = null, SceneCatalogue? catalogue = null)
    {
        var host = new GameHost(catalogue ?? StubbedCatalogue(), window: new Size(1920, 1080));
        host.Prefs.SetInt("played", 1);
        host.Load("Fixture", scene =>
        {
            var ch = new ChapterBuilder(scene, MapRegion.Meadow);
            ch.Ground(-120, 60);
            ch.Hero(0);
            if (scheme != ControlScheme.None) ch.Controls(scheme);
            extra?.Invoke(ch);
            ch.Finish();
        });
        host.Step(30);
        return host;
    }

    /// <summary>Opens a chapter of the real catalogue in a 1920x1080 window with "StoryProg" at
    /// <paramref name="storyProg"/>, one frame in.</summary>
    public static GameHost OpenChapter(string scene, int storyProg)
    {
        var host = new GameHost(StubbedCatalogue(), window: new Size(1920, 1080));
        host.Prefs.SetInt("StoryProg", storyProg);
        host.Load(scene);
        host.Step();
        return host;
    }

    /// <summary>The game's scenes, with every scene not built yet standing in as an empty one, so loads can be seen.</summary>
    public static SceneCatalogue StubbedCatalogue()
    {
        var c = GameScenes.Catalogue();
        foreach (var name in c.Names.ToArray())
            if (!c.IsBuilt(name)) c.Add(name, _ => { });
        return c;
    }

    public static SceneObject Hero(this GameHost host) => host.Find("player");

    public static float HeroX(this GameHost host) => host.Hero().Transform.Position.X;

    public static RigidBody HeroBody(this GameHost host) => host.Hero().GetComponent<RigidBody>()!;

    public static Animator HeroAnim(this GameHost host) => host.Hero().GetComponent<Animator>()!;

    public static SpriteRenderer HeroSprite(this GameHost host) => host.Find("sprite").GetComponent<SpriteRenderer>()!;

    /// <summary>Puts the knob down and drags it to a layout x (the window is the canvas's size, so pixels are layout units).</summary>
    public static void KnobAt(this GameHost host, float x, float y = 360, string knob = "move")
    {
        var k = host.Find(knob);
        k.GetComponent<buttonBoolOutput>()!.press = true;
        k.GetComponent<Joystick>()!.joyPos = new Vector2(x, y);
    }
}

/*
 * Pins down the point within a frame at which starts, frame hooks, destruction and scene loads
 * take effect. Each test builds a small scene through GameHost.Load, advances it with Step, and
 * checks either what the host reports or the list its HookRecorder behaviours share. Load itself
 * already delivers the enable and start hooks of the built objects, so tests that care only about
 * later frames clear the list before stepping.
 */
namespace Tolvek.Engine.Tests;

public class FrameOrderTests
{
    [Fact]
    public void ABehaviourEnabledInTheFrameOfALoadRequestStillStartsBeforeTheSceneIsReplaced()
    {
        var heard = new List<string>();
        // The next scene records into the same list, so one assertion covers the hand-over from
        // old scene to new.
        var catalogue = new SceneCatalogue().Add("next", s => s.CreateObject("fresh").AddComponent<HookRecorder>().Heard = heard);
        using var host = new GameHost(catalogue);
        host.Load("first", scene =>
        {
            var late = scene.CreateObject("late");
            // Inactive while the scene is built, so its first enable and start come from the
            // SetActive in the second frame.
            late.SetActive(false);
            late.AddComponent<HookRecorder>().Heard = heard;
            var trigger = scene.CreateObject("trigger").AddComponent<HookRecorder>();
            trigger.Heard = heard;
            trigger.OnFrameDo = self =>
            {
                // Step(2) runs frames 1 and 2. The first only notes trigger.frame; the second also
                // requests the load and wakes the sleeper.
                if (self.Scene.Services.Time.FrameCount != 2) return;
                self.Scene.Services.Scenes.Load("next");
                late.SetActive(true);
                // Written after the request in the same callback: the store keeps it.
                self.Scene.Services.Prefs.SetInt("afterRequest", 7);
            };
        });
        // Drops trigger.enable and trigger.start, which Load has already delivered.
        heard.Clear();

        host.Step(2);

        // The old scene's behaviours hear their disable as it is discarded, after every start of the frame.
        Assert.Equal(new[] { "trigger.frame", "trigger.frame", "late.enable", "late.start", "late.disable", "trigger.disable", "fresh.enable", "fresh.start" }, heard);
        Assert.Equal("next", host.SceneName);
        Assert.Equal(7, host.Prefs.GetInt("afterRequest"));
    }

    [Fact]
    public void ALoadTakesEffectAfterEveryCallbackOfTheFrame()
    {
        var heard = new List<string>();
        var catalogue = new SceneCatalogue().Add("next", _ => { });
        using var host = new GameHost(catalogue);
        host.Load("first", scene =>
        {
            var a = scene.CreateObject("a").AddComponent<HookRecorder>();
            a.Heard = heard;
            a.OnFrameDo = self => self.Scene.Services.Scenes.Load("next");
            // Made after a, so its frame hook runs after the request and shows that the request
            // does not cut the frame short.
            scene.CreateObject("b").AddComponent<HookRecorder>().Heard = heard;
        });
        heard.Clear();

        host.Step();

        Assert.Equal(new[] { "a.frame", "b.frame", "a.disable", "b.disable" }, heard);
        Assert.Equal(new[] { "first", "next" }, host.History);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstFrameHookAndNotAgainOnReenabling()
    {
        var heard = new List<string>();
        SceneObject? o = null;
        using var host = new GameHost();
        host.Load("fixture", scene =>
        {
            o = scene.CreateObject("o");
            o.AddComponent<HookRecorder>().Heard = heard;
        });
        host.Step();
        // Switched off and on between two frames: enable is heard a second time, but the next step
        // goes straight to the frame hook.
        o!.SetActive(false);
        o.SetActive(true);
        host.Step();

        Assert.Equal(new[] { "o.enable", "o.start", "o.frame", "o.disable", "o.enable", "o.frame" }, heard);
    }

    [Fact]
    public void ABehaviourAddedDuringAFrameStartsAtTheEndOfThatFrameAndRunsFromTheNext()
    {
        var heard = new List<string>();
        using var host = new GameHost();
        host.Load("fixture", scene =>
        {
            var spawner = scene.CreateObject("spawner").AddComponent<HookRecorder>();
            spawner.OnFrameDo = self =>
            {
                // Heard is set in the configuring callback, before the enable hook can write; set
                // afterwards, early hooks could land in the recorder's own list.
                if (self.Scene.Services.Time.FrameCount == 1)
                    self.Scene.CreateObject("spawned").AddComponent<HookRecorder>(r => r.Heard = heard);
            };
        });
        host.Step();
        Assert.Equal(new[] { "spawned.enable", "spawned.start" }, heard);
        host.Step();
        Assert.Equal("spawned.frame", heard[^1]);
    }

    [Fact]
    public void DestructionTakesEffectAtTheEndOfTheFrame()
    {
        using var host = new GameHost();
        SceneObject? doomed = null;
        var seenDuringFrame = false;
        host.Load("fixture", scene =>
        {
            doomed = scene.CreateObject("doomed");
            // A child of the doomed object, never destroyed directly, so its absence later shows
            // that destruction takes the children too.
            scene.CreateObject("child", doomed);
            var killer = scene.CreateObject("killer").AddComponent<HookRecorder>();
            killer.OnFrameDo = self =>
            {
                doomed!.Destroy();
                // Looked up right after Destroy in the same callback. The flag starts false, so
                // the later assertion also proves that the callback ran.
                seenDuringFrame = self.Scene.Find("doomed") is not null;
            };
        });

        host.Step();

        Assert.True(seenDuringFrame);
        Assert.Null(host.TryFind("doomed"));
        Assert.Null(host.TryFind("child"));
    }

    [Fact]
    public void AnUnknownSceneNameLogsOneClearLineAndTheSceneRunsOn()
    {
        // A null builder makes the name known without a scene behind it, which gives a different
        // log line from a name the catalogue lacks.
        var catalogue = new SceneCatalogue().Add("Story11", null);
        using var host = new GameHost(catalogue);
        host.Load("menu", _ => { });

        host.Services.Scenes.Load("Nowhere");
        host.Step();
        host.Services.Scenes.Load("Story11");
        host.Step();

        Assert.Equal("menu", host.SceneName);
        Assert.Contains(host.Log.Recent, l => l.Contains("\"Nowhere\"") && l.Contains("not a scene of this game"));
        Assert.Contains(host.Log.Recent, l => l.Contains("\"Story11\"") && l.Contains("not built yet"));
    }

    [Fact]
    public void EachOpeningOfASceneIsLogged()
    {
        var catalogue = new SceneCatalogue().Add("A", _ => { }).Add("B", _ => { });
        using var host = new GameHost(catalogue);
        host.Load("A");
        host.Services.Scenes.Load("B");
        host.Step();
        // Only lines starting with "scene " are compared, so other log output cannot upset the
        // check.
        Assert.Equal(new[] { "scene A", "scene B" }, host.Log.Recent.Where(l => l.StartsWith("scene ")));
    }
}

using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>
/// Plays a chapter the way a player with a keyboard does: holds Right, jumps (a full held jump)
/// whenever the hero is stuck against something, and leaves a tree with Escape.
/// </summary>
internal static class StoryPlayer
{
    public static GameHost NewHost(int storyProg = 0)
    {
        var host = new GameHost(GameScenes.Catalogue(), window: new Size(1920, 1080));
        if (storyProg > 0) host.Prefs.SetInt("StoryProg", storyProg);
        return host;
    }

    public static Action<string>? Trace { get; set; }

    /// <summary>Keeps the tutorial's helicopter at the height of the gap in the wall ahead.</summary>
    private static void Steer(GameHost host)
    {
        var y = host.Find("helicopter").Transform.Position.Y;
        var up = host.Services.Input.IsHeld(Key.Up);
        if (y < 3.7f && !up) host.KeyDown(Key.Up);
        if (y >= 3.9f && up) host.KeyUp(Key.Up);
    }

    /// <summary>
    /// Walks right (or the way given) until the scene changes or <paramref name="done"/> holds (a
    /// chapter whose next scene is not built yet stays open); fails after <paramref name="maxSeconds"/>.
    /// Where <paramref name="jumpAt"/> holds, it jumps before it is stuck (over a hazard ahead).
    /// </summary>
    public static void WalkToExit(GameHost host, Func<bool>? done = null, float maxSeconds = 90f, Func<SceneObject, bool>? jumpAt = null, Key way = Key.Right)
    {
        var scene = host.SceneName;
        bool Finished() => host.SceneName != scene || (done?.Invoke() ?? false);
        host.KeyDown(way);
        var lastX = float.NaN;
        var stuck = 0;
        var frames = (int)(maxSeconds * 60);
        for (var i = 0; i < frames && !Finished(); i++)
        {
            host.Step();
            if (Finished()) break;
            if (host.TryFind("heliControls") is { ActiveInHierarchy: true }) { Steer(host); continue; }
            var hero = host.TryFind("player");
            if (hero is null || !hero.ActiveInHierarchy) continue;
            if (hero.GetComponent<goToTree>() is { inTree: true })
            {
                host.StepSeconds(0.5f);
                host.Tap(Key.Escape);
                Trace?.Invoke($"{i} left tree at {hero.Transform.Position}");
                continue;
            }
            var x = hero.Transform.Position.X;
            stuck = MathF.Abs(x - lastX) < 0.01f ? stuck + 1 : 0;
            lastX = x;
            if (stuck >= 3 || (jumpAt?.Invoke(hero) ?? false))
            {
                Trace?.Invoke($"{i} jump at {hero.Transform.Position} touching {hero.GetComponent<IsTouchingSomething>()!.touching} controls {host.Find("controls").GetComponent<controlsLRU>()?.Enabled} tree {hero.GetComponent<goToTree>()?.inTree} rb {hero.GetComponent<RigidBody>()!.Constraints}");
                host.Hold(Key.Space, 0.35f);
                stuck = 0;
            }
        }
        host.KeyUp(way).Step();
        if (!Finished())
        {
            var hero = host.TryFind("player");
            Assert.Fail($"still in {scene}: the hero is at {hero?.Transform.Position}, active {hero?.ActiveInHierarchy}");
        }
    }

    /// <summary>A held jump straight up, then the key towards the next board for a while, as a player climbs boards.</summary>
    public static void HopTowards(GameHost host, Key side, float steer)
    {
        host.KeyDown(Key.Space);
        host.StepSeconds(0.2f);
        host.KeyDown(side);
        host.StepSeconds(0.15f);
        host.KeyUp(Key.Space);
        host.StepSeconds(steer);
        host.KeyUp(side);
        host.StepSeconds(0.8f);
    }
}

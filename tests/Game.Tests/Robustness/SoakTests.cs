/*
 * Puts scenes through SoakRun's random play and checks what it reports, first over the game's own
 * catalogue and then over small fixture scenes whose outcome is known beforehand. The fixtures set
 * a fault beside a harmless likeness: an object count that only climbs against one that levels
 * off, and a button that throws against controls that work. The last test drives StoreWatch by
 * hand on a file in a temporary folder.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Robustness;

public class SoakTests
{
    [Fact]
    public void EveryBuiltSceneSurvivesTwentySecondsOfRandomPlay()
    {
        var results = SoakRun.Run(GameScenes.Catalogue(), secondsPerScene: 20, seed: 7);
        // A scene that is not built is left out here, so it cannot fail the test. Each failed
        // scene's Line goes into the message.
        var failed = results.Where(r => r.Built && !r.Passed).Select(r => r.Line).ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    private sealed class Leak : Behaviour
    {
        /// <summary>
        /// Nothing destroys these objects, so the count grows by one every frame.
        /// </summary>
        protected override void OnFrame() => Scene.CreateObject("leaked");
    }

    // Three obstacles a second that each go after two seconds: a count that rises and falls.
    private sealed class Spawner : Behaviour
    {
        /// <summary>
        /// Each obstacle lives two seconds from its creation, so the queue is also in order of
        /// death and only its head needs checking. About six are alive once the count settles.
        /// </summary>
        private readonly Queue<(SceneObject Obstacle, double Dies)> _alive = new();
        private double _next;

        protected override void OnFrame()
        {
            var now = Time.Time;
            if (now >= _next)
            {
                _alive.Enqueue((Scene.CreateObject("obstacle"), now + 2));
                _next = now + 1.0 / 3;
            }
            while (_alive.Count > 0 && _alive.Peek().Dies <= now) Scene.Destroy(_alive.Dequeue().Obstacle);
        }
    }

    private static SceneCatalogue Fixtures() => new SceneCatalogue()
        .Add("Leaky", scene => scene.CreateObject("leak").AddComponent<Leak>())
        .Add("Spawning", scene => scene.CreateObject("spawner").AddComponent<Spawner>())
        .Add("Broken", scene =>
        {
            var canvas = UiKit.Canvas(scene);
            UiKit.Button(canvas, "Explode", "Explode", Vector2.Zero, new Vector2(1900, 1060))
                .GetComponent<Button>()!.Listeners.Add(() => throw new InvalidOperationException("the button broke"));
        })
        .Add("Calm", scene =>
        {
            var canvas = UiKit.Canvas(scene);
            UiKit.Button(canvas, "Fine", "Fine", new Vector2(-400, 0), new Vector2(600, 400));
            UiKit.Toggle(canvas, "Sound", "Sound", new Vector2(400, 200), new Vector2(500, 120));
            UiKit.InputField(canvas, "Code", "code", new Vector2(400, -200), new Vector2(600, 120));
        });

    [Theory]
    [InlineData("Leaky", "kept growing")]
    [InlineData("Broken", "the button broke")]
    [InlineData("Spawning", null)]
    [InlineData("Calm", null)]
    public void TheSoakFailsOnExceptionsAndLeaksAndPassesBoundedScenes(string scene, string? fault)
    {
        var r = SoakRun.RunScene(Fixtures(), scene, seconds: 120, seed: 3);
        if (fault is null)
        {
            Assert.True(r.Passed, r.Line);
            // 120 seconds at 60 frames each is 7200 frames, which shows the run was not cut short.
            Assert.Equal(120 * 60, r.Frames);
        }
        else Assert.Contains(r.Faults, f => f.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void TheRandomPlayClicksTheControlsOnScreen()
    {
        var r = SoakRun.RunScene(Fixtures(), "Calm", seconds: 60, seed: 3);
        Assert.True(r.Clicks > 20, r.Line);
        Assert.True(r.StoreChecks == 0, "nothing in the scene writes the store");
    }

    [Fact]
    public void AStoreFileLeftUnreadableIsCaughtAtTheNextCheck()
    {
        using var dir = new TempDir();
        var path = dir.File("prefs.json");
        var watch = new StoreWatch(path);
        // The file does not exist yet, and that is no fault; once it has been seen, its absence
        // is, as the last check shows.
        Assert.Null(watch.Check());
        File.WriteAllText(path, "{\"a\": 1}");
        Assert.Null(watch.Check());
        File.WriteAllText(path, "{\"a\": 1, \"b\"");
        Assert.NotNull(watch.Check());
        File.Delete(path);
        Assert.Equal("the file is gone", watch.Check());
    }
}

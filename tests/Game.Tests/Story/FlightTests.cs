/*
 * Flies the helicopter through chapters 13 and 15 and checks its height band, camera, pausing,
 * crashes, checkpoint lights and finish. Most tests load the chapter, move the helicopter close to
 * the place of interest and step until a panel, log line or scene change appears. A direction of 1
 * or -1 turns world x into distance along the flight, so one test body serves both ways. The
 * course itself is examined twice: by calculating which heights can be reached, and by flying it
 * with a replay and a keyboard pilot.
 */
using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>The helicopter flights of chapters 13 (east) and 15 (west), played through their real scenes.</summary>
public class FlightTests
{
    /// <summary>
    /// Must match the length of one host step, since the expected overshoot and camera lag are
    /// worked out from it.
    /// </summary>
    private const float Frame = 1f / 60f;

    private static GameHost Open(string scene, int storyProg = 13) => StoryFixture.OpenChapter(scene, storyProg);

    private static Transform Heli(GameHost host) => host.Find("helicopter").Transform;

    /// <summary>
    /// Pairs a chapter with the sign of its flight along x; multiplying by it makes forward
    /// movement positive in both.
    /// </summary>
    public static TheoryData<string, float> Flights => new() { { "Story13", 1f }, { "Story15", -1f } };

    /// <summary>
    /// The arrow keys climb with both speeds added together, while W and S give the steering speed
    /// alone, so the overshoot differs by key.
    /// </summary>
    [Theory]
    [InlineData("Story13", Key.Up, HelicopterFlight.Top, HelicopterFlight.ClimbSpeed + FlightChapter.SteeringSpeed)]
    [InlineData("Story13", Key.Down, HelicopterFlight.Bottom, -(HelicopterFlight.ClimbSpeed + FlightChapter.SteeringSpeed))]
    [InlineData("Story13", Key.W, HelicopterFlight.Top, FlightChapter.SteeringSpeed)]
    [InlineData("Story15", Key.Up, HelicopterFlight.Top, HelicopterFlight.ClimbSpeed + FlightChapter.SteeringSpeed)]
    [InlineData("Story15", Key.S, HelicopterFlight.Bottom, -FlightChapter.SteeringSpeed)]
    public void AtTheEdgeOfTheBandTheHelicopterStandsOneFramesClimbBeyondIt(string scene, Key key, float edge, float speed)
    {
        using var host = Open(scene);
        var heli = Heli(host);
        // Starts two units inside the band whichever edge is tested: the sign of the speed gives
        // Top - 2 for climbing and Bottom + 2 for sinking.
        heli.LocalPosition = heli.LocalPosition with { Y = edge - MathF.Sign(speed) * 2 };
        host.KeyDown(key).StepSeconds(1f);
        for (var i = 0; i < 10; i++)
        {
            // The limit is applied before the frame's movement, so the helicopter ends a frame at
            // the edge plus speed / 60. Ten frames in a row show that this excess does not build
            // up.
            Assert.Equal(edge + speed * Frame, heli.LocalPosition.Y, 0.001f);
            host.Step();
        }
        // Let go, and the next frame puts it back on the edge.
        host.KeyUp(key).Step(2);
        Assert.Equal(edge, heli.LocalPosition.Y, 0.001f);
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void TheHelicopterFliesNoseFirstWithTheCameraAheadOfIt(string scene, float direction)
    {
        using var host = Open(scene);
        var heli = Heli(host);
        var x = heli.Position.X;
        var y = heli.Position.Y;
        var marker = host.Get<LayoutRect>("flightMarker").AnchoredPosition.X;
        host.StepSeconds(1f);
        // The progress marker on the top of the screen moves the same way, towards the finish flag.
        Assert.True(direction * (host.Get<LayoutRect>("flightMarker").AnchoredPosition.X - marker) > 1f);
        Assert.Equal(direction * HelicopterFlight.ForwardSpeed, heli.Position.X - x, 0.05f);
        Assert.Equal(y, heli.Position.Y, 0.001f);
        // The picture faces left as painted: the nose leads either way.
        var art = host.Find("helicopterArt");
        // The comparison with zero binds first, so this asks whether exactly one of the sprite
        // flip and a negative scale is in force. Both together would cancel out. A mirrored
        // picture is needed for the eastward flight only.
        Assert.Equal(direction > 0, art.GetComponent<SpriteRenderer>()!.FlipX != art.Transform.LossyScale.X < 0);
        // The camera follows before the helicopter moves in a frame: it stands where the helicopter was a frame ago.
        var camera = host.Find("Main Camera").Transform.Position;
        // With the helicopter at x now, it stood at x - direction * ForwardSpeed / 60 a frame ago,
        // and the camera adds its lead to that older place.
        Assert.Equal(heli.Position.X + direction * (FlightChapter.CameraAhead - HelicopterFlight.ForwardSpeed * Frame), camera.X, 0.001f);
        Assert.Equal(heli.Position.Y, camera.Y, 0.001f);
    }

    [Theory]
    [InlineData("Story13")]
    [InlineData("Story15")]
    public void APausedFlightHoldsStillAndGoesOnWhenResumed(string scene)
    {
        using var host = Open(scene);
        var heli = Heli(host);
        host.Click("pauseButton").Step();
        var x = heli.Position.X;
        host.KeyDown(Key.Up).StepSeconds(1f);
        Assert.Equal(x, heli.Position.X, 0.001f);
        // Up is released before resuming, and the half second must carry the helicopter more than
        // half a unit, which a single frame's jitter would not.
        host.KeyUp(Key.Up).Click("pauseButton").StepSeconds(0.5f);
        Assert.NotEqual(x, heli.Position.X, 0.5f);
    }

    [Theory]
    [InlineData("Story13")]
    [InlineData("Story15")]
    public void AnObstacleEndsTheFlightInTheGameOverAndTryAgainFliesAfresh(string scene)
    {
        using var host = Open(scene, storyProg: 13);
        // Low over the ground, into the first column.
        Heli(host).LocalPosition = Heli(host).LocalPosition with { Y = 0 };
        host.StepUntil(() => host.IsActive("GameOver"), 10, "the helicopter to hit the column");
        Assert.False(host.Find("helicopter").ActiveSelf);
        Assert.True(host.IsActive("NdCamer"));
        // Two more seconds show that the game over waits for the player and does not reload or
        // move on by itself.
        host.StepSeconds(2f);
        Assert.Equal(scene, host.SceneName);
        Assert.Equal(13, host.Prefs.GetInt("StoryProg"));

        host.Click("retry").Step();
        Assert.Equal(scene, host.SceneName);
        // The history counts the first load and the retry, which proves that the scene was really
        // loaded again and not just reset in place.
        Assert.Equal(2, host.History.Count(h => h == scene));
        Assert.True(host.IsActive("helicopter"));
        Assert.False(host.IsActive("GameOver"));
        Assert.Equal(13, host.Prefs.GetInt("StoryProg"));
    }

    public static TheoryData<string, int> Lights => new() { { "Story13", 1 }, { "Story13", 2 }, { "Story15", 1 }, { "Story15", 2 } };

    [Theory]
    [MemberData(nameof(Lights))]
    public void TryAgainAfterACheckpointLightFliesOnFromItAndTheMenuStartsAfresh(string scene, int light)
    {
        using var host = Open(scene);
        var direction = scene == "Story13" ? 1f : -1f;
        // Lights are numbered from 1 and the array from 0. The first value is distance along the
        // flight, so it becomes a world x only after multiplying by direction.
        var (at, height) = (scene == "Story13" ? Story13.Checkpoints : Story15.Checkpoints)[light - 1];
        var start = Heli(host).Position;
        // Taken before any light is passed, for the comparison after the retry.
        var stored = host.Prefs.Snapshot();
        var beam = host.Get<SpriteRenderer>("checkpoint" + light);
        Assert.Equal(FlightCheckpoint.Unlit, beam.Color);

        // Through the light at the band's top, where no lamp is: the beam spans the whole sky.
        Heli(host).Position = new Vector3(direction * (at - 3), HelicopterFlight.Top, 0);
        // The log line is the signal that the light has registered; the helicopter starts 3 units
        // short of it so that it flies through in the normal way.
        host.StepUntil(() => host.Log.Recent.Contains($"flight checkpoint {light}"), 2, "the helicopter to pass the light");
        Assert.Equal(FlightCheckpoint.Lit, beam.Color);
        // Low into the next gate's column.
        Heli(host).LocalPosition = Heli(host).LocalPosition with { Y = 0 };
        host.StepUntil(() => host.IsActive("GameOver"), 10, "the helicopter to hit the column");

        host.Click("retry").Step();
        // One frame of flight has already passed since the retry, so x gets a loose tolerance.
        // Nothing changes the height without a key, so y is compared closely.
        Assert.Equal(direction * at, Heli(host).Position.X, 0.5f);
        Assert.Equal(height, Heli(host).Position.Y, 0.001f);
        // The beam is looked up again because the retry loaded a new scene, and the earlier
        // reference belongs to the old one.
        Assert.Equal(FlightCheckpoint.Lit, host.Get<SpriteRenderer>("checkpoint" + light).Color);
        Assert.NotEqual(-direction * 320, host.Get<LayoutRect>("flightMarker").AnchoredPosition.X, 1f);
        // The light lives in memory only: the store holds what it held before the flight.
        Assert.Equal(stored, host.Prefs.Snapshot());
        // From where it starts again, with no key held, the helicopter clears the gate ahead.
        host.StepSeconds(4f);
        Assert.False(host.IsActive("GameOver"), $"crashed at {Heli(host).Position} after starting again");

        // A visit from the menu starts at the beginning, with the lights out.
        host.Load(SceneNames.Menu).Step().Load(scene).Step();
        Assert.Equal(start.X, Heli(host).Position.X, 0.5f);
        Assert.Equal(FlightCheckpoint.Unlit, host.Get<SpriteRenderer>("checkpoint" + light).Color);
        Heli(host).LocalPosition = Heli(host).LocalPosition with { Y = 0 };
        // Crashing before any light and retrying must lead back to the start. That shows the visit
        // to the menu really cleared the remembered light, where checking the first load alone
        // would not.
        host.StepUntil(() => host.IsActive("GameOver"), 10, "the helicopter to hit the first column");
        host.Click("retry").Step();
        Assert.Equal(start.X, Heli(host).Position.X, 0.5f);
    }

    /// <summary>
    /// Both edges of the band are flown for each chapter, so a ribbon that left a gap above or
    /// below would be missed and the wait would fail. Only chapter 15 marks the story complete.
    /// </summary>
    [Theory]
    [InlineData("Story13", HelicopterFlight.Bottom, "Story14", 14, 0)]
    [InlineData("Story13", HelicopterFlight.Top, "Story14", 14, 0)]
    [InlineData("Story15", HelicopterFlight.Bottom, "Story16", 16, 1)]
    [InlineData("Story15", HelicopterFlight.Top, "Story16", 16, 1)]
    public void TheFinishRibbonCannotBeFlownPastAndStoresTheNextChapter(string scene, float height, string next, int prog, int complete)
    {
        using var host = Open(scene);
        var exit = host.Find(scene == "Story13" ? "ender13" : "ender15").Transform.Position.X;
        var heli = Heli(host);
        var direction = scene == "Story13" ? 1 : -1;
        heli.Position = new Vector3(exit - direction * 4, height, 0);
        // The key pushes outward against the edge, so the ribbon is met from one frame's climb
        // beyond the band, the furthest the helicopter can get.
        host.KeyDown(height > 0 ? Key.Up : Key.Down);
        host.StepUntil(() => host.SceneName != scene, 2, "the helicopter to reach the finish");
        Assert.Equal(next, host.SceneName);
        Assert.Equal(prog, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(complete, host.Prefs.GetInt(ProgressKeys.AchievementStoryComplete));
    }

    [Fact]
    public void TheLastFlightCompletesTheStoryOnEveryPlay()
    {
        using var host = Open("Story15");
        host.Prefs.SetInt(ProgressKeys.AchievementStoryComplete, 1);
        host.Prefs.SetInt("StoryProg", 15);
        var heli = Heli(host);
        // This flight goes west, so three units before the exit means a larger x.
        heli.Position = new Vector3(host.Find("ender15").Transform.Position.X + 3, 10, 0);
        host.StepUntil(() => host.SceneName == "Story16", 2, "the finish");
        Assert.Equal(16, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(1, host.Prefs.GetInt(ProgressKeys.AchievementStoryComplete));
    }

    /// <summary>Writes a line when its object is switched on, so the log shows what came first in one frame.</summary>
    private sealed class Shown : Behaviour
    {
        protected override void OnEnabled() => Log.Write("shown " + Name);
    }

    [Theory]
    [InlineData("Story13", "ender13", "Story14", 14)]
    [InlineData("Story15", "ender15", "Story16", 16)]
    public void AnObstacleThatIsAlsoTheExitGivesTheGameOverAndThenTheExit(string scene, string exitName, string next, int prog)
    {
        var catalogue = StoryFixture.StubbedCatalogue();
        using var host = new GameHost(catalogue, window: new Size(1920, 1080));
        host.Load(scene);
        // Attached while the panel is still hidden, so its line is written at the moment the game
        // over appears.
        host.Find("GameOver").AddComponent<Shown>();
        var exit = host.Find(exitName);
        // Tagging the exit as an obstacle makes one contact trigger both outcomes, which puts
        // their order to the test.
        exit.Tag = HelicopterFlight.ObstacleTag;
        host.Step();
        var direction = scene == "Story13" ? 1 : -1;
        Heli(host).Position = new Vector3(exit.Transform.Position.X - direction * 3, 12, 0);
        host.StepUntil(() => host.SceneName == next, 2, "the exit");
        Assert.Equal(prog, host.Prefs.GetInt("StoryProg"));
        var lines = host.Log.Recent.ToList();
        var shown = lines.FindLastIndex(l => l == "shown GameOver");
        // A missing line gives -1, which would count as earlier than the scene line, so the first
        // condition is needed to prove that the game over was shown at all.
        Assert.True(shown >= 0 && shown < lines.FindLastIndex(l => l == "scene " + next), string.Join("\n", lines.TakeLast(6)));
    }

    /// <summary>
    /// Every way through the course, for a helicopter that climbs and sinks no faster than the knob's
    /// full speed allows (with room to spare): each gate can be reached from the last within the band.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flights))]
    public void TheCourseIsAlwaysPassableWithinTheBandAtLessThanTheKnobsSpeed(string scene, float direction)
    {
        using var host = Open(scene);
        var start = Heli(host).Position;
        var exitName = scene == "Story13" ? "ender13" : "ender15";
        var exit = direction * host.Find(exitName).Transform.Position.X;
        // Turns the obstacles into ranges forbidden to the helicopter's centre. They are widened
        // by half its width, lowered by its reach above the centre and raised by its reach below,
        // so the search can treat the helicopter as a point.
        var obstacles = host.Scene.FindWithTag(HelicopterFlight.ObstacleTag).Select(o =>
        {
            var c = o.GetComponent<BoxCollider>()!;
            var p = o.Transform.Position;
            var a = direction * p.X;
            return (From: a - c.Size.X / 2 - FlightPilot.HalfWidth, To: a + c.Size.X / 2 + FlightPilot.HalfWidth,
                Low: p.Y - c.Size.Y / 2 - FlightPilot.Above, High: p.Y + c.Size.Y / 2 + FlightPilot.Below);
        }).ToList();
        // Without obstacles the sweep below would pass without testing anything.
        Assert.NotEmpty(obstacles);

        const float step = 0.05f;
        // The height gained in one step is three quarters of the steering speed times the time
        // needed to fly 0.05 units forward.
        var climb = FlightChapter.SteeringSpeed * 0.75f * step / HelicopterFlight.ForwardSpeed;
        // Holds the heights the helicopter could have at the current distance. It starts as the
        // single starting height, widens by one climb per step within the band, and loses what
        // obstacles cover. An empty list means no route gets through.
        var reach = new List<(float Low, float High)> { (start.Y, start.Y) };
        for (var a = direction * start.X; a < exit; a += step)
        {
            var open = new List<(float Low, float High)>();
            foreach (var (low, high) in reach)
                open.Add((MathF.Max(HelicopterFlight.Bottom, low - climb), MathF.Min(HelicopterFlight.Top, high + climb)));
            foreach (var o in obstacles.Where(o => o.From <= a && a <= o.To))
                open = open.SelectMany(r => Cut(r, o.Low, o.High)).ToList();
            reach = Merge(open);
            Assert.True(reach.Count > 0, $"{scene}: no way past {a:0.0} units along the flight");
        }
    }

    /// <summary>
    /// Removes a blocked range from a reachable one. Cutting 4 to 6 out of 0 to 10 leaves 0 to 4
    /// and 6 to 10; cutting it out of 4.5 to 5.5 leaves nothing. Ranges that only touch an edge
    /// survive whole.
    /// </summary>
    private static IEnumerable<(float, float)> Cut((float Low, float High) r, float low, float high)
    {
        if (r.High <= low || r.Low >= high) { yield return r; yield break; }
        if (r.Low < low) yield return (r.Low, low);
        if (r.High > high) yield return (high, r.High);
    }

    /// <summary>
    /// Joins overlapping or touching ranges so that the list does not grow with the steps. Sorting
    /// by the low end lets one comparison with the last range suffice: 6 to 10, 0 to 4 and 3 to 5
    /// become 0 to 5 and 6 to 10. Taking the larger high end keeps a range that contains the next
    /// one intact.
    /// </summary>
    private static List<(float Low, float High)> Merge(List<(float Low, float High)> ranges)
    {
        var sorted = ranges.OrderBy(r => r.Low).ToList();
        var merged = new List<(float Low, float High)>();
        foreach (var r in sorted)
        {
            if (merged.Count > 0 && r.Low <= merged[^1].High) merged[^1] = (merged[^1].Low, MathF.Max(merged[^1].High, r.High));
            else merged.Add(r);
        }
        return merged;
    }

    [Theory]
    [InlineData("Story13", 14, false)]
    [InlineData("Story15", 16, true)]
    public void TheChaptersReplayFliesFromTheStartToTheFinish(string scene, int prog, bool completes)
    {
        var (prefs, log) = ChapterReplays.Play(scene);
        Assert.Contains($"\"StoryProg\": {prog}", prefs);
        // Checks both ways: chapter 15 must store the completed story, and chapter 13 must not.
        Assert.Equal(completes, prefs.Contains("\"achStoryComp\": 1"));
        Assert.Contains("Story" + prog, log);
    }

    /// <summary>Also makes tests/replays/Story13.replay and Story15.replay anew when TOLVEK_WRITE_REPLAYS names the repository.</summary>
    [Theory]
    [MemberData(nameof(Flights))]
    public void AKeyboardPilotSteeringForEachGatesMiddleFliesTheCourse(string scene, float direction)
    {
        // The pilot fails by itself if the chapter is not left in time, so no further check is
        // needed here.
        var recording = FlightPilot.Fly(scene, scene == "Story13" ? Story13.Course : Story15.Course, direction);
        ChapterReplays.MaybeWrite(scene, recording);
    }
}

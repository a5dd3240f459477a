/*
 * Plays chapter 8 in a simulated host and checks its camera, levers, doors, walls and ways up.
 * Most tests open the scene through Chapter8(), place the hero with Put or by his Transform, then
 * step frames or hold keys and read the state back from the scene's components. The lever tests
 * follow a chain: the hero's push turns the body, the angle sets the lever's on flag, and the flag
 * moves the door. Two tests cover a whole run, one playing the stored replay and one recording a
 * scripted player. Chapter8WayBackTests sets up its own host for the climb back.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

public class Chapter8Tests
{
    /// <summary>
    /// The single step runs the scene's scripts once, so a test can read settled values such as the
    /// camera's position straight away. The caller owns the host and disposes it.
    /// </summary>
    private static GameHost Chapter8()
    {
        var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1280, 720));
        host.Load("Story8");
        host.Step();
        return host;
    }

    /// <summary>
    /// Clears the velocity as well, or a fall or run from before the move would carry on at the new
    /// place.
    /// </summary>
    private static void Put(GameHost host, float x, float y)
    {
        host.Hero().Transform.Position = new Vector3(x, y, 0);
        host.HeroBody().Velocity = Vector2.Zero;
    }

    [Fact]
    public void TheCameraJumpsToItsWideViewInTheFrameTheHeroPassesHeightEleven()
    {
        using var host = Chapter8();
        var camera = host.Find("Main Camera");
        var lens = camera.GetComponent<Camera>()!;
        Assert.False(lens.Orthographic);
        Assert.Equal(new Vector3(host.HeroX(), Story8.CameraHeight, -10), camera.Transform.LocalPosition);
        Assert.Equal(60, lens.FieldOfView);

        // Held still in the air, at 11 and just above it.
        host.HeroBody().Constraints = BodyConstraints.FreezeAll;
        // The limit itself still counts as low: 11 keeps the narrow view and 11.01 switches in a
        // single step, without easing.
        Put(host, 4, 11f);
        host.Step();
        Assert.Equal(60, lens.FieldOfView);
        Assert.Equal(new Vector3(4, Story8.CameraHeight, -10), camera.Transform.LocalPosition);
        Put(host, 4, 11.01f);
        host.Step();
        Assert.Equal(100, lens.FieldOfView);
        // The wide view follows at half the hero's pace, shifted 10 to the left: for x = 4 that is
        // 4 * 0.5 - 10 = -8.
        Assert.Equal(new Vector3(4 * 0.5f - 10, 18, -10), camera.Transform.LocalPosition);
        Put(host, -30, 2f);
        host.Step();
        Assert.Equal(60, lens.FieldOfView);
        Assert.Equal(new Vector3(-30, Story8.CameraHeight, -10), camera.Transform.LocalPosition);
    }

    /// <summary>The wide view looks at the room left of the top shelf; a narrow window must not lose the lever or the hero at its right.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    public void TheWideViewFromTheTopShelfShowsTheLeverAndTheHeroInAnyWindow(int width, int height)
    {
        var window = new Size(width, height);
        using var host = new GameHost(StoryFixture.StubbedCatalogue(), window: window);
        host.Load("Story8");
        host.Step();
        var lens = host.Find("Main Camera").GetComponent<Camera>()!;
        // Two places on the shelf: just left of the lever, and half a unit from the shelf's right
        // end, where the hero is most likely to leave a narrow view.
        foreach (var x in new[] { Story8.LeverX - 1.5f, Story8.TopShelfTo - 0.5f })
        {
            Put(host, x, Story8.TopShelf + 0.6f);
            host.StepSeconds(0.3f);
            // Confirms the wide view is in force, since the bounds below would otherwise be
            // checked against the other view.
            Assert.Equal(100, lens.FieldOfView);
            var view = lens.ViewRect(window);
            // Both must lie more than one unit inside each edge. A view from x = -20 with a width
            // of 30 would accept x between -19 and 9.
            foreach (var (what, at) in new[] { ("hero", host.Hero().Transform.Position), ("lever", host.Find("lever").Transform.Position) })
                Assert.True(at.X > view.X + 1 && at.X < view.X + view.Width - 1 && at.Y > view.Y + 1 && at.Y < view.Y + view.Height - 1,
                    $"the {what} at ({at.X:0.0}, {at.Y:0.0}) is outside the view {view} in a {width}x{height} window");
        }
    }

    /// <summary>
    /// A clockwise turn is a negative angle about Z. Upright (0) and the half turn (180) are the
    /// boundary cases, and both count as off.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(180f, false)]
    [InlineData(-1f, true)]
    [InlineData(-90f, true)]
    [InlineData(1f, false)]
    [InlineData(135f, false)]
    public void TheLeverIsOnOnlyWhileTurnedClockwise(float degrees, bool on)
    {
        // A bare scene holding just the lever script: no joint or body is added that could turn
        // the lever away from the angle under test.
        using var host = new GameHost();
        host.Load("fixture", scene => scene.CreateObject("lever").AddComponent<lever>());
        host.Find("lever").Transform.LocalRotation = Angles.FromZ(degrees);
        host.Step();
        Assert.Equal(on, host.Get<lever>("lever").on);
    }

    [Fact]
    public void TheDoorSinksAndFadesOnlyWhileTheLeverIsOn()
    {
        using var host = Chapter8();
        var door = host.Find("door");
        var open = door.GetComponent<open>()!;
        var lev = host.Find("lever");
        // Half a second at rest gives the door time to move if it were wrongly driven while the
        // lever is off.
        host.Step(30);
        Assert.False(host.Get<lever>("lever").on);
        Assert.Equal(0f, door.Transform.Position.Y, 3);
        Assert.Equal(1f, open.aplha);

        // Pushed over, it rests on its stop, on; the door goes down 2 a second and fades per frame.
        Put(host, Story8.LeverX - 3, Story8.TopShelf + 0.6f);
        host.KeyDown(Key.Right);
        host.StepUntil(() => host.Get<lever>("lever").on, 2, "the lever to turn over");
        host.KeyUp(Key.Right);
        host.Step(60);
        Assert.True(host.Get<lever>("lever").on);
        // Sampled after the lever has settled, so the checks measure a steady 30 frames: 2 a
        // second for half a second is 1 unit down, and 30 * 0.005 is 0.15 of opacity.
        var y = door.Transform.Position.Y;
        var alpha = open.aplha;
        host.Step(30);
        Assert.Equal(y - 1f, door.Transform.Position.Y, 2);
        Assert.Equal(alpha - 30 * 0.005f, open.aplha, 3);
        Assert.Equal(open.aplha, door.GetComponent<SpriteRenderer>()!.Color.A, 3);

        // Back upright: the door stops where it is and keeps its opacity.
        lev.GetComponent<HingeJoint>()!.Enabled = false;
        lev.GetComponent<RigidBody>()!.Constraints = BodyConstraints.FreezeAll;
        lev.Transform.Rotation = Angles.FromZ(Story8.LeverRest);
        // The lever has to read its new angle before the door's position and opacity are taken as
        // the baseline.
        host.Step();
        y = door.Transform.Position.Y;
        alpha = open.aplha;
        host.Step(30);
        Assert.False(host.Get<lever>("lever").on);
        Assert.Equal(y, door.Transform.Position.Y, 4);
        Assert.Equal(alpha, open.aplha, 4);
    }

    [Fact]
    public void WalkingIntoTheLeverTurnsItOverAndItStaysOn()
    {
        using var host = Chapter8();
        Put(host, Story8.LeverX - 3, Story8.TopShelf + 0.6f);
        host.Hold(Key.Right, 1.2f);
        // The key is up during this second, so the lever has to stay on by itself. At 2 units a
        // second the door sinks about 2, well past the -1 asked for.
        host.StepSeconds(1f);
        Assert.True(host.Get<lever>("lever").on);
        Assert.True(host.Find("door").Transform.Position.Y < -1);
    }

    [Fact]
    public void TheWallAtTheStartEndEndsTheWorldWithFloorStillInView()
    {
        using var host = Chapter8();
        host.Hold(Key.Left, 4f);
        // The range leaves room for the hero's own half width, as his centre stops short of the
        // wall.
        Assert.InRange(host.HeroX(), Story8.WallLeft + 0.3f, Story8.WallLeft + 0.6f);
        // The size must match the window Chapter8() opens, because the visible width depends on
        // it.
        var view = host.Find("Main Camera").GetComponent<Camera>()!.ViewRect(new Size(1280, 720));
        Assert.True(host.Find("ground").GetComponent<BoxCollider>()!.Bounds.X < view.X);
    }

    [Fact]
    public void TheRampThrowsTheHeroOntoTheLedgeWhereTheSecondLeverOpensTheSecondDoor()
    {
        using var host = Chapter8();
        // Four units of run-up before the ramp. The right key stays down to the end of the test,
        // carrying him up, over the ledge and on through the second door.
        host.Hero().Transform.Position = new Vector3(Story8.RampX - 4, 0.6f, 0);
        host.KeyDown(Key.Right);
        host.StepUntil(() => host.Get<lever>("lever2").on, 4, "the second lever to go on");
        Assert.True(host.Hero().Transform.Position.Y > Story8.LedgeTop);
        Assert.False(host.Get<lever>("lever").on);
        host.StepSeconds(2.5f);
        // The second door is not inspected itself; getting past its place shows that it opened.
        // The first door staying at 0 shows that the levers work separately.
        Assert.True(host.HeroX() > Story8.Door2X);
        Assert.Equal(0f, host.Find("door").Transform.Position.Y, 3);
    }

    [Fact]
    public void TheReplayClimbsToTheLeverAndLeavesThroughTheDoor()
    {
        // The checks search the raw text of the stored keys and the log, so they depend on how the
        // prefs file spaces its entries.
        var (prefs, log) = ChapterReplays.Play("Story8");
        Assert.Contains("\"StoryProg\": 9", prefs);
        Assert.Contains("Story9", log);
    }

    /// <summary>Not a check: makes tests/replays/Story8.replay anew when TOLVEK_WRITE_REPLAYS names the repository.</summary>
    [Fact]
    public void TheScriptedPlayerClimbsTurnsTheLeverAndWalksToTheExit()
    {
        var recording = new List<string>();
        using var host = ReplayRecorder.Open("Story8", recording);
        StoryPlayer.WalkToExit(host);
        // Checked before MaybeWrite, so a run that fails to reach the exit cannot replace the
        // stored replay.
        Assert.Equal(9, host.Prefs.GetInt("StoryProg"));
        ReplayRecorder.End(host, recording);
        ChapterReplays.MaybeWrite("Story8", recording);
    }
}

public class Chapter8WayBackTests
{
    [Fact]
    public void AHeroWhoDropsDownBeforeTheLeverClimbsTheBoardsByTheDoorBackToTheTopShelf()
    {
        using var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1280, 720));
        host.Load("Story8");
        host.Step();
        // Starts low down, and the half second that follows lets him settle before the first hop.
        host.Hero().Transform.Position = new Vector3(15.6f, 0.6f, 0);
        host.StepSeconds(0.5f);
        var heights = new List<string>();
        // Each hop starts where the one before ended, so the order and the steering times belong
        // together; changing one shifts all that follow.
        foreach (var (side, steer) in new[] { (Key.Left, 0.2f), (Key.Left, 0.25f), (Key.Right, 0.35f), (Key.Left, 0.3f), (Key.Left, 0.15f) })
        {
            StoryPlayer.HopTowards(host, side, steer);
            // Keeps the position after each hop, so a failure shows which one went astray.
            heights.Add($"{host.Hero().Transform.Position.X:0.0},{host.Hero().Transform.Position.Y:0.0}");
        }
        Assert.True(host.Hero().Transform.Position.Y > Story8.TopShelf, string.Join(" ", heights));
        // Shows that the climb itself does not turn the lever.
        Assert.False(host.Get<lever>("lever").on);
    }
}

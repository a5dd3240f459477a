/*
 * Drives chapter 4 in a simulated game: the tests open the scene, move the hero by key presses or
 * by setting his position, step frames, then read back positions, active objects and stored keys.
 * Sixty frames count as one second. The stored key Checp4 links the tests, because it decides
 * where the hero starts and must be set before the scene loads. Open does that, StandOn drops the
 * hero on an object by physics, and PlayToExit walks and jumps the chapter until a condition given
 * by the caller holds. The last two tests cover the recorded replay and the scripted run that can
 * record it.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

public class Chapter4Tests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. With checkpoint 0 the key is left
    /// unset rather than written as 0, as in a chapter not yet played. The key goes in before Load
    /// because the start position depends on it.
    /// </summary>
    internal static GameHost Open(int checkpoint = 0)
    {
        var host = StoryPlayer.NewHost(storyProg: 4);
        if (checkpoint != 0) host.Prefs.SetInt("Checp4", checkpoint);
        host.Load("Story4");
        return host;
    }

    /// <summary>
    /// Walks right like <see cref="StoryPlayer.WalkToExit"/>, and also jumps (held) when spikes lie
    /// just ahead on the floor he stands on.
    /// </summary>
    internal static void PlayToExit(GameHost host, Func<bool> done, float maxSeconds = 150f)
    {
        // The spans are measured once, before the walk, so this relies on the spikes staying where
        // they are. A position is the middle of its collider, hence half the width to each side,
        // and a killer without a BoxCollider would throw here.
        var killers = host.Scene.FindAll("killer").Select(k => (Left: k.Transform.Position.X - k.GetComponent<BoxCollider>()!.Size.X / 2,
            Right: k.Transform.Position.X + k.GetComponent<BoxCollider>()!.Size.X / 2, Y: k.Transform.Position.Y)).ToList();
        host.KeyDown(Key.Right);
        // NaN makes the first comparison with lastX false, so the first frame never counts as
        // stuck.
        float lastX = float.NaN;
        var stuck = 0;
        // The limit counts only this loop's own steps, not the frames that pass inside Hold, so a
        // run with many jumps may last longer than maxSeconds. The condition also calls done
        // before each step, and a caller may use that to sample the game.
        for (var i = 0; i < maxSeconds * 60 && !done(); i++)
        {
            host.Step();
            var hero = host.Hero();
            // An inactive hero cannot go on. Leaving the loop lets the check at the end decide
            // whether this was a failure.
            if (!hero.ActiveInHierarchy) break;
            var p = hero.Transform.Position;
            // Touching something is not enough, since he may brush a wall in flight; his vertical
            // speed must also be close to zero.
            var grounded = hero.GetComponent<IsTouchingSomething>()!.touching && MathF.Abs(host.HeroBody().Velocity.Y) < 0.5f;
            var ahead = p.X + 1.3f;
            // Spikes with edges at 19 and 21 ask for a jump while he is between x 17.7 and 20,
            // because the point tested is 1.3 ahead of him and the right edge is widened by 0.3.
            // The height test comes to p.Y > k.Y + 0.2, which leaves out spikes on floors above
            // him.
            var spikesAhead = killers.Any(k => ahead > k.Left && ahead < k.Right + 0.3f && p.Y - 0.5f > k.Y - 0.3f);
            // Counts frames in a row with less than 0.01 of movement. Three of them mean something
            // blocks the way, and he then tries to jump over it.
            stuck = MathF.Abs(p.X - lastX) < 0.01f ? stuck + 1 : 0;
            lastX = p.X;
            if (grounded && (spikesAhead || stuck >= 3))
            {
                host.Hold(Key.Space, 0.35f);
                // The hold has moved him on, so the old count no longer says anything about where
                // he is now.
                stuck = 0;
            }
        }
        // The step lets the game take in the key release. After it done is asked once more, so a
        // goal reached in the very last frame still passes, while a timeout or a lost hero fails
        // with his state in the message.
        host.KeyUp(Key.Right).Step();
        if (!done()) Assert.Fail($"the hero is at {host.Hero().Transform.Position}, active {host.Hero().ActiveInHierarchy}, game over {host.IsActive("GameOver")}");
    }

    private static void StandOn(GameHost host, string name)
    {
        var p = host.Find(name).Transform.Position;
        // He starts 1.2 above the object's middle and falls onto it during the half second, so the
        // contact comes from the physics and not from the placing itself.
        host.Hero().Transform.Position = new Vector3(p.X, p.Y + 1.2f, 0);
        host.StepSeconds(0.5f);
    }

    private static Color LightOf(GameHost host, int n) => host.Find($"checkpoint{n}Light").GetComponent<SpriteRenderer>()!.Color;

    [Fact]
    public void TheCheckpointKeyOnlyGoesUpAndEveryLanternUpToItShowsBlue()
    {
        // The second checkpoint is touched before the first. The later touch of the first must
        // leave the key at 2, which a plain overwrite would turn into 1.
        using var host = Open();
        host.Step(5);
        Assert.NotEqual(CheckpointsSys4.Reached, LightOf(host, 1));
        StandOn(host, "checkpoint2");
        Assert.Equal(2, host.Prefs.GetInt("Checp4"));
        StandOn(host, "checkpoint1");
        Assert.Equal(2, host.Prefs.GetInt("Checp4"));
        Assert.Equal(CheckpointsSys4.Reached, LightOf(host, 1));
        Assert.Equal(CheckpointsSys4.Reached, LightOf(host, 2));

        // Only the hero takes a checkpoint: the big stone resting on checkpoint 1 does not.
        using var again = Open();
        var stone = again.Find("bigStone");
        var plate = again.Find("checkpoint1").Transform.Position;
        // The stone is let go 1.5 above the plate and has a full second to come to rest on it.
        // This needs a fresh host, since the first one already stores 2.
        stone.Transform.Position = new Vector3(plate.X, plate.Y + 1.5f, 0);
        again.StepSeconds(1f);
        Assert.Equal(0, again.Prefs.GetInt("Checp4"));
    }

    /// <summary>
    /// The value 3 belongs to no checkpoint and must behave like 0: the hero at the chapter's start
    /// and the stone at its own.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "checkpoint1")]
    [InlineData(2, "checkpoint2")]
    [InlineData(3, null)]
    public void TheChapterStartsBesideTheFurthestCheckpointAndTheStoneIsInItsSlotFromTheSecond(int stored, string? beside)
    {
        using var host = Open(stored);
        // A restart places him 0.65 to the right of the checkpoint's middle, not on it.
        var x = beside is null ? Story4.StartX : host.Find(beside).Transform.Position.X + 0.65f;
        Assert.Equal(x, host.HeroX(), 2);
        var stone = host.Find("bigStone").Transform.Position;
        // Only at 2 is the stone already out of the way. At 0, 1 and 3 it still has to be pushed,
        // so it stands at its starting x.
        if (stored == 2) Assert.Equal(CheckpointLoader4.StoneOutOfTheWay, stone);
        else Assert.Equal(Story4.StoneStartX, stone.X, 2);
        // The first picture already shows him there.
        host.Step();
        // The visible area depends on the window's shape, so a size has to be given for the view
        // to be worked out.
        var view = host.Scene.MainCamera!.ViewRect(new Size(1920, 1080));
        Assert.True(view.X < host.HeroX() && host.HeroX() < view.XMax, $"the hero at {host.HeroX()} is outside the first view {view}");
        // A second later he must still be active, which shows that the start position itself does
        // not end the attempt.
        host.StepSeconds(1f);
        Assert.True(host.IsActive("player"));
    }

    [Fact]
    public void SpikesEndTheAttemptAndTheRetryStartsAtTheLastLantern()
    {
        using var host = Open(checkpoint: 1);
        var spikes = host.Scene.FindAll("killer").First(k => k.Transform.Position.X > 60);
        // Dropped from 1.2 above the spikes, he meets them by falling, within the two seconds
        // allowed below.
        host.Hero().Transform.Position = spikes.Transform.Position + new Vector3(0, 1.2f, 0);
        host.StepUntil(() => host.IsActive("GameOver"), 2, "the spikes to end the attempt");
        Assert.False(host.IsActive("player"));
        Assert.True(host.IsActive("deathCam"));
        // Losing must not change the story's progress.
        Assert.Equal(4, host.Prefs.GetInt("StoryProg"));

        host.Click("retry").Step();
        // One entry comes from opening the chapter and the second from the retry, so the button
        // really loads the scene again.
        Assert.Equal(2, host.History.Count(n => n == "Story4"));
        Assert.Equal(host.Find("checkpoint1").Transform.Position.X + 0.65f, host.HeroX(), 2);
    }

    /// <summary>
    /// From each place a retry starts (the chapter's start and its two lanterns) the scripted
    /// player passes the last spikes before the next lantern within 30 s of play, so a death there
    /// never costs more than that.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EverySpikeLiesWithinThirtySecondsOfPlayOfTheRestartBeforeIt(int stored)
    {
        using var host = Open(stored);
        // The right edges are what counts, because spikes are passed only when he is beyond the
        // whole of them.
        var spikes = host.Scene.FindAll("killer").Select(k => k.Transform.Position.X + k.GetComponent<BoxCollider>()!.Size.X / 2).ToList();
        // Time is measured from here as a difference of frame counts, so frames already counted do
        // not enter. A difference of 900 frames is 15 s.
        var start = host.Time.FrameCount;
        var lastPassed = 0f;
        // The condition doubles as a probe. Each call notes the time if a right edge lies less
        // than 0.5 behind him, so the last note stands for the last spikes passed. It ends the run
        // when a higher checkpoint is stored or the story reaches 5; from checkpoint 2 only the
        // latter can happen. A death on the way fails inside PlayToExit.
        PlayToExit(host, () =>
        {
            var x = host.HeroX();
            if (spikes.Any(s => s <= x && s > x - 0.5f)) lastPassed = (host.Time.FrameCount - start) / 60f;
            return host.Prefs.GetInt("Checp4") > stored || host.Prefs.GetInt("StoryProg") == 5;
        });
        Assert.True(lastPassed <= 30f, $"from checkpoint {stored} the last spikes before the next lantern are {lastPassed:F1} s of play away");
    }

    [Fact]
    public void AFixedViewTakesOverWhileTheHeroIsInItsAreaAndTheMainCameraComesBackAfter()
    {
        using var host = Open();
        // He is placed just short of the first drop and has to walk into the area, so the change
        // of view comes from his own movement.
        host.Hero().Transform.Position = new Vector3(41, 0.5f, 0);
        host.KeyDown(Key.Right).StepUntil(() => host.IsActive("fixedCam1"), 2, "the first drop's view");
        Assert.False(host.IsActive("Main Camera"));
        Assert.Equal("fixedCam1", host.Scene.MainCamera!.Name);
        // A second without the key shows that the view holds while he stays there, and not just at
        // the moment he enters.
        host.KeyUp(Key.Right).StepSeconds(1f);
        Assert.True(host.IsActive("fixedCam1"));
        host.Hero().Transform.Position = new Vector3(92, Story4.Tier1 + 0.6f, 0);
        host.Step(3);
        Assert.True(host.IsActive("Main Camera"));
        // With the main camera back, none of the six fixed ones may be left on beside it.
        Assert.All(Enumerable.Range(1, 6), n => Assert.False(host.IsActive("fixedCam" + n)));
    }

    /// <summary>
    /// A held jump over the spikes on each level followed by the main camera: all through it the
    /// floor he will land on, and the spikes on it, stay in view, at 16:9 and at 4:3.
    /// </summary>
    [Theory]
    [InlineData(19f, 0f, 1920, 1080)]
    [InlineData(19f, 0f, 800, 600)]
    [InlineData(92f, Story4.Tier1, 1920, 1080)]
    [InlineData(140f, Story4.Tier2, 1920, 1080)]
    [InlineData(219f, Story4.Tier3, 800, 600)]
    [InlineData(280f, Story4.Bottom, 1920, 1080)]
    public void AJumpOverTheSpikesKeepsTheFloorAheadInView(float x, float floor, int width, int height)
    {
        using var host = Open();
        host.Hero().Transform.Position = new Vector3(x, floor + 0.6f, 0);
        // He lands and the camera settles before the jump, so that the fall from the placing is
        // not measured.
        host.StepSeconds(1.5f);
        host.KeyDown(Key.Right).KeyDown(Key.Space);
        // Despite its name this keeps the highest value that the view's bottom edge reaches, which
        // is the worst frame of the jump. It starts at minus infinity so that the first frame
        // replaces it.
        var lowest = float.NegativeInfinity;
        for (var i = 0; i < 70; i++)
        {
            // Space is down for 21 frames, 21 / 60 = 0.35 s, the same hold the scripted player
            // uses. The 70 frames in all cover about 1.2 s of flight and landing.
            if (i == 21) host.KeyUp(Key.Space);
            host.Step();
            var view = host.Scene.MainCamera!.ViewRect(new Size(width, height));
            lowest = MathF.Max(lowest, view.Y);
        }
        host.KeyUp(Key.Right).Step();
        // The bottom edge must stay at least half a unit under the floor; for a floor at 0 it may
        // not rise to -0.5.
        Assert.True(lowest < floor - 0.5f, $"the view's bottom rose to {lowest}, the floor is at {floor}");
    }

    /// <summary>
    /// Walking out of each drop's fixed view, the main camera that comes back shows the hero from
    /// its first frame, not the place it stood when the view took over.
    /// </summary>
    [Theory]
    [InlineData(3, 198f, Story4.Tier3)]
    [InlineData(2, 128f, Story4.Tier2)]
    [InlineData(4, 268f, Story4.Bottom)]
    public void LeavingAFixedViewTheMainCameraShowsTheHeroAtOnce(int n, float x, float floor)
    {
        using var host = Open();
        host.StepSeconds(0.5f);
        host.Hero().Transform.Position = new Vector3(x, floor + 0.6f, 0);
        // The fixed view has to be on first, otherwise the wait for the main camera could end at
        // once without any change of view.
        host.StepUntil(() => host.IsActive("fixedCam" + n), 2, "the fixed view");
        host.KeyDown(Key.Right).StepUntil(() => host.IsActive("Main Camera"), 3, "the main camera");
        // The check comes before the step, so frame 0 is the very frame in which the main camera
        // came back.
        for (var i = 0; i < 20; i++)
        {
            var view = host.Scene.MainCamera!.ViewRect(new Size(1920, 1080));
            var p = host.Hero().Transform.Position;
            Assert.True(view.X < p.X && p.X < view.XMax && view.Y < floor && p.Y < view.YMax, $"frame {i}: the hero at {p} is outside the view {view}");
            host.Step();
        }
        host.KeyUp(Key.Right).Step();
    }

    [Fact]
    public void LeavingAfterTheFirstLanternAndContinuingStartsBesideIt()
    {
        using var host = StoryPlayer.NewHost(storyProg: 4);
        host.Prefs.SetInt("played", 1);
        host.Load("Story4").Step(5);
        StandOn(host, "checkpoint1");
        // Walking on for a second takes him away from the lantern, so finding him beside it later
        // shows a restart there and not a kept position.
        host.Hold(Key.Right, 1f);
        host.Click("pauseButton").Step();
        host.Click("menuButton").Step();
        host.Click("StoryButton").Click("ContinueButton");
        host.StepUntil(() => host.SceneName == "Story4", 5, "chapter 4 to open again");
        host.Step(5);
        Assert.Equal(1, host.Prefs.GetInt("Checp4"));
        // One decimal is enough here, because several frames have passed since the scene opened.
        Assert.Equal(host.Find("checkpoint1").Transform.Position.X + 0.65f, host.HeroX(), 1);
        // The place beside the first lantern lies within the second fixed view, so that view and
        // not the main camera is on after the restart.
        Assert.Equal("fixedCam2", host.Scene.MainCamera!.Name);
        Assert.Equal(CheckpointsSys4.Reached, LightOf(host, 1));
    }

    /// <summary>The old man's hall is seen from one fixed view: the old man, the door and the way out beyond it all stand in it.</summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void TheOldMansHallShowsTheOldManTheDoorAndTheExit(int width, int height)
    {
        using var host = Open(checkpoint: 2);
        host.Hero().Transform.Position = new Vector3(360, Story4.Bottom + 0.6f, 0);
        host.StepUntil(() => host.IsActive("fixedCam6"), 2, "the hall's view");
        var view = host.Scene.MainCamera!.ViewRect(new Size(width, height));
        foreach (var name in new[] { "oldMan", "door", "ender4" })
        {
            var x = host.Find(name).Transform.Position.X;
            // Half a unit is kept free on both sides of each object's middle, so an object cut by
            // the edge does not count as shown.
            Assert.True(view.X < x - 0.5f && x + 0.5f < view.XMax, $"{name} at x {x} is outside the view from {view.X} to {view.XMax}");
        }
    }

    [Fact]
    public void TheWallAtTheEntranceHoldsTheHeroWalkingAndJumpingLeft()
    {
        using var host = Open();
        host.KeyDown(Key.Left);
        // Four rounds of 0.5 s walking and a 0.35 s jump, then one more second, press him against
        // the wall for 4.4 s in all.
        for (var i = 0; i < 4; i++) host.StepSeconds(0.5f).Hold(Key.Space, 0.35f);
        host.StepSeconds(1f).KeyUp(Key.Left).Step();
        Assert.True(host.IsActive("player"));
        Assert.InRange(host.HeroX(), -12f, Story4.StartX);
        // The height shows that he is back on the floor, neither fallen past the wall nor left
        // hanging on it.
        Assert.InRange(host.Hero().Transform.Position.Y, 0f, 1.5f);
        var view = host.Scene.MainCamera!.ViewRect(new Size(1920, 1080));
        Assert.True(view.Y < 0 && view.X < host.HeroX());
    }

    [Fact]
    public void TheOldMansSceneRunsOnceHeWalksOffAndThenTheDoorRises()
    {
        using var host = Open(checkpoint: 2);
        var talk = host.Get<Dialougue4>("player");
        var man = host.Find("oldMan").Transform;
        var door = host.Find("door").Transform;
        var manX = man.Position.X;
        var doorY = door.Position.Y;
        host.Hero().Transform.Position = new Vector3(360, Story4.Bottom + 0.6f, 0);
        // The waits below add up from this moment: first text by 2.05 s, second by 5.05, walking
        // by 7.05, walked off by 8.3, door up by 10.35. Changing one wait shifts the checks after
        // it.
        host.StepUntil(() => talk.started, 2, "the old man to come into view");
        Assert.False(host.IsActive("bubble1"));
        host.StepSeconds(2.05f);
        Assert.True(host.IsActive("manText1"));
        host.StepSeconds(3f);
        Assert.False(host.IsActive("bubble1"));
        Assert.True(host.IsActive("manText2"));
        Assert.Equal(manX, man.Position.X, 2);
        host.StepSeconds(2f);
        Assert.True(host.Find("oldMan").GetComponent<Animator>()!.GetBool("walk"));
        host.StepSeconds(1.25f);
        Assert.InRange(manX - man.Position.X, 11.8f, 12.4f);
        // The door has hardly begun to rise when the old man has finished his 12 units; nearly the
        // whole 20 must come in the next two seconds.
        Assert.InRange(door.Position.Y - doorY, 0f, 1f);
        host.StepSeconds(2.05f);
        Assert.InRange(door.Position.Y - doorY, 19.5f, 20.5f);
        Assert.False(host.IsActive("bubble2"));

        // Seen again, he says nothing more.
        talk.startDial = true;
        host.StepSeconds(3f);
        Assert.False(host.IsActive("bubble1"));
        Assert.InRange(manX - man.Position.X, 11.8f, 12.4f);
    }

    [Fact]
    public void TheReplayPlaysFromTheEntranceToTheExit()
    {
        var (prefs, log) = ChapterReplays.Play("Story4");
        Assert.Contains("\"StoryProg\": 5", prefs);
        Assert.Contains("\"Checp4\": 2", prefs);
        Assert.Contains("Story5", log);
    }

    /// <summary>The scripted player reaches the exit; with TOLVEK_WRITE_REPLAYS naming the repository it makes tests/replays/Story4.replay anew.</summary>
    [Fact]
    public void TheScriptedPlayerJumpsTheSpikesPushesTheStoneAndReachesTheExit()
    {
        var recording = new List<string> { "seed 1", "window 1920 1080" };
        using var host = StoryPlayer.NewHost();
        // The handler is attached before the scene loads, so input from the first frame on is
        // written down under its frame number.
        host.Loop.InputRead += (frame, events) => recording.AddRange(events.Select(e => Replay.Line(frame, e)));
        host.Load("Story4");
        PlayToExit(host, () => host.Prefs.GetInt("StoryProg") == 5);
        Assert.Equal(2, host.Prefs.GetInt("Checp4"));
        // The replay ends 30 frames, half a second, after the last played frame.
        recording.Add($"{host.Time.FrameCount + 30} end");
        // Comes after the checks, so a run that fails leaves the stored replay as it is.
        ChapterReplays.MaybeWrite("Story4", recording);
    }
}

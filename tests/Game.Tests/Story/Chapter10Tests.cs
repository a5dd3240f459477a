/*
 * Opens Story10 from the stubbed catalogue and checks its timed opening, the skip button, the loss
 * on touching the commander and the widening of the view. Times are counted in frames from a
 * moment the test observes, such as the commander reaching his post, so they do not depend on how
 * long his walk takes. One test replays the stored input to the exit, and another plays the
 * chapter by script and can write that input anew.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>Chapter 10 played in the real scene: the commander's arrival, the skip, keeping clear of him, the field's edge.</summary>
public class Chapter10Tests
{
    private static GameHost Open(List<string>? recording = null)
    {
        var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1280, 720));
        if (recording is not null)
        {
            recording.Add("seed 1");
            // Attached before the scene loads, so that input is recorded from the first frame; the
            // seed line must stand ahead of it.
            host.Loop.InputRead += (frame, events) => recording.AddRange(events.Select(e => Replay.Line(frame, e)));
        }
        return host.Load("Story10");
    }

    /// <summary>
    /// Seconds at 60 frames each: 90 frames give 1.5. The comparisons round to one decimal, so a
    /// frame more or less, such as 31 frames or 0.517, still counts as 0.5.
    /// </summary>
    private static float Now(GameHost host) => host.Time.FrameCount / 60f;

    [Fact]
    public void TheOpeningHandsOverToTheHeroEightSecondsAfterTheCommanderReachesHisPost()
    {
        using var host = Open();
        host.Step();
        Assert.True(host.IsActive("bubble") && host.IsActive("bubbleText1") && host.IsActive("openingCamera") && host.IsActive("skipOpening"));
        Assert.False(host.IsActive("player") || host.IsActive("controls") || host.IsActive("bubbleText2") || host.IsActive("GameOver"));

        host.StepSeconds(3f);
        Assert.False(host.IsActive("bubble") || host.IsActive("bubbleText1"));

        host.StepUntil(() => host.IsActive("bubbleText2"), 10f, "the commander at his post");
        // Everything below is measured from here: the skip button goes after 0.5 seconds, the
        // second line after 3, the hero takes over at 8 and his bubble closes at 10.
        var t = Now(host);
        Assert.True(t > 3f, "he reaches his post after his first line has gone");
        Assert.True(host.IsActive("bubble"));
        Assert.InRange(host.Find("BigSoldier").Transform.Position.X, Story10.PostX, Story10.PostX + 1.5f);

        host.StepUntil(() => !host.IsActive("skipOpening"), 1f);
        Assert.Equal(0.5f, Now(host) - t, 1);
        host.StepUntil(() => !host.IsActive("bubbleText2"), 4f);
        Assert.Equal(3f, Now(host) - t, 1);
        Assert.False(host.IsActive("player"));
        host.StepUntil(() => host.IsActive("player"), 6f);
        Assert.Equal(8f, Now(host) - t, 1);
        Assert.True(host.IsActive("controls") && host.IsActive("playBub"));
        Assert.False(host.IsActive("openingCamera"));
        host.StepUntil(() => !host.IsActive("playBub"), 3f);
        Assert.Equal(10f, Now(host) - t, 1);
    }

    [Fact]
    public void TheSkipPutsTheCommanderAtHisPostHoldsHimHalfASecondAndGoes()
    {
        using var host = Open();
        host.Step(30);
        host.Click("skipOpening");
        var commander = host.Find("BigSoldier");
        var body = commander.GetComponent<RigidBody>()!;
        Assert.Equal(Skip.EndPosition, commander.Transform.LocalPosition);
        // The click freezes the body at once; the wait below sees it released half a second later.
        Assert.Equal(BodyConstraints.FreezeAll, body.Constraints);
        Assert.Equal(180f, Angles.ZDegrees(commander.Transform.Rotation), 1);
        var clicked = Now(host);

        host.StepUntil(() => body.Constraints == BodyConstraints.None, 1f, "the release");
        Assert.Equal(0.5f, Now(host) - clicked, 1);
        host.StepUntil(() => !host.IsActive("skipOpening"), 0.3f, "the skip button to go after the release");
        host.StepUntil(() => host.IsActive("player"), 9f, "the hand-over");
        // Without the skip, the hand-over comes 8 seconds after an arrival that is itself later
        // than 3, so more than 11 seconds in.
        Assert.True(Now(host) < 10f, "the skip cut the opening short");
        Assert.InRange(commander.Transform.Position.X, Story10.PostX, Story10.PostX + 1.5f);
    }

    [Fact]
    public void ASecondClickBeforeTheButtonGoesSkipsAgainAndAClickAfterItsFlagIsUpDoesNothing()
    {
        using var host = Open();
        host.Step(30);
        var skip = host.Get<Skip>("skipOpening");
        var commander = host.Find("BigSoldier");
        host.Click("skipOpening");
        // Lifts him 3 units off the spot, so that the second click has a visible effect to check.
        commander.Transform.LocalPosition = Skip.EndPosition + new Vector3(0, 3, 0);
        host.Click("skipOpening");
        Assert.Equal(Skip.EndPosition, commander.Transform.LocalPosition);

        commander.Transform.LocalPosition = Skip.EndPosition + new Vector3(0, 3, 0);
        // With the flag set by hand, NewPos is called directly and must leave him where he was
        // lifted to.
        skip.skipped = true;
        skip.NewPos();
        Assert.Equal(Skip.EndPosition + new Vector3(0, 3, 0), commander.Transform.LocalPosition);
    }

    [Fact]
    public void TouchingTheCommanderEndsTheChapterAndRetryStartsItAgain()
    {
        using var host = Open();
        host.StepUntil(() => host.IsActive("player"), 20f);
        var commander = host.Find("BigSoldier").Transform.Position;
        // Sets the hero close enough to touch the commander within three frames.
        host.Hero().Transform.Position = commander + new Vector3(1.0f, -0.5f, 0);
        host.Step(3);
        Assert.True(host.IsActive("GameOver"));
        Assert.False(host.IsActive("player"));
        Assert.True(host.IsActive("openingCamera"));
        // Losing must not record any progress.
        Assert.Equal(0, host.Prefs.GetInt(ProgressKeys.StoryProgress));

        host.Click("retry").Step();
        Assert.Equal("Story10", host.SceneName);
        // The player is inactive and the first line is up again, which shows that the retry
        // replays the opening too.
        Assert.False(host.IsActive("player"));
        Assert.True(host.IsActive("bubbleText1"));
    }

    [Fact]
    public void TheFieldsEdgeOpensTheViewOnce()
    {
        using var host = Open();
        host.StepUntil(() => host.IsActive("player"), 20f);
        host.Step(10);
        var camera = host.Find("Main Camera").GetComponent<Camera>()!;
        Assert.Equal(ChapterBuilder.CameraSize, camera.OrthographicSize);
        // Drops the hero onto the edge from a height of 2 and waits for the flag that marks the
        // view as opened.
        host.Hero().Transform.Position = new Vector3(Story10.FieldScalerX, 2f, 0);
        host.StepUntil(() => host.Hero().GetComponent<player10>()!.scaled, 1f, "the deck");
        Assert.True(host.IsActive("viewBubble"));
        host.StepSeconds(2.1f);
        Assert.Equal(Story10.OpenViewSize, camera.OrthographicSize, 2);
        host.StepSeconds(3f);
        Assert.False(host.IsActive("viewBubble"));

        // The same spot again, with the flag already up: no bubble, and the view keeps its size.
        host.Hero().Transform.Position = new Vector3(Story10.FieldScalerX, 2.5f, 0);
        host.Step(30);
        Assert.False(host.IsActive("viewBubble"));
        Assert.Equal(Story10.OpenViewSize, camera.OrthographicSize, 2);
    }

    [Fact]
    public void TheReplayReachesTheExitWithTheSlidersMapStone()
    {
        var (prefs, log) = ChapterReplays.Play("Story10");
        // Prefs and log come back as text, so the checks look for the stored entries literally.
        Assert.Contains("\"StoryProg\": 11", prefs);
        Assert.Contains("\"SliderMap\": 1", prefs);
        Assert.Contains("Story11", log);
    }

    /// <summary>Makes tests/replays/Story10.replay anew when TOLVEK_WRITE_REPLAYS names the repository.</summary>
    [Fact]
    public void AKeyboardPlayerWhoSkipsTheOpeningWalksOverTheCommanderToTheExit()
    {
        var recording = new List<string>();
        using var host = Open(recording);
        host.Step(30);
        host.Click("skipOpening");
        host.StepUntil(() => host.IsActive("player"), 12f);
        StoryPlayer.WalkToExit(host, () => host.Prefs.GetInt(ProgressKeys.StoryProgress) == 11);
        Assert.Equal(1, host.Prefs.GetInt(ProgressKeys.SliderMap));
        Assert.Equal("Story11", host.SceneName);
        // Ends the recording five frames after the last one played: at frame 900 the line reads
        // "905 end".
        recording.Add($"{host.Time.FrameCount + 5} end");
        ChapterReplays.MaybeWrite("Story10", recording);
    }
}

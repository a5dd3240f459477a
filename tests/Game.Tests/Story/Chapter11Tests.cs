/*
 * Opens Story11 from the stubbed catalogue and takes the hero down its ledges to the exit, by
 * script and from the stored replay, reading success from the saved progress and the log. A third
 * test climbs the other way, from the lowest ledge to the first.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>Chapter 11, the ledges of the slider, played through the real scene.</summary>
public class Chapter11Tests
{
    private static GameHost Open(List<string>? recording = null)
    {
        var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1280, 720));
        if (recording is not null)
        {
            recording.Add("seed 1");
            host.Loop.InputRead += (frame, events) => recording.AddRange(events.Select(e => Replay.Line(frame, e)));
        }
        return host.Load("Story11");
    }

    /// <summary>Makes tests/replays/Story11.replay anew when TOLVEK_WRITE_REPLAYS names the repository.</summary>
    [Fact]
    public void AKeyboardPlayerGoesDownTheLedgesToTheExit()
    {
        var recording = new List<string>();
        using var host = Open(recording);
        StoryPlayer.WalkToExit(host, () => host.Prefs.GetInt(ProgressKeys.StoryProgress) == 12);
        Assert.Contains(host.Log.Recent, l => l.Contains("Story12"));
        recording.Add($"{host.Time.FrameCount + 5} end");
        ChapterReplays.MaybeWrite("Story11", recording);
    }

    [Fact]
    public void TheReplayReachesTheExit()
    {
        var (prefs, log) = ChapterReplays.Play("Story11");
        Assert.Contains("\"StoryProg\": 12", prefs);
        Assert.Contains("Story12", log);
    }

    [Fact]
    public void EveryLedgeCanBeClimbedBackUpSoNoDropTrapsTheHero()
    {
        using var host = Open();
        host.Step(10);
        // Starts just above the last ledge, 1.5 units in from its left end, and lets him settle
        // before he turns back.
        host.Hero().Transform.Position = new Vector3(Story11.Ledges[^1].From + 1.5f, Story11.Ledges[^1].Top + 0.6f, 0);
        host.Step(20);
        host.KeyDown(Key.Left);
        var stuck = 0;
        var lastX = host.HeroX();
        // Gives up after 2400 frames, 40 seconds at 60 a second, so a trapped hero fails the test
        // instead of hanging it.
        for (var i = 0; i < 60 * 40 && host.HeroX() > Story11.Ledges[0].To - 2; i++)
        {
            host.Step();
            stuck = MathF.Abs(host.HeroX() - lastX) < 0.01f ? stuck + 1 : 0;
            lastX = host.HeroX();
            // Three frames in a row with less than 0.01 units of movement mean a wall: he jumps
            // with Left still held, then the count starts over.
            if (stuck >= 3) { host.Hold(Key.Space, 0.35f); stuck = 0; }
        }
        host.KeyUp(Key.Left).Step();
        Assert.True(host.HeroX() <= Story11.Ledges[0].To - 2, $"stuck at {host.Hero().Transform.Position}");
    }
}

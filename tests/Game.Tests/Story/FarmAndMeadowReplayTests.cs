using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>The committed replays of chapters 1 and 2, played as <c>./play --headless --scene StoryN --replay FILE</c> plays them.</summary>
public class FarmAndMeadowReplayTests
{
    [Theory]
    [InlineData(SceneNames.Story1, 2)]
    [InlineData(SceneNames.Story2, 3)]
    public void TheChaptersReplayPlaysFromItsStartToItsExit(string scene, int next)
    {
        var (prefs, log) = ChapterReplays.Play(scene);
        Assert.Contains($"\"{ProgressKeys.StoryProgress}\": {next}", prefs);
        Assert.Contains(SceneNames.Chapter(next)!, log);
    }

    /// <summary>Not a check: the keyboard player that made the replays; writes them anew when TOLVEK_WRITE_REPLAYS names the repository.</summary>
    [Theory]
    [InlineData(SceneNames.Story1, 2)]
    [InlineData(SceneNames.Story2, 3)]
    public void TheKeyboardPlayerReachesTheExitWithTheReplaysSeed(string scene, int next)
    {
        var recording = new List<string> { "seed 1" };
        // The headless game's window and catalogue, so the recording plays the same there.
        using var host = new GameHost(GameScenes.Catalogue(), seed: 1, window: new Size(1280, 720));
        host.Loop.InputRead += (frame, events) => recording.AddRange(events.Select(e => Replay.Line(frame, e)));
        host.Load(scene);
        StoryPlayer.WalkToExit(host, () => host.Prefs.GetInt(ProgressKeys.StoryProgress) == next);
        Assert.Equal(next, host.Prefs.GetInt(ProgressKeys.StoryProgress));
        recording.Add($"{host.Time.FrameCount + 5} end");
        ChapterReplays.MaybeWrite(scene, recording);
    }
}

/*
 * Plays the first two chapters by keyboard in one host while every input event is written down as
 * a replay line, then feeds those lines to a second host and expects the same end state.
 * StoryPlayer does the walking, and Summary boils each host down to a string that can be compared.
 * Both hosts must start from the same stored progress and load the same scene, or the frame
 * numbers would no longer fit.
 */
namespace Tolvek.Game.Tests.Story;

public class StoryPlaythroughTests
{
    [Fact]
    public void ANewStoryPlaysFromTheFarmOpeningToTheEndOfTheMeadowAndItsReplayGivesTheSameGame()
    {
        var recording = new List<string> { "seed 1" };
        string farmLog, meadowEnd;
        using (var host = StoryPlayer.NewHost(storyProg: 1))
        {
            host.Loop.InputRead += (frame, events) => recording.AddRange(events.Select(e => Replay.Line(frame, e)));
            host.Load("Story1");
            Assert.False(host.IsActive("player"));
            Assert.False(host.IsActive("controls"));
            host.StepUntil(() => host.IsActive("player"), 8, "the opening to end");
            Assert.False(host.IsActive("opening"));
            Assert.True(host.IsActive("controls"));

            StoryPlayer.WalkToExit(host);
            Assert.Equal("Story2", host.SceneName);
            Assert.Equal(2, host.Prefs.GetInt("StoryProg"));
            Assert.Equal(1, host.Prefs.GetInt("FarmMap"));
            Assert.Equal(1, host.Prefs.GetInt("Hided"));

            // Ends on the stored progress as well as on a scene change, so it does not depend on
            // Story3 opening.
            StoryPlayer.WalkToExit(host, () => host.Prefs.GetInt("StoryProg") == 3);
            Assert.Contains(host.Log.Recent, l => l.Contains("Story3"));
            Assert.Equal(1, host.Prefs.GetInt("MeadowMap"));
            recording.Add($"{host.Time.FrameCount + 30} end");
            farmLog = Summary(host);
            meadowEnd = host.Hero().Transform.Position.ToString();
        }

        var replay = Replay.Parse(string.Join('\n', recording));
        // Written before the second run is checked, so the file appears even if that comparison
        // fails.
        if (Environment.GetEnvironmentVariable("TOLVEK_STORY_REPLAY") is { Length: > 0 } path) File.WriteAllLines(path, recording);
        using var again = StoryPlayer.NewHost(storyProg: 1);
        again.Loop.ReadInput = list => list.AddRange(replay.EventsAt(again.Time.FrameCount));
        again.Load("Story1");
        // The end line lies 30 frames past the summary, so taking 30 off stops at the very frame
        // compared.
        again.Step((int)replay.EndFrame - 30);
        Assert.Equal(farmLog, Summary(again));
        Assert.Equal(meadowEnd, again.Hero().Transform.Position.ToString());
    }

    /// <summary>
    /// Keeps only log lines that begin with "scene " or "cannot"; other lines may differ between
    /// the runs.
    /// </summary>
    private static string Summary(GameHost host) =>
        $"{host.SceneName} {host.Prefs.GetInt("StoryProg")} {host.Prefs.GetInt("FarmMap")} {host.Prefs.GetInt("MeadowMap")} {host.Prefs.GetInt("Hided")} " +
        string.Join("|", host.Log.Recent.Where(l => l.StartsWith("scene ") || l.StartsWith("cannot")));
}

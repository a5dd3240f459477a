namespace Tolvek.Game.Tests.Story;

/// <summary>
/// Each chapter's committed replay, tests/replays/StoryN.replay: a scripted keyboard player from
/// the chapter's start to its exit. The test plays the file headless, as
/// <c>./play --headless --scene StoryN --replay FILE</c> does, and checks the exit's key. With
/// TOLVEK_WRITE_REPLAYS set, the scripted players first record the files again.
/// </summary>
public class ChapterReplayTests
{
    private static readonly Dictionary<string, Action<GameHost>> s_players = new()
    {
        ["Story3"] = host =>
        {
            Chapter3Tests.Run(host);
            StoryPlayer.WalkToExit(host, () => host.Prefs.GetInt("StoryProg") == 4, 120);
        },
    };

    [Theory]
    [InlineData("Story3", 4)]
    public void TheReplayPlaysTheChapterFromItsStartToItsExit(string chapter, int next)
    {
        var path = Path.Combine(RepoRoot(), "tests", "replays", chapter + ".replay");
        if (Environment.GetEnvironmentVariable("TOLVEK_WRITE_REPLAYS") is { Length: > 0 }) Record(chapter, path);

        var replay = Replay.Parse(File.ReadAllText(path));
        using var host = new GameHost(Scenes.GameScenes.Catalogue(), seed: replay.Seed, window: new Size(1920, 1080));
        host.Loop.ReadInput = list => list.AddRange(replay.EventsAt(host.Time.FrameCount));
        host.Load(chapter);
        host.StepUntil(() => host.Prefs.GetInt("StoryProg") == next || host.Time.FrameCount > replay.EndFrame, 300, "the replay to end");
        Assert.Equal(next, host.Prefs.GetInt("StoryProg"));
    }

    private static void Record(string chapter, string path)
    {
        var lines = new List<string> { "seed 1" };
        using var host = new GameHost(Scenes.GameScenes.Catalogue(), seed: 1, window: new Size(1920, 1080));
        host.Loop.InputRead += (frame, events) => lines.AddRange(events.Select(e => Replay.Line(frame, e)));
        host.Load(chapter);
        s_players[chapter](host);
        lines.Add($"{host.Time.FrameCount + 30} end");
        File.WriteAllLines(path, lines);
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tolvek.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("the repository's root");
    }
}

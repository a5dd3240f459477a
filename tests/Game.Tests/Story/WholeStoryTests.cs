using System.Text.RegularExpressions;
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>
/// The whole game played through from a fresh data folder by tests/replays/whole-story.replay, as
/// <c>./play --headless --replay tests/replays/whole-story.replay --data-dir DIR</c> plays it.
/// After a chapter changes, make the replay anew with
/// <c>TOLVEK_WRITE_WHOLE_STORY=$PWD ./test --filter WholeStory</c>.
/// </summary>
public class WholeStoryTests
{
    private static readonly string[] Regions = { "FarmMap", "MeadowMap", "CaveMap", "SolBuiMap", "SliderMap", "TheatherMap", "LakeMap" };

    private static (string Prefs, string Log) PlayHeadless()
    {
        var dir = Directory.CreateTempSubdirectory("tolvek-whole").FullName;
        try
        {
            var status = GameApp.Run(GameOptions.Parse(new[] { "--headless", "--replay", ChapterReplays.PathOf("whole-story"), "--data-dir", dir }));
            Assert.Equal(0, status);
            return (File.ReadAllText(Path.Combine(dir, "prefs.json")), File.ReadAllText(Path.Combine(dir, "log.txt")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static int Key(string prefs, string key) =>
        Regex.Match(prefs, $"\"{key}\": (-?\\d+)") is { Success: true } m ? int.Parse(m.Groups[1].Value) : 0;

    [Fact]
    public void TheReplayPlaysTheWholeGameFromAFreshFolderToEveryAchievementAndPlaysTheSameTwice()
    {
        var (prefs, log) = PlayHeadless();
        const string stale = "; if a chapter changed, make the replay anew: TOLVEK_WRITE_WHOLE_STORY=$PWD ./test --filter WholeStory";

        Assert.True(Key(prefs, "StoryProg") == 16, "the story did not reach its end" + stale);
        foreach (var key in new[] { "achStoryComp", "achMinigame", "Hided", "MemRif", "MemEgg", "MemBuildboard", "played" }.Concat(Regions))
            Assert.True(Key(prefs, key) == 1, $"\"{key}\" is not 1{stale}");

        // Every scene in the order a player meets them, the memories where they are found.
        var scenes = log.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("scene ")).Select(l => l.Split(' ')[1].Trim('"')).ToList();
        var expected = new List<string> { SceneNames.Menu, SceneNames.Tutorial, SceneNames.Menu, "Minigame1", SceneNames.Menu };
        for (var n = 1; n <= 16; n++)
        {
            expected.Add("Story" + n);
            if (n == 7) expected.AddRange(new[] { "Story6", "Story7" });
            if (n is 6 or 12 or 14) expected.AddRange(new[] { n switch { 6 => "MemoryRifle", 12 => "MemoryEgg", _ => "MemoryBuildboard" }, "Story" + n });
        }
        expected.Add(SceneNames.Menu);
        Assert.Equal(expected, scenes);

        // By keyboard alone, in the menus too.
        Assert.DoesNotContain(" pointer ", File.ReadAllText(ChapterReplays.PathOf("whole-story")));

        var again = PlayHeadless();
        Assert.Equal(prefs, again.Prefs);
        Assert.Equal(log, again.Log);
    }

    /// <summary>Not a check unless TOLVEK_WRITE_WHOLE_STORY names the repository: plays the whole game and writes the replay.</summary>
    [Fact]
    public void TheRecorderPlaysTheWholeGameAndWritesTheReplay()
    {
        if (Environment.GetEnvironmentVariable("TOLVEK_WRITE_WHOLE_STORY") is not { Length: > 0 } root) return;
        var (lines, host) = WholeStory.Record();
        using (host)
        {
            Assert.Equal(SceneNames.Menu, host.SceneName);
            Assert.Equal(16, host.Prefs.GetInt("StoryProg"));
        }
        File.WriteAllLines(Path.Combine(root, "tests", "replays", WholeStory.FileName), lines);
    }
}

namespace Tolvek.Game.Tests.Story;

/// <summary>The chapters' replays in tests/replays, played the way <c>./play --headless --scene StoryN --replay FILE</c> plays them.</summary>
internal static class ChapterReplays
{
    public static string PathOf(string scene)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "tests", "replays", scene + ".replay");
            if (File.Exists(file)) return file;
        }
        throw new FileNotFoundException($"no replay for {scene} in tests/replays");
    }

    /// <summary>Writes a recording over the chapter's replay when TOLVEK_WRITE_REPLAYS is set (to make it anew).</summary>
    public static void MaybeWrite(string scene, IEnumerable<string> lines)
    {
        if (Environment.GetEnvironmentVariable("TOLVEK_WRITE_REPLAYS") is not { Length: > 0 } root) return;
        Directory.CreateDirectory(Path.Combine(root, "tests", "replays"));
        File.WriteAllLines(Path.Combine(root, "tests", "replays", scene + ".replay"), lines);
    }

    /// <summary>
    /// Plays a chapter with a scripted player at the replay's seed and window size, recording its
    /// input, and writes the recording as the chapter's replay when TOLVEK_WRITE_REPLAYS is set.
    /// Gives the host as the script left it, for the test's checks.
    /// </summary>
    public static GameHost Script(string scene, Action<GameHost> play, int seed = 1)
    {
        var recording = new List<string> { $"seed {seed}" };
        var host = new GameHost(StoryFixture.StubbedCatalogue(), seed: seed, window: new Size(1280, 720));
        host.Loop.InputRead += (frame, events) => recording.AddRange(events.Select(e => Replay.Line(frame, e)));
        host.Load(scene);
        play(host);
        recording.Add($"{host.Time.FrameCount + 5} end");
        MaybeWrite(scene, recording);
        return host;
    }

    /// <summary>Plays the replay headless into a fresh data folder; gives the stored keys and the log.</summary>
    public static (string Prefs, string Log) Play(string scene)
    {
        var dir = Directory.CreateTempSubdirectory("tolvek-" + scene).FullName;
        try
        {
            var status = GameApp.Run(GameOptions.Parse(new[] { "--headless", "--scene", scene, "--replay", PathOf(scene), "--data-dir", dir }));
            Assert.Equal(0, status);
            var prefs = Path.Combine(dir, "prefs.json");
            return (File.Exists(prefs) ? File.ReadAllText(prefs) : "", File.ReadAllText(Path.Combine(dir, "log.txt")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}

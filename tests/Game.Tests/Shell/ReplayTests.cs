namespace Tolvek.Game.Tests;

public class ReplayTests
{
    private static readonly string Session = Path.Combine(AppContext.BaseDirectory, "Shell", "Fixtures", "menu-session.replay");

    /// <summary>Plays the session headless into a fresh data folder of a returning player.</summary>
    private static (string prefs, string log) PlayBack(string root, string name)
    {
        var dir = Path.Combine(root, name);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\n  \"played\": 1\n}\n");
        var status = GameApp.Run(GameOptions.Parse(new[] { "--headless", "--replay", Session, "--data-dir", dir }));
        Assert.Equal(0, status);
        return (File.ReadAllText(Path.Combine(dir, "prefs.json")), File.ReadAllText(Path.Combine(dir, "log.txt")));
    }

    [Fact]
    public void ARecordedSessionPlayedBackTwiceEndsWithTheSameStoreAndLog()
    {
        var root = Directory.CreateTempSubdirectory("tolvek-replay").FullName;
        try
        {
            var first = PlayBack(root, "a");
            var second = PlayBack(root, "b");

            Assert.Equal(first.prefs, second.prefs);
            Assert.Equal(first.log, second.log);
            // The recorded player typed the blue skin's code into the settings' field and pressed OK.
            Assert.Contains("\"BlueGuy55\": 1", first.prefs);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("seed 1\n12 down Nowhere\n")]
    [InlineData("seed 1\nabc down Left\n")]
    [InlineData("seed 1\n3 pointer 1 2 sideways\n")]
    public void ABrokenReplayIsRefusedWithStatusTwo(string text)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, text);
        Assert.Equal(2, GameApp.Run(GameOptions.Parse(new[] { "--headless", "--replay", file, "--data-dir", Path.GetTempPath() })));
        File.Delete(file);
    }

    [Fact]
    public void ReplayLinesReadBackAsTheEventsThatWroteThem()
    {
        var events = new[]
        {
            InputEvent.Down(Key.Space), InputEvent.Up(Key.Digit7), InputEvent.PointerMove(new Vector2(10.5f, 700)),
            InputEvent.PointerDown(new Vector2(3, 4)), InputEvent.PointerUp(new Vector2(3, 4)), InputEvent.Text('K'), InputEvent.Text(' '),
        };
        var text = "seed 9\n" + string.Join("\n", events.Select((e, i) => Replay.Line(i + 1, e))) + "\n8 end\n";
        var replay = Replay.Parse(text);
        Assert.Equal(9, replay.Seed);
        Assert.Equal(8, replay.EndFrame);
        for (var i = 0; i < events.Length; i++) Assert.Equal(events[i], Assert.Single(replay.EventsAt(i + 1)));
    }
}

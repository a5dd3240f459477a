namespace Tolvek.Game.Tests.Robustness;

[Collection(ConsoleCollection.Name)]
public class LogFoldingTests
{
    // The tutorial logs three lines a frame; half a minute of it used to be some two hundred
    // kilobytes, and the 1 MiB log rolled over in under three minutes.
    [Fact]
    public void HalfAMinuteOfTheTutorialLeavesAShortLogThatCountsItsRepeats()
    {
        using var dir = new TempDir();
        var stdout = Console.Out;
        try
        {
            Console.SetOut(TextWriter.Null);
            Assert.Equal(0, GameApp.Run(new GameOptions { Headless = true, Scene = "Tutorial", Frames = 1800, DataDir = dir.Path, Seed = 1 }));
        }
        finally
        {
            Console.SetOut(stdout);
        }

        var lines = File.ReadAllLines(dir.File("log.txt"));
        Assert.Equal("scene Tutorial", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("  nfall … repeated ", StringComparison.Ordinal));
        Assert.True(new FileInfo(dir.File("log.txt")).Length < 4096, string.Join("\n", lines.Take(40)));
    }
}

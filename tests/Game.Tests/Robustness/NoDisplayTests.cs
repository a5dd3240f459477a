namespace Tolvek.Game.Tests.Robustness;

// Without an X display that answers, the window library would crash the process; the game says
// why it has no window and ends with status 1 instead.
public class NoDisplayTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":5597", "the X display \":5597\" named by DISPLAY does not answer")]
    [InlineData("unix:5597.0", "does not answer")]
    [InlineData("garbage", "DISPLAY \"garbage\" names no X display")]
    public async Task AMissingDisplayEndsWithStatusOneAndSaysWhy(string? display, string told)
    {
        using var dir = new TempDir();
        var info = GameProcess.StartInfo(["--frames", "3", "--data-dir", dir.Path]);
        if (display is null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        var game = await ChildGame.RunAsync(info);

        Assert.True(game.Status == 1, $"status {game.Status}: {game.Stderr}");
        Assert.Contains("the window could not be opened: ", game.Stderr);
        Assert.Contains(told, game.Stderr);
    }
}

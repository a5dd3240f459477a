/*
 * Feeds the game damaged stores, unknown scenes, bad options and a broken replay, and checks the
 * exit status and the message. The game runs inside the test process, through GameApp.Run or
 * Program.Main, so its output is caught by swapping the console streams. Those belong to the whole
 * process, which is why the class sits in the console collection and each swap is undone in a
 * finally block.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Robustness;

[Collection(ConsoleCollection.Name)]
public class BadInputTests
{
    // The real start-up with the menu once it is built, else the first built scene, else the
    // store-stress scene, which opens the store the same way.
    private static GameOptions StartUp(string dataDir)
    {
        var catalogue = GameScenes.Catalogue();
        var scene = catalogue.IsBuilt(GameApp.FirstScene) ? GameApp.FirstScene : catalogue.Names.FirstOrDefault(catalogue.IsBuilt);
        return scene is null
            ? new GameOptions { StoreStress = true, Frames = 3, DataDir = dataDir }
            : new GameOptions { Headless = true, Frames = 3, DataDir = dataDir, Scene = scene, Seed = 1 };
    }

    /// <summary>
    /// The three contents are an empty file, JSON cut off in the middle and plain text. Each has to
    /// end in status 0, with one log line and the damaged file kept under a new name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"played\": 1, \"StoryProg\"")]
    [InlineData("this is not JSON")]
    public void ADamagedStoreStartsTheGameWithOneClearLogLine(string content)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("prefs.json"), content);
        var stdout = Console.Out;
        try
        {
            Console.SetOut(TextWriter.Null);
            Assert.Equal(0, GameApp.Run(StartUp(dir.Path)));
        }
        finally
        {
            Console.SetOut(stdout);
        }

        var lines = File.ReadAllLines(dir.File("log.txt")).Where(l => l.Contains("prefs:", StringComparison.Ordinal)).ToList();
        var line = Assert.Single(lines);
        Assert.Contains("prefs.json is damaged", line);
        Assert.Contains("starting with an empty store", line);
        Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.damaged*"));
        // After the run there is either a store that can be read or none at all; the damaged
        // content may not be left in place.
        Assert.True(StoreFileCheck.TryRead(dir.File("prefs.json"), out _, out _) || !File.Exists(dir.File("prefs.json")));
    }

    [Fact]
    public void AnUnknownSceneIsNamedAndEndsWithStatusTwo()
    {
        var stderr = Console.Error;
        var captured = new StringWriter();
        int status;
        try
        {
            Console.SetError(captured);
            status = Program.Main(["--scene", "Story99", "--headless", "--frames", "1"]);
        }
        finally
        {
            Console.SetError(stderr);
        }
        Assert.Equal(2, status);
        Assert.Contains("\"Story99\" is not a scene of this game", captured.ToString());
    }

    /// <summary>
    /// Runs the program with these arguments and returns its status with what it wrote to the error
    /// stream. The tuple is evaluated from left to right, so the text is read only after Main has
    /// returned.
    /// </summary>
    private static (int Status, string Said) Start(params string[] args)
    {
        var stderr = Console.Error;
        var captured = new StringWriter();
        try
        {
            Console.SetError(captured);
            return (Program.Main(args), captured.ToString());
        }
        finally
        {
            Console.SetError(stderr);
        }
    }

    /// <summary>
    /// The cases cover an unknown option, a value of the wrong form, a missing value and a negative
    /// count.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--sound", "off" }, "unknown option \"--sound\"")]
    [InlineData(new[] { "--window", "abc" }, "--window wants a size like 1280x720, not \"abc\"")]
    [InlineData(new[] { "--window" }, "--window needs a value")]
    [InlineData(new[] { "--frames", "-3" }, "--frames wants")]
    public void ABadOptionPrintsWhatIsWrongAndTheUsageAndEndsWithStatusTwo(string[] args, string told)
    {
        var (status, said) = Start(args);
        Assert.Equal(2, status);
        Assert.Contains(told, said);
        Assert.Contains("Usage: ./play", said);
    }

    [Fact]
    public void AMalformedReplayIsRefusedWithItsLineAndStatusTwo()
    {
        using var dir = new TempDir();
        // The second line names a key that does not exist, while the lines around it are well
        // formed, so the refusal has to quote NoSuchKey.
        File.WriteAllText(dir.File("bad.replay"), "seed 1\n3 down NoSuchKey\n9 end\n");
        var (status, said) = Start("--headless", "--replay", dir.File("bad.replay"), "--data-dir", dir.Path);
        Assert.Equal(2, status);
        Assert.Contains("cannot play the replay", said);
        Assert.Contains("NoSuchKey", said);
    }
}


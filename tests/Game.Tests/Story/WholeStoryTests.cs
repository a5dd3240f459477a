namespace Tolvek.Game.Tests.Story;

public class WholeStoryTests
{
    [Theory]
    [InlineData(6, 6)]
    [InlineData(12, 12)]
    [InlineData(14, 14)]
    [InlineData(6, 15)]
    [InlineData(1, 3)]
    public void DevChapters(int first, int last)
    {
        var trace = new List<string>();
        StoryPlayer.Trace = trace.Add;
        try { using var host = WholeStory.PlayChapters(first, last); }
        finally { StoryPlayer.Trace = null; File.WriteAllLines($"/tmp/88-trace{first}.txt", trace); }
    }
}

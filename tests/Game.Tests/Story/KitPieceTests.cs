namespace Tolvek.Game.Tests.Story;

/// <summary>The kit's pieces in a fixture chapter, as a chapter uses them.</summary>
public class KitPieceTests
{
    [Fact]
    public void TheTitleCardFadesInStaysAndGoes()
    {
        using var host = StoryFixture.Open(extra: ch => ch.TitleCard("Chapter 9\nThe Test"));
        // The fixture has played half a second already.
        var label = host.Get<TextLabel>("chapterTitle");
        Assert.InRange(label.Color.A, 0.3f, 0.9f);
        host.StepSeconds(1.5f);
        Assert.Equal(1f, label.Color.A, 0.01f);
        host.StepSeconds(3f);
        Assert.False(host.IsActive("chapterTitle"));
    }
}

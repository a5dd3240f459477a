/*
 * Plays the closing film of chapter 16 against its own timing constants, and checks what is
 * visible at chosen moments, where its buttons lead and that pausing stops it. The tests start
 * from one helper that stores a finished story before loading the scene, so progress can be
 * compared afterwards.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

public class EndingTests
{
    private static GameHost Ending()
    {
        var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1280, 720));
        host.Prefs.SetInt("StoryProg", 16);
        host.Prefs.SetInt("achStoryComp", 1);
        host.Prefs.SetInt("played", 1);
        host.Load("Story16");
        host.Step();
        return host;
    }

    [Fact]
    public void TheEndingShowsTheSevenPlacesInTurnThenTheCreditsAndTheEnd()
    {
        using var host = Ending();
        Assert.True(host.IsActive("endingTitle"));
        Assert.False(host.IsActive("theEnd"));
        for (var i = 1; i <= Story16.Journey.Length; i++)
        {
            // Each wait is the wanted moment minus the clock, so rounding to whole frames does not
            // add up. The moment is the middle of picture i: for the first, the title time plus
            // half a picture.
            host.StepSeconds(Story16.TitleSeconds + (i - 0.5f) * Story16.PictureSeconds - (float)host.Time.Time);
            var shown = Enumerable.Range(1, Story16.Journey.Length).Where(n => host.IsActive("journey" + n)).ToArray();
            Assert.Equal(new[] { i }, shown);
            Assert.True(host.IsActive("journeyLine" + i));
        }
        host.StepSeconds(Story16.Length - Story16.CreditsSeconds / 2 - (float)host.Time.Time);
        Assert.True(host.IsActive("credits"));
        Assert.False(host.IsActive("journeyFrame"));
        host.StepSeconds(Story16.Length + 0.5f - (float)host.Time.Time);
        Assert.True(host.IsActive("theEnd"));
        Assert.False(host.IsActive("credits"));
        Assert.False(host.IsActive("backToMenu"));
    }

    /// <summary>
    /// The second row adds up the whole film plus one second, when the closing button has replaced
    /// the earlier one.
    /// </summary>
    [Theory]
    [InlineData(1f, "backToMenu")]
    [InlineData(Story16.TitleSeconds + 7 * Story16.PictureSeconds + Story16.ClosingSeconds + Story16.CreditsSeconds + 1f, "endMenu")]
    public void EitherButtonLeadsBackToTheMenuAndNoKeyChanges(float after, string button)
    {
        using var host = Ending();
        host.StepSeconds(after);
        host.Click(button).Step(2);
        Assert.Equal("SampleScene", host.SceneName);
        Assert.Equal(16, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(1, host.Prefs.GetInt("achStoryComp"));
    }

    [Fact]
    public void PauseHoldsTheEndingFilm()
    {
        using var host = Ending();
        host.Click("pauseButton").Step();
        // Unpaused, this wait would outlast the title.
        host.StepSeconds(Story16.TitleSeconds + 1f);
        Assert.True(host.IsActive("endingTitle"));
        Assert.False(host.IsActive("journey1"));
    }
}

/*
 * Checks the timed and triggered events at the start of chapters 1 and 2: the old man's speech and
 * his reply to a touch, the music that changes at the farm's edge, and the opening that hands over
 * to the hero. The tests step simulated time, so the waits are exact, and read which objects or
 * sound sources are on. The speech tests share Chapter2() and TouchTalker.
 */
namespace Tolvek.Game.Tests.Story;

public class ChapterTests
{
    /// <summary>
    /// Takes no step, so each test counts the speech from its very beginning.
    /// </summary>
    private static GameHost Chapter2()
    {
        var host = StoryPlayer.NewHost();
        host.Load("Story2");
        return host;
    }

    private static void TouchTalker(GameHost host)
    {
        // He stands in the way: the hero walks up to him and is stopped.
        host.Hold(Key.Right, 1.2f);
    }

    [Fact]
    public void TheOldMansTwoLinesFollowEachOtherAndTheBubbleGoesAfterEightSeconds()
    {
        using var host = Chapter2();
        host.Step();
        Assert.True(host.IsActive("bubble"));
        Assert.True(host.IsActive("bubbleText1"));
        Assert.False(host.IsActive("bubbleText2"));
        // Each line lasts four seconds; the extra 0.05 is three frames of margin.
        host.StepSeconds(4.05f);
        Assert.False(host.IsActive("bubbleText1"));
        Assert.True(host.IsActive("bubbleText2"));
        host.StepSeconds(4.05f);
        Assert.False(host.IsActive("bubble"));
        Assert.False(host.IsActive("bubbleText2"));
        Assert.False(host.IsActive("bubbleText3"));
    }

    [Fact]
    public void TouchingTheOldManEarlyShowsTheReplyWithTheCurrentLineAndTheFirstEndHidesTheBubble()
    {
        using var host = Chapter2();
        host.StepSeconds(1f);
        TouchTalker(host);
        var talk = host.Get<talking>("player");
        Assert.True(host.IsActive("bubbleText3"));
        Assert.True(host.IsActive("bubbleText1"));
        Assert.True(talk.talker);
        // By now 1 + 1.2 + 4.2 = 6.4 seconds have passed: the reply has ended, while the speech is
        // in its second line, which runs from 4 to 8.
        host.StepSeconds(4.2f);
        Assert.False(host.IsActive("bubbleText3"));
        Assert.False(host.IsActive("bubble"));
        Assert.False(talk.talker);
        // The opening speech goes on with its own line, though its bubble has gone.
        Assert.True(host.IsActive("bubbleText2"));
    }

    [Fact]
    public void TheReplyComesOnceAndOnlyFromTheTalker()
    {
        using var host = Chapter2();
        // Waits until the eight-second speech is over, so the bubble seen next belongs to the
        // reply alone.
        host.StepSeconds(9f);
        TouchTalker(host);
        Assert.True(host.IsActive("bubbleText3"));
        host.StepSeconds(4.2f);
        Assert.False(host.IsActive("bubble"));
        // Steps away to break the contact, so that the second walk is a new touch and still brings
        // no reply.
        host.Hold(Key.Left, 0.5f);
        TouchTalker(host);
        Assert.False(host.IsActive("bubble"));
        Assert.False(host.IsActive("bubbleText3"));
    }

    [Fact]
    public void TheFarmMusicPlaysInsideTheFarmAndTheOtherTuneBeyondIt()
    {
        using var host = StoryPlayer.NewHost();
        host.Load("Story1");
        host.StepUntil(() => host.IsActive("player"), 8, "the opening to end");
        host.Step(3);
        // The order of the components matters: the first source is the farm's music and the second
        // the tune outside.
        var sources = host.Find("farmArea").GetComponents<AudioSource>().ToArray();
        Assert.True(sources[0].Enabled);
        Assert.False(sources[1].Enabled);
        host.Hero().Transform.Position = new Vector3(46, 0.6f, 0);
        host.Step(3);
        Assert.False(sources[0].Enabled);
        Assert.True(sources[1].Enabled);
        // Going back in must swap them again, so the change is not a one-time event.
        host.Hero().Transform.Position = new Vector3(30, 0.6f, 0);
        host.Step(3);
        Assert.True(sources[0].Enabled);
        Assert.False(sources[1].Enabled);
    }

    [Fact]
    public void TheHeroAndControlsArriveInTheFrameTheOpeningEnds()
    {
        using var host = StoryPlayer.NewHost();
        host.Load("Story1");
        var opening = host.Get<anim1>("opening");
        while (!opening.stop)
        {
            Assert.False(host.IsActive("player"));
            host.Step();
        }
        // Checked without a further step, so the hero has to appear in the very frame that sets
        // stop.
        Assert.True(host.IsActive("player"));
        Assert.True(host.IsActive("controls"));
        Assert.False(host.IsActive("opening"));
        Assert.False(host.IsActive("chapterTitle"));
        Assert.InRange(host.Time.Time, 4.4, 4.6);
    }
}

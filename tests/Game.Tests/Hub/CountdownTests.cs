/*
 * Checks a countdown that is built switched off, runs when its object is switched on, and switches
 * itself off about 3.2 seconds later. WithCountdown puts it on a bare canvas, and the tests switch
 * it on, step the simulated time and read its active state or its text.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests;

public class CountdownTests
{
    private static GameHost WithCountdown()
    {
        var host = new GameHost();
        host.Load("minigame", scene => CountdownKit.Build(UiKit.Canvas(scene)));
        return host;
    }

    [Fact]
    public void TheCountdownStartsOffAndGoesOffThreePointTwoSecondsAfterEachSwitchOn()
    {
        using var host = WithCountdown();
        var countdown = host.Find("Countdown");
        host.Step(10);
        Assert.False(countdown.ActiveSelf);

        // After 3.15 seconds it is still on, and after 3.25 it is off. The second pass shows that
        // the wait starts anew each time.
        for (var time = 0; time < 2; time++)
        {
            countdown.SetActive(true);
            host.StepSeconds(3.15f);
            Assert.True(countdown.ActiveSelf);
            host.StepSeconds(0.1f);
            Assert.False(countdown.ActiveSelf);
            host.StepSeconds(1f);
        }
    }

    [Fact]
    public void ItCountsThreeTwoOneThenSaysGo()
    {
        using var host = WithCountdown();
        var digit = host.Get<TextLabel>("CountdownText");
        host.Find("Countdown").SetActive(true);
        var seen = new List<string>();
        for (var i = 0; i < 190; i++)
        {
            host.Step();
            // Only changes of text are noted, so a digit that came back would appear as an extra
            // entry.
            if (seen.Count == 0 || seen[^1] != digit.Text) seen.Add(digit.Text);
        }
        Assert.Equal(["3", "2", "1", "Go!"], seen);
    }

    [Fact]
    public void SwitchingItOnWhileOnStartsNoNewWait()
    {
        using var host = WithCountdown();
        var countdown = host.Find("Countdown");
        countdown.SetActive(true);
        host.StepSeconds(2f);
        countdown.SetActive(true);
        // 2 + 1.25 = 3.25 seconds since the first switch-on, which is past the end; a restarted
        // wait would have run for only 1.25.
        host.StepSeconds(1.25f);
        Assert.False(countdown.ActiveSelf);
    }
}

/*
 * Plays the flyer game in Minigame2 on simulated time, either by letting the flyer fall or by
 * steering it with Autopilot. After a three-second countdown two tubes move towards the flyer,
 * return on their own and speed up. ScoreCounterG2 holds the running score beside one score for
 * each turn, and these decide a tournament round. A fall ends the turn, and player 2 begins from
 * the same place after a new countdown.
 */
using Tolvek.Game.Art;

namespace Tolvek.Game.Tests.Minigames;

public class FlyerTests
{
    /// <summary>Flaps whenever the flyer sinks below the middle of the next gap, the way a player aims.</summary>
    private static void Autopilot(GameHost host, float seconds)
    {
        var flyer = host.Find("player").Transform;
        var tubes = new[] { host.Find("tube"), host.Find("tube2") };
        // Seconds are turned into frames at 60 a second, so 14 seconds are 840 steps.
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            // A tube stays the target until it is more than 1 behind the flyer, so the aim does
            // not jump to the next gap while this one is still being passed. Inactive tubes are
            // ignored.
            var next = tubes.Where(t => t.ActiveSelf && t.Transform.Position.X > flyer.Position.X - 1f).OrderBy(t => t.Transform.Position.X).FirstOrDefault();
            var aim = next is null ? 0f : next.Transform.Position.Y - 0.6f;
            // Flapping only while not rising prevents a second push on top of the first. The key
            // is released after each step, so the next flap is a fresh press.
            if (flyer.Position.Y < aim && host.Find("player").GetComponent<RigidBody>()!.Velocity.Y <= 0) host.KeyDown(Key.Space);
            host.Step();
            host.KeyUp(Key.Space);
        }
    }

    [Fact]
    public void TheFlyerHoldsStillThroughTheCountdownThenTheTubesCome()
    {
        using var host = MinigameHost.Open("Minigame2");
        var flyer = host.Find("player").Transform;
        // Five taps with half a second after each take a little over 2.5 seconds, inside the
        // countdown, and none may move the flyer. The 0.6 seconds below then carry the time past
        // 3.
        for (var i = 0; i < 5; i++) host.Tap(Key.Space).StepSeconds(0.5f);
        Assert.Equal(new Vector3(-6.6f, -0.6f, 0), flyer.LocalPosition);
        Assert.False(host.Find("tube").ActiveSelf);

        host.StepSeconds(0.6f);
        Assert.True(host.Find("tube").ActiveSelf);
        Assert.True(host.Find("tube2").ActiveSelf);
        Assert.Equal(5f, host.Find("tube").GetComponent<tubeG2>()!.speed);
        Assert.InRange(host.Find("tube").Transform.LocalPosition.X, 12f, 14f);
        Assert.InRange(host.Find("tube2").Transform.LocalPosition.X, 23f, 25f);
    }

    [Fact]
    public void EachTubeComesBackOnItsOwnAtANewHeightAndFaster()
    {
        using var host = MinigameHost.Open("Minigame2");
        host.StepSeconds(3.1f);
        var tube = host.Find("tube");
        var heights = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            // Placing the tube just beyond the left end forces a return in the next frame without
            // waiting for its journey. X is checked as a range since the tube may already have
            // moved a little.
            tube.Transform.LocalPosition = new Vector3(-15.1f, 0, 0);
            host.Step();
            heights.Add(tube.Transform.LocalPosition.Y);
            Assert.InRange(tube.Transform.LocalPosition.Y, -2f, 2f);
            Assert.InRange(tube.Transform.LocalPosition.X, 13.5f, 14f);
        }
        Assert.True(heights.Count > 5, "heights are drawn anew");
        // Twenty returns raise the speed from 5 to 6, which is 0.05 each. The other tube was never
        // sent back and keeps its 5, so speed belongs to the single tube.
        Assert.Equal(6f, tube.GetComponent<tubeG2>()!.speed, 3);
        Assert.Equal(5f, host.Find("tube2").GetComponent<tubeG2>()!.speed);
    }

    [Fact]
    public void FlyingThroughTheGapsScoresAndRaisesTheBestScore()
    {
        using var host = MinigameHost.Open("Minigame2");
        // The stored best is 2 and at least 3 gaps must be passed, so the equality below can only
        // hold if the best score was really raised.
        host.Prefs.SetInt("HiScoreG2", 2);
        host.StepSeconds(3f);
        Autopilot(host, 14f);
        var counter = host.Find("ScoreCounter").GetComponent<ScoreCounterG2>()!;
        Assert.Equal("Minigame2", host.SceneName);
        Assert.True(counter.score >= 3, $"passed {counter.score} gaps");
        Assert.Equal(counter.score, counter.score1);
        Assert.Equal(counter.score, host.Prefs.GetInt("HiScoreG2"));
        Assert.Equal("Score: " + counter.score, host.Find("ScoreText").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void AFlyerAboveSevenIsPutBackAtSix()
    {
        using var host = MinigameHost.Open("Minigame2");
        host.StepSeconds(3.1f);
        var flyer = host.Find("player").Transform;
        flyer.LocalPosition = new Vector3(-6.6f, 7.3f, 0);
        host.Step();
        // The range around 6 leaves room for the movement of the single frame.
        Assert.InRange(flyer.LocalPosition.Y, 5.8f, 6.05f);
    }

    [Fact]
    public void TheHandoverFreezesResetsAndShowsPlayerTwoThenTheRoundIsDecidedOnTheTurnsOwnGaps()
    {
        using var host = MinigameHost.Open("Minigame2", twoPlayers: true, tournament: true, rounds: 3, player1: 2, player2: 3);
        host.Step();
        var renderer = host.Find("player").GetComponent<SpriteRenderer>()!;
        Assert.Contains(renderer.Sprite, MinigameArt.Flyer(HeroSkin.Black));
        var flyer = host.Find("player").GetComponent<playerG2>()!;
        var counter = host.Find("ScoreCounter").GetComponent<ScoreCounterG2>()!;
        host.StepSeconds(3f);
        (counter.score, counter.score1) = (4, 4);
        host.StepUntil(() => flyer.player2, 6f, "the flyer falling to the floor");

        Assert.False(host.Find("tube").ActiveSelf);
        Assert.False(host.Find("tube2").ActiveSelf);
        Assert.Contains(renderer.Sprite, MinigameArt.Flyer(HeroSkin.Yellow));
        // One second into the new countdown the flyer must still be at its start place, so the
        // fall's speed does not carry over.
        host.StepSeconds(1f);
        Assert.Equal(new Vector3(-6.6f, -0.6f, 0), host.Find("player").Transform.LocalPosition);
        // Player 2 sees what to beat, and a score of their own.
        Assert.Equal("Player 2's turn: Player 1 scored 4", host.Get<TextLabel>("TurnText").Text);
        Assert.Equal("Score: 0", host.Get<TextLabel>("ScoreText").Text);

        host.StepSeconds(2.1f);
        Assert.True(host.Find("tube").ActiveSelf);
        Autopilot(host, 5f);
        // The running score goes on from 4 to 5, while player 2's own score is 1 and is what the
        // label shows.
        Assert.Equal(5, counter.score);
        Assert.Equal(1, counter.score2);
        Assert.Equal(4, counter.score1);
        Assert.Equal("Score: 1", host.Find("ScoreText").GetComponent<TextLabel>()!.Text);

        host.StepUntil(() => host.SceneName == "MinigameProgScene", 10f, "the round end");
        // The turns compare as 4 to 1, so the point goes to player 1. Comparing the running score
        // of 5 with 4 would have given it to player 2.
        Assert.Equal(1, host.Prefs.GetInt("miniScor1"));
        Assert.Equal(0, host.Prefs.GetInt("miniScor2"));
    }

    [Fact]
    public void AQuickGameForTwoReturnsToTheMenuAfterPlayerTwoWithNoKeyChanged()
    {
        using var host = MinigameHost.Open("Minigame2", twoPlayers: true);
        // No key is pressed, so both turns end by falling; 20 seconds leave room for two
        // countdowns and two falls.
        host.StepUntil(() => host.SceneName == "SampleScene", 20f, "both turns");
        Assert.Equal(0, host.Prefs.GetInt("miniScor1"));
        Assert.Equal(0, host.Prefs.GetInt("miniScor2"));
        // Outside a tournament neither the players' points nor the round counter may change.
        Assert.Equal(0, host.Prefs.GetInt("minigameProg"));
    }
}

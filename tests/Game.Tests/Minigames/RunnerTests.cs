/*
 * Drives Minigame1 frame by frame through a GameHost and checks its obstacles, jumps, hits and
 * what a round leaves behind. Each test opens its own host, moves time on with the step calls, and
 * reads the live components and the stored preferences. Where play would take long, a test writes
 * a position, speed or score straight into a component and lets the next step act on it. A hit
 * shows as a change of scene, or in a two-player round as the change to player two.
 */
using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Minigames;

public class RunnerTests
{
    /// <summary>
    /// Works while the carrier is switched off too, as it is in the three seconds before an
    /// obstacle.
    /// </summary>
    private static boxG1 Carrier(GameHost host) => host.Find("ObstacleCarrier").GetComponent<boxG1>()!;

    [Fact]
    public void TheFirstObstacleComesThreeSecondsAfterTheSceneLoads()
    {
        using var host = MinigameHost.Open("Minigame1");
        host.StepSeconds(2.9f);
        Assert.False(host.Find("ObstacleCarrier").ActiveSelf);
        // 2.9 s and 0.2 s make 3.1 s, so the obstacle has moved for at most 0.2 s. At 14 units a
        // second that is 2.8 units, which puts X between 7.52 and 10.32.
        host.StepSeconds(0.2f);
        var carrier = host.Find("ObstacleCarrier");
        Assert.True(carrier.ActiveSelf);
        Assert.InRange(carrier.Transform.LocalPosition.X, 10.32f - 14f * 0.2f, 10.32f);
    }

    [Fact]
    public void EachPassScoresSpeedsUpAndLevelsOffAtTwenty()
    {
        using var host = MinigameHost.Open("Minigame1");
        host.StepSeconds(3.1f);
        var box = Carrier(host);
        var t = host.Find("ObstacleCarrier").Transform;

        // One step from -25.9 gives no point and one from -26.1 does, which pins the pass line
        // near -26. The same step puts the carrier back near 14 and adds 0.05 to the speed.
        t.LocalPosition = new Vector3(-25.9f, t.LocalPosition.Y, 0);
        host.Step();
        Assert.Equal(0, box.score);
        t.LocalPosition = new Vector3(-26.1f, t.LocalPosition.Y, 0);
        host.Step();
        Assert.Equal(1, box.score);
        Assert.Equal(14.05f, box.speed, 3);
        Assert.InRange(t.LocalPosition.X, 13.5f, 14f);

        // At 0.05 a pass the speed climbs from 14 to 20 in 120 passes, so 130 passes leave ten in
        // which it has to stay level. The 1e-4 allows for rounding in the repeated float sums.
        for (var i = 0; i < 129; i++)
        {
            t.LocalPosition = new Vector3(-26.1f, t.LocalPosition.Y, 0);
            host.Step();
            Assert.True(box.speed <= 20f + 1e-4f, $"speed {box.speed} after {box.score} passes");
        }
        Assert.Equal(130, box.score);
        Assert.InRange(box.speed, 19.94f, 20.0001f);
        Assert.Equal(130, host.Prefs.GetInt("HiScoreG1"));
        // One more step gives the label a frame to show the last point.
        host.Step();
        Assert.Equal("Score: 130", host.Find("ScoreText").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void SpaceJumpsFromTheGroundOnlyAndTheButtonJumpsLower()
    {
        using var host = MinigameHost.Open("Minigame1");
        host.StepSeconds(1f);
        var horse = host.Find("horse");
        var ground = horse.Transform.Position.Y;
        var body = horse.GetComponent<RigidBody>()!;

        host.KeyDown(Key.Space).Step();
        // The held rise adds its first bit in the same frame.
        Assert.InRange(body.Velocity.Y, 10f, 10.1f);
        host.KeyUp(Key.Space).StepSeconds(0.2f);
        var rising = body.Velocity.Y;
        // A second jump would bring the velocity back to about 10, so a value below the one just
        // read shows that the press did nothing.
        host.Tap(Key.Space);
        Assert.True(body.Velocity.Y < rising, "a press in the air gives no new jump");
        // Landing needs ground contact and no upward speed together, so contact during a rise is
        // not taken for it.
        host.StepUntil(() => horse.GetComponent<IsTouching>()!.touching && body.Velocity.Y <= 0.01f, 3f, "landing");
        Assert.InRange(horse.Transform.Position.Y, ground - 0.05f, ground + 0.05f);

        host.StepSeconds(0.2f);
        var p = host.ScreenPointOf("JumpButton");
        // The on-screen button starts the jump at 9, where the space key starts it at 10.
        host.PointerMove(p).PointerDown(p).Step();
        Assert.InRange(body.Velocity.Y, 9f, 9.1f);
        host.PointerUp(p).Step();
    }

    [Fact]
    public void AHeldJumpRisesHigherThanATap()
    {
        // Returns the greatest height above the standing position within 60 steps. Each call opens
        // a fresh host, so the two jumps differ only in whether the key is released after the
        // first frame.
        float Peak(bool hold)
        {
            using var host = MinigameHost.Open("Minigame1");
            host.StepSeconds(1f);
            var horse = host.Find("horse").Transform;
            var ground = horse.Position.Y;
            host.KeyDown(Key.Space).Step();
            if (!hold) host.KeyUp(Key.Space);
            var peak = 0f;
            for (var i = 0; i < 60; i++)
            {
                host.Step();
                peak = MathF.Max(peak, horse.Position.Y - ground);
            }
            return peak;
        }
        var tap = Peak(false);
        var held = Peak(true);
        Assert.InRange(tap, 1.6f, 3f);
        Assert.True(held > tap + 0.3f, $"held {held} vs tap {tap}");
    }

    /// <summary>
    /// The jump is fair to ordinary reactions: a tap anywhere from a fifth of a second to half a
    /// second before the obstacle reaches the runner clears each kind, at the starting speed and
    /// at the top speed, and a runner who does not jump is hit by every kind.
    /// </summary>
    [Theory]
    [InlineData(1, 14f)]
    [InlineData(2, 14f)]
    [InlineData(3, 14f)]
    [InlineData(1, 20f)]
    [InlineData(2, 20f)]
    [InlineData(3, 20f)]
    public void ATapInGoodTimeClearsEachObstacleAndStandingStillDoesNot(int kind, float speed)
    {
        // Plays one obstacle and tells whether Minigame1 is still open once the obstacle is three
        // units behind the runner. Null means no jump. A hit is seen by the scene alone, since it
        // ends a quick game for one player.
        bool Clears(float? secondsBefore)
        {
            using var host = MinigameHost.Open("Minigame1");
            var carrierObj = host.Find("ObstacleCarrier");
            host.StepUntil(() => carrierObj.ActiveSelf, 4f, "the first obstacle");
            var carrier = Carrier(host);
            // Set only once the carrier is on, so that this pass runs with the kind and speed of
            // the test case.
            carrier.obsticle = kind;
            carrier.speed = speed;
            var t = carrierObj.Transform;
            if (secondsBefore is { } lead)
            {
                // The lead time is turned into a distance: 0.2 s at speed 14 is 2.8 units, 0.5 s
                // at speed 20 is 10 units.
                host.StepUntil(() => t.LocalPosition.X - Minigame1.RunnerX <= speed * lead, 3f, "the moment to jump");
                host.Tap(Key.Space);
            }
            // The scene name is tested first, so after a hit the wait ends without reading the
            // carrier of a scene that was left.
            host.StepUntil(() => host.SceneName != "Minigame1" || t.LocalPosition.X < Minigame1.RunnerX - 3f, 3f, "the obstacle passing");
            return host.SceneName == "Minigame1";
        }

        Assert.False(Clears(null), "an obstacle that can be cleared standing");
        foreach (var lead in new[] { 0.2f, 0.3f, 0.5f })
            Assert.True(Clears(lead), $"a tap {lead} s before the obstacle reaches the runner");
    }

    [Fact]
    public void ARunnerAboveSevenIsPutBackAtSix()
    {
        using var host = MinigameHost.Open("Minigame1");
        host.Step();
        var horse = host.Find("horse").Transform;
        horse.LocalPosition = new Vector3(horse.LocalPosition.X, 7.2f, 0);
        // The runner is put back at 6 and may already fall a little in the same step, hence the
        // range down to 5.8.
        host.Step();
        Assert.InRange(horse.LocalPosition.Y, 5.8f, 6f);
    }

    [Fact]
    public void AQuickGameForOnePlayerEndsAtTheFirstHitAndKeepsNoScore()
    {
        using var host = MinigameHost.Open("Minigame1");
        host.StepUntil(() => host.SceneName == "SampleScene", 10f, "the round end");
        Assert.Equal(0, host.Prefs.GetInt("miniScor1"));
        Assert.Contains("min mod", host.Log.Recent);
    }

    [Fact]
    public void TwoPlayersHandOverWithAFreshFieldAndPlayerTwosSkin()
    {
        using var host = MinigameHost.Open("Minigame1", twoPlayers: true, tournament: true, rounds: 3, player1: 3, player2: 4);
        var duck = host.Find("duck").GetComponent<SpriteRenderer>()!;
        host.Step();
        Assert.Same(MinigameArt.RunnerDuck(HeroSkin.Yellow), duck.Sprite);
        var runner = host.Find("horse").GetComponent<playerG1>()!;
        host.StepSeconds(3.2f);
        // Player one is given 4 here and player two gets 4 below, so the round ends level and each
        // earns a point.
        Carrier(host).score = 4;
        host.StepUntil(() => runner.player2, 5f, "the first hit");

        Assert.Equal("Minigame1", host.SceneName);
        Assert.Same(MinigameArt.RunnerDuck(HeroSkin.Blue), duck.Sprite);
        Assert.False(host.Find("ObstacleCarrier").ActiveSelf);
        Assert.Equal(0, Carrier(host).score);
        Assert.Equal(14f, Carrier(host).speed);
        Assert.Equal(4, Carrier(host).score1);
        Assert.True(host.Find("Countdown").ActiveSelf);

        host.StepSeconds(2.9f);
        Assert.False(host.Find("ObstacleCarrier").ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.True(host.Find("ObstacleCarrier").ActiveSelf);

        Carrier(host).score = 4;
        host.StepUntil(() => host.SceneName == "MinigameProgScene", 5f, "the round end");
        Assert.Equal(1, host.Prefs.GetInt("miniScor1"));
        Assert.Equal(1, host.Prefs.GetInt("miniScor2"));
    }

    [Fact]
    public void AOnePlayerTournamentMovesStraightOnToTheNextMinigame()
    {
        using var host = MinigameHost.Open("Minigame1", tournament: true, rounds: 2);
        // Slot 2 names the minigame of the second round, so the hit in round one has to lead to
        // Minigame3.
        host.Prefs.SetInt("miniGameOrder2", 3);
        host.StepUntil(() => host.SceneName == "Minigame3", 10f, "the next round");
        Assert.DoesNotContain("MinigameProgScene", host.History);
        Assert.Equal(1, host.Prefs.GetInt("minigameProg"));
    }
}

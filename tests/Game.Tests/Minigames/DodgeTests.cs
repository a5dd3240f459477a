/*
 * Plays the falling-obstacle game in Minigame4 on simulated time. The spawner waits out a
 * countdown, then drops obstacles and keeps the score, while the duck follows the pointer along
 * the strip given by Minigame4.Field. Being hit ends the turn: alone it leads back to the menu,
 * with two players it hands over once and the second hit decides the round. Tests that need a
 * moving duck therefore step past three seconds first.
 */
using Tolvek.Game.Art;
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Minigames;

public class DodgeTests
{
    /// <summary>
    /// The list is a copy of what the scene holds now, so obstacles in it can still be asked about
    /// after they are destroyed.
    /// </summary>
    private static List<SceneObject> Obstacles(GameHost host) => host.Scene.FindAll("obstacle").ToList();

    [Fact]
    public void NothingFallsAndNothingScoresDuringTheCountdown()
    {
        using var host = MinigameHost.Open("Minigame4");
        var spawner = host.Find("Spawner").GetComponent<spawnObsticlesG4>()!;
        // Just short of the three-second countdown, so nothing may have fallen or scored yet.
        host.StepSeconds(2.95f);
        Assert.Empty(Obstacles(host));
        Assert.Equal(0f, spawner.score);

        host.StepUntil(() => Obstacles(host).Count > 0, 1.2f, "the first obstacles");
        var first = Obstacles(host);
        Assert.Equal(3, first.Count);
        foreach (var o in first)
        {
            Assert.Equal("obstacle", o.Tag);
            Assert.NotNull(o.GetComponent<PolygonCollider>());
            Assert.InRange(o.Transform.Position.Y, 9.5f, 10f);
            var x = o.Transform.Position.X;
            // Obstacles come in whole-number columns from -8 to 7, three in the first wave.
            Assert.Equal(MathF.Round(x), x);
            Assert.InRange(x, -8f, 7f);
        }
        // Times count from the first wave: at 1.9 seconds the score is still 0, at 2.1 it is 1,
        // and at 5.1 every obstacle of that wave must be gone.
        host.StepSeconds(1.9f);
        Assert.Equal(0f, spawner.score);
        host.StepSeconds(0.2f);
        Assert.Equal(1f, spawner.score);
        host.StepSeconds(3f);
        Assert.All(first, o => Assert.True(o.IsDestroyed, "an obstacle lives at most 5 seconds"));
    }

    [Fact]
    public void TheDuckFollowsThePointerSidewaysAtAFixedHeight()
    {
        using var host = MinigameHost.Open("Minigame4");
        host.StepSeconds(3.1f);
        host.PointerMove(new Vector2(1000, 600)).Step();
        var duck = host.Find("Player").Transform.Position;
        // The expected place is computed with the scene's own camera, on the plane at depth 0.
        // Only its X is used; the pointer's height has no effect on the duck.
        var world = host.Scene.MainCamera!.ScreenToWorld(new Vector2(1000, 600), host.Platform.WindowSize, 0f);
        Assert.Equal(world.X, duck.X, 3);
        Assert.Equal(-2.79f, duck.Y, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void AnIdleDuckAnywhereAcrossTheWindowIsHitSoonerOrLater(float across)
    {
        // Before, a pointer at the window's edge parked the duck where nothing ever fell.
        using var host = MinigameHost.Open("Minigame4");
        var (left, right) = Minigame4.Field;
        // The fraction is scaled to the last pixel, so 0 and 1 are the window's outermost columns
        // and 0.5 its middle.
        host.PointerMove(new Vector2(across * (host.Platform.WindowSize.Width - 1), 300));
        host.StepUntil(() => host.SceneName != "Minigame4", 120f, "the idle duck being hit");
        Assert.Equal("SampleScene", host.SceneName);
        // The strip must reach past the outer columns, -8 and 7, on both sides.
        Assert.True(left < -8 && right > 7, "the duck's strip covers every place things fall");
    }

    [Fact]
    public void TheDuckStaysOnTheStripWhereThingsFallAndTheViewShowsIt()
    {
        using var host = MinigameHost.Open("Minigame4");
        var (left, right) = Minigame4.Field;
        host.StepSeconds(3.1f);
        var camera = host.Scene.MainCamera!;
        var window = host.Platform.WindowSize;
        // A pointer in the outermost pixel columns must put the duck exactly on the strip's ends.
        // Projecting those ends back shows that the duck's place there is still within the
        // window's width.
        foreach (var (x, edge) in new[] { (0f, left), (window.Width - 1f, right) })
        {
            host.PointerMove(new Vector2(x, 300)).Step();
            Assert.Equal(edge, host.Find("Player").Transform.Position.X, 3);
            var onScreen = camera.WorldToScreen(new Vector3(edge, PlayerG4.Height, 0), window);
            Assert.InRange(onScreen.X, 0, window.Width);
        }
    }

    [Fact]
    public void TheHandoverClearsTheSkyAndPlayerTwoStartsAtTheStartPlace()
    {
        using var host = MinigameHost.Open("Minigame4", twoPlayers: true, tournament: true, rounds: 3, player1: 1, player2: 2);
        var player = host.Find("Player").GetComponent<PlayerG4>()!;
        host.Step();
        Assert.Same(MinigameArt.DodgeDuck(HeroSkin.White), host.Find("Player").GetComponent<SpriteRenderer>()!.Sprite);
        // The pointer is moved away from the start place only by this line; after the handover the
        // duck must nevertheless stand at startPos.
        host.PointerMove(new Vector2(640, 200));
        host.StepUntil(() => player.player2, 60f, "player 1 being hit");
        Assert.Same(MinigameArt.DodgeDuck(HeroSkin.Black), host.Find("Player").GetComponent<SpriteRenderer>()!.Sprite);
        host.Step();
        Assert.Empty(Obstacles(host));
        Assert.Equal(player.startPos.X, host.Find("Player").Transform.Position.X, 3);
        var spawner = host.Find("Spawner").GetComponent<spawnObsticlesG4>()!;
        Assert.Equal($"Player 2's turn: Player 1 scored {spawner.score1}", host.Get<TextLabel>("TurnText").Text);
        // Player 2 gets a countdown too: two and a half seconds into the turn nothing has fallen.
        host.StepSeconds(2.5f);
        Assert.Empty(Obstacles(host));
    }

    /// <summary>
    /// An equal score gives both players a point, 7 to 7 making 1 and 1; otherwise only the higher
    /// score earns one.
    /// </summary>
    [Theory]
    [InlineData(7f, 7f, 1, 1)]
    [InlineData(7f, 3f, 1, 0)]
    [InlineData(2f, 3f, 0, 1)]
    public void PlayerTwosHitDecidesTheRound(float score1, float score2, int points1, int points2)
    {
        using var host = MinigameHost.Open("Minigame4", twoPlayers: true, tournament: true, rounds: 3);
        var player = host.Find("Player").GetComponent<PlayerG4>()!;
        var spawner = host.Find("Spawner").GetComponent<spawnObsticlesG4>()!;
        host.Step();
        // Setting player2 makes GameOver treat the hit as the second turn's. The scores are set
        // directly, so the result depends on them alone and not on play.
        player.player2 = true;
        (spawner.score1, spawner.score2) = (score1, score2);
        player.GameOver();
        host.Step();
        Assert.Equal("MinigameProgScene", host.SceneName);
        Assert.Equal(points1, host.Prefs.GetInt("miniScor1"));
        Assert.Equal(points2, host.Prefs.GetInt("miniScor2"));
    }
}

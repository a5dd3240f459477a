using Tolvek.Game.Art;

namespace Tolvek.Game.Tests.Minigames;

public class DodgeTests
{
    private static List<SceneObject> Obstacles(GameHost host) => host.Scene.FindAll("obstacle").ToList();

    [Fact]
    public void NothingFallsAndNothingScoresDuringTheCountdown()
    {
        using var host = MinigameHost.Open("Minigame4");
        var spawner = host.Find("Spawner").GetComponent<spawnObsticlesG4>()!;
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
            Assert.Equal(MathF.Round(x), x);
            Assert.InRange(x, -8f, 7f);
        }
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
        var world = host.Scene.MainCamera!.ScreenToWorld(new Vector2(1000, 600), host.Platform.WindowSize, 0f);
        Assert.Equal(world.X, duck.X, 3);
        Assert.Equal(-2.79f, duck.Y, 3);
    }

    [Fact]
    public void TheHandoverClearsTheSkyAndPlayerTwoStartsAtTheStartPlace()
    {
        using var host = MinigameHost.Open("Minigame4", twoPlayers: true, tournament: true, rounds: 3, player1: 1, player2: 2);
        var player = host.Find("Player").GetComponent<PlayerG4>()!;
        host.Step();
        Assert.Same(MinigameArt.DodgeDuck(HeroSkin.White), host.Find("Player").GetComponent<SpriteRenderer>()!.Sprite);
        host.PointerMove(new Vector2(640, 200));
        host.StepUntil(() => player.player2, 60f, "player 1 being hit");
        Assert.Same(MinigameArt.DodgeDuck(HeroSkin.Black), host.Find("Player").GetComponent<SpriteRenderer>()!.Sprite);
        host.Step();
        Assert.Empty(Obstacles(host));
        Assert.Equal(player.startPos.X, host.Find("Player").Transform.Position.X, 3);
        host.StepSeconds(2.5f);
        Assert.Empty(Obstacles(host));
    }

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
        player.player2 = true;
        (spawner.score1, spawner.score2) = (score1, score2);
        player.GameOver();
        host.Step();
        Assert.Equal("MinigameProgScene", host.SceneName);
        Assert.Equal(points1, host.Prefs.GetInt("miniScor1"));
        Assert.Equal(points2, host.Prefs.GetInt("miniScor2"));
    }
}

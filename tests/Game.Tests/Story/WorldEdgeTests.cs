using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>The ends of a chapter's world, as a player tries them: walking off either end of the ground, and jumping over the exit flag.</summary>
public class WorldEdgeTests
{
    private const float ExitX = 40f;

    private static GameHost Chapter(float heroX)
    {
        var host = StoryFixture.Open(extra: ch => ch.Exit("ender", ExitX));
        var hero = host.Hero();
        hero.Transform.Position = new Vector3(heroX, hero.Transform.Position.Y, 0);
        host.Step(5);
        return host;
    }

    [Theory]
    [InlineData(-116f, Key.Left, -120f)]
    [InlineData(56f, Key.Right, 60f)]
    public void HoldingAWayAtAnEndOfTheGroundStopsTheHeroOnIt(float from, Key key, float end)
    {
        // The right end lies past the exit; this world's right end is reached with the exit moved off.
        using var host = StoryFixture.Open();
        var hero = host.Hero();
        hero.Transform.Position = new Vector3(from, hero.Transform.Position.Y, 0);
        host.KeyDown(key);
        host.StepSeconds(3f);
        // Jumping along the wall does not get him over it either.
        for (var i = 0; i < 4; i++) host.Hold(Key.Space, 0.35f).StepSeconds(0.3f);
        host.KeyUp(key).StepSeconds(1f);

        var p = hero.Transform.Position;
        Assert.True(key == Key.Left ? p.X > end : p.X < end, $"the hero left the ground's end at {end}: he is at {p}");
        Assert.InRange(p.Y, 0.4f, 0.7f);

        // The camera stops where the wall stands: its view does not show past the end.
        var camera = host.Find("Main Camera");
        var half = ChapterBuilder.CameraSize * 16f / 9f;
        var edge = key == Key.Left ? camera.Transform.Position.X - half : camera.Transform.Position.X + half;
        Assert.Equal(end, edge, 0.05f);
    }

    [Theory]
    [InlineData(2.4f)]
    [InlineData(2.7f)]
    [InlineData(3.0f)]
    [InlineData(1.0f)]
    public void AFullJumpAtTheExitFlagEndsTheChapterInsteadOfClearingIt(float before)
    {
        using var host = Chapter(ExitX - 8f);
        host.KeyDown(Key.Right);
        host.StepUntil(() => host.HeroX() >= ExitX - before, 5, "the hero to reach the jump");
        host.KeyDown(Key.Space);
        host.StepUntil(() => host.SceneName != "Fixture", 4, "the chapter to end");
        Assert.Equal(SceneNames.Story2, host.SceneName);
        Assert.Equal(2, host.Prefs.GetInt(ProgressKeys.StoryProgress));
    }
}

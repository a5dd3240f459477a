using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>
/// The walls a chapter relies on to stop the hero, tried as a stubborn player tries them: holding
/// the way into the wall and pressing jump again and again for a long while. A touch counts as
/// ground for the jump, so without a sheer wall every press would lift him a little higher.
/// </summary>
public class SheerWallTests
{
    public static TheoryData<string, float, float, Key, float> Walls => new()
    {
        // scene, where the hero is put (x, y), the way he holds, the x he must stay on this side of
        { SceneNames.Story9, Story9.HeroStart, 0.5f, Key.Left, Story9.WallLeft },
        { SceneNames.Story9, Story9.WallRight - 4, 0.5f, Key.Right, Story9.WallRight },
        { SceneNames.Story10, Story10.HeroStart, 0.5f, Key.Left, Story10.WorldLeft },
        { SceneNames.Story11, 0f, 0.5f, Key.Left, Story11.WorldLeft },
        { SceneNames.Story12, 0f, 0.5f, Key.Left, -12f },
        { SceneNames.Story12, Story12.SetX - 4, 0.5f, Key.Right, Story12.SetX },
        { SceneNames.Story12, Story12.TrashX - 2, Story12.StageTop + 0.5f, Key.Right, Story12.CurtainX },
        { SceneNames.Story14, Story14.StartX, 0.5f, Key.Left, -12f },
        { SceneNames.Story14, Story14.EndX - 4, 0.5f, Key.Right, Story14.EndX },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void JumpingAgainAndAgainAgainstTheWallDoesNotGetTheHeroOverIt(string scene, float x, float y, Key way, float wall)
    {
        using var host = new GameHost(StoryFixture.StubbedCatalogue(), window: new Size(1280, 720));
        host.Prefs.SetInt("played", 1);
        host.Load(scene);
        host.Step(5);
        if (host.TryFind("skipOpening") is { ActiveInHierarchy: true }) host.Click("skipOpening");
        host.StepUntil(() => host.Hero().ActiveInHierarchy, 12, "the hero to come on");
        var hero = host.Hero();
        hero.Transform.Position = new Vector3(x, y, 0);
        host.Step(10);

        host.KeyDown(way);
        var highest = float.MinValue;
        // In the yard the guard may beat him first; where he fell is what counts then.
        for (var i = 0; i < 12 * 60 && host.SceneName == scene && hero.ActiveInHierarchy; i++)
        {
            if (i % 30 == 0) host.KeyDown(Key.Space);
            if (i % 30 == 20) host.KeyUp(Key.Space);
            host.Step();
            highest = MathF.Max(highest, hero.Transform.Position.Y);
        }
        host.KeyUp(way).KeyUp(Key.Space);
        if (hero.ActiveInHierarchy) host.StepSeconds(1);

        Assert.Equal(scene, host.SceneName);
        var p = hero.Transform.Position;
        Assert.True(way == Key.Left ? p.X > wall : p.X < wall, $"the hero got past the wall at {wall}: he is at {p}");
        Assert.True(highest < y + 4f, $"the hero climbed the wall to {highest}");
        Assert.True(p.Y > y - 1f, $"the hero fell to {p}");
    }
}

/*
 * Checks that the courses of the tutorial and the first two chapters can be passed in the ways a
 * player may try them. Each test starts the hero shortly before an obstacle, or at the chapter's
 * start, holds real keys while frames run, and then looks at how far he got, which key was stored
 * or where the bubbles stand. AtX does the setup for the tests that begin partway along a chapter.
 */
namespace Tolvek.Game.Tests.Story;

/// <summary>The first chapters' courses as a player meets them: what a jump can and cannot skip.</summary>
public class ChapterCourseTests
{
    /// <summary>
    /// Waits for the player object to become active, since Story1 keeps him hidden during its
    /// opening. His own height is kept and just x changes; five frames let him settle.
    /// </summary>
    private static GameHost AtX(string scene, float x)
    {
        var host = StoryPlayer.NewHost(storyProg: 1);
        host.Load(scene);
        host.StepUntil(() => host.IsActive("player"), 8, "the hero to take over");
        var hero = host.Hero();
        hero.Transform.Position = new Vector3(x, hero.Transform.Position.Y, 0);
        host.Step(5);
        return host;
    }

    [Theory]
    [InlineData("Story1", "FarmMap", 39.5f)]
    [InlineData("Story1", "FarmMap", 40.5f)]
    [InlineData("Story1", "FarmMap", 41.5f)]
    [InlineData("Story2", "MeadowMap", 39.5f)]
    [InlineData("Story2", "MeadowMap", 41f)]
    public void AJumpAtAnyPointBeforeTheMapStoneStillFindsTheRegion(string scene, string key, float jumpAt)
    {
        using var host = AtX(scene, 37f);
        host.KeyDown(Key.Right);
        host.StepUntil(() => host.Hero().Transform.Position.X >= jumpAt, 5, "the hero to reach the jump");
        // Right stays down through the jump, so he passes the stone's place in the air.
        host.Hold(Key.Space, 0.35f);
        host.KeyUp(Key.Right);
        StoryPlayer.WalkToExit(host, () => host.Hero().Transform.Position.X > 47f, 20f);
        Assert.Equal(1, host.Prefs.GetInt(key));
    }

    [Theory]
    [InlineData("Story1", 52f, 60.6f)]
    [InlineData("Story2", 65f, 73.6f)]
    public void WalkingUpTheLaunchRampThrowsTheHeroOverTheWallBehindIt(string scene, float from, float beyondWall)
    {
        using var host = AtX(scene, from);
        host.KeyDown(Key.Right);
        host.StepSeconds(2.5f);
        Assert.True(host.Hero().Transform.Position.X > beyondWall, $"the hero stopped at {host.Hero().Transform.Position}");
    }

    [Fact]
    public void TheOldMansReplyDuringHisGreetingStandsInABubbleOfItsOwn()
    {
        using var host = StoryPlayer.NewHost(storyProg: 2);
        host.Load("Story2");
        host.KeyDown(Key.Right);
        // Three seconds is less than the roughly four that the first line stays up, so the
        // greeting is still showing when the reply appears.
        host.StepUntil(() => host.IsActive("bubbleText3"), 3, "the hero to bump into the old man");
        host.KeyUp(Key.Right).Step();
        Assert.True(host.IsActive("bubbleText1"));
        var greeting = host.Get<LayoutRect>("bubbleText1").Position;
        var reply = host.Get<LayoutRect>("bubbleText3").Position;
        // A distance of one full bubble height is enough: the two may touch but not overlap.
        Assert.True(MathF.Abs(reply.Y - greeting.Y) >= Tolvek.Game.Scenes.BubbleKit.Size.Y,
            $"the reply at {reply} overlaps the greeting at {greeting}");
    }

    /// <summary>The spring bounces a hero who walks into it as well as one who hops onto it; either way he clears the wall behind it.</summary>
    [Theory]
    [InlineData(float.MaxValue, 0)]
    [InlineData(23f, 6)]
    public void TheTutorialsSpringThrowsTheHeroOverItsWall(float jumpAt, int jumpFrames)
    {
        using var host = StoryPlayer.NewHost();
        host.Load("Tutorial");
        host.Click("closeBut");
        var hero = host.Hero();
        hero.Transform.Position = new Vector3(20.5f, 0.6f, 0);
        host.Step(5).Click("closeBut");
        host.KeyDown(Key.Right);
        var jumped = false;
        for (var i = 0; i < 200; i++)
        {
            host.Step();
            // Allows one jump, in the first frame at or past jumpAt; after that the loop just
            // keeps walking.
            if (jumped || hero.Transform.Position.X < jumpAt) continue;
            jumped = true;
            host.KeyDown(Key.Space).Step(jumpFrames).KeyUp(Key.Space);
        }
        Assert.True(hero.Transform.Position.X > Tolvek.Game.Scenes.Tutorial.WallX + 1, $"the hero stopped at {hero.Transform.Position}");
    }
}

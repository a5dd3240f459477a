/*
 * Checks the engine's Animator by stepping a small scene frame by frame and looking at the state,
 * the sprite and the transform that come out. Most tests load the hero built by Hero, some set it
 * walking through Walking, and the last three build a scene around a single clip. A step is 1/60 s
 * of game time, and the expected values follow from that: a picture of a 10 fps walk lasts 6
 * steps, and a one-second clip ends at step 60.
 */
namespace Tolvek.Engine.Tests.Animation;

/// <summary>
/// Each test makes its own host and disposes of it at the end, so scenes, parameters and clock are
/// not shared; just the sprites below are.
/// </summary>
public class AnimatorTests
{
    /// <summary>
    /// One-pixel sprites are enough, since the tests tell them apart by name alone: walk0 to walk3,
    /// idle and jump.
    /// </summary>
    private static readonly Sprite[] Frames = Enumerable.Range(0, 4).Select(i => new Sprite(1, 1, name: $"walk{i}")).ToArray();
    private static readonly Sprite Idle = new(1, 1, name: "idle");
    private static readonly Sprite Jump = new(1, 1, name: "jump");

    // A hero: idle, a walk of four frames at 10 fps, and a quarter-second jump that goes back to idle.
    private static GameHost Hero()
    {
        // The state added first is the one the animator starts in. "*" as a source stands for
        // whatever state is current. The exit time is a share of the clip and not seconds: 1
        // leaves the jump after its whole 0.25 s, which is 15 steps, and needs no parameter.
        return new GameHost().Load("fixture", scene =>
        {
            var hero = scene.CreateObject("hero");
            var renderer = hero.AddComponent<SpriteRenderer>();
            hero.AddComponent<Animator>(a => a
                .AddState("idle", new AnimationClip("idle", 1f, loop: true).Sprite(renderer, 0, Idle))
                .AddState("walk", new AnimationClip("walk", 0.4f, loop: true).Sprites(renderer, Frames, 10))
                .AddState("jump", new AnimationClip("jump", 0.25f).Sprite(renderer, 0, Jump))
                .AddTransition("idle", "walk", when: "walk")
                .AddTransition("walk", "idle", when: "walk", value: false)
                .AddTransition("*", "jump", when: "jump")
                .AddTransition("jump", "idle", exitTime: 1f));
        });
    }

    // Walking is held by its parameter; played without it, the walk would end in the next frame.
    private static Animator Walking(GameHost host)
    {
        var animator = host.Get<Animator>("hero");
        animator.SetBool("walk", true);
        // Enters the walk at time 0 without waiting for a step, so the step counts in the tests
        // start from here.
        animator.Play("walk");
        return animator;
    }

    private static string? ShownSprite(GameHost host) => host.Get<SpriteRenderer>("hero").Sprite?.Name;

    /// <summary>
    /// After n steps the picture is n / 6 rounded down, modulo 4. Step 23 gives 3, step 24 is 0.4
    /// s, the clip's full length, and wraps to 0, and step 30 gives 5 modulo 4 = 1. The rows sit on
    /// both sides of the changes, to catch a picture that comes one step early or late.
    /// </summary>
    [Theory]
    [InlineData(0, "walk0")]
    [InlineData(5, "walk0")]
    [InlineData(6, "walk1")]
    [InlineData(11, "walk1")]
    [InlineData(12, "walk2")]
    [InlineData(18, "walk3")]
    [InlineData(23, "walk3")]
    [InlineData(24, "walk0")]
    [InlineData(30, "walk1")]
    public void WalkFramesChangeEverySixFramesAndLoop(int frames, string expected)
    {
        using var host = Hero();
        Walking(host);
        host.Step(frames);
        Assert.Equal(expected, ShownSprite(host));
    }

    [Fact]
    public void TheFirstStateShowsItsFirstFrameBeforeTheFirstFrameRuns()
    {
        // No step is run here: loading the scene must already enter the first state and write its
        // sprite, or the object would have no picture at first.
        using var host = Hero();
        Assert.Equal("idle", host.Get<Animator>("hero").CurrentState);
        Assert.Equal("idle", ShownSprite(host));
    }

    [Fact]
    public void WalkParameterSwitchesBetweenIdleAndWalkInTheSameFrame()
    {
        using var host = Hero();
        var animator = host.Get<Animator>("hero");
        Assert.False(animator.GetBool("walk"));

        // One step has to do both, follow the transition and write the new state's picture;
        // otherwise the old sprite would show for a frame longer.
        animator.SetBool("walk", true);
        host.Step();
        Assert.Equal("walk", animator.CurrentState);
        Assert.Equal("walk0", ShownSprite(host));

        // Ten steps bring the walk to its second picture, so the way back to idle is tested from
        // the middle of a clip.
        host.Step(10);
        animator.SetBool("walk", false);
        host.Step();
        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal("idle", ShownSprite(host));
    }

    [Fact]
    public void JumpGoesBackToIdleWhenItsClipHasEnded()
    {
        using var host = Hero();
        var animator = host.Get<Animator>("hero");
        animator.SetBool("jump", true);
        host.Step();
        // The flag is cleared once the jump has begun; left on, it would let the "*" transition
        // start another jump from idle.
        animator.SetBool("jump", false);
        Assert.Equal("jump", animator.CurrentState);

        // 14 steps are 0.233 s, just short of the clip's 0.25 s; the next step reaches it and
        // takes the exit.
        host.Step(14);
        Assert.Equal("jump", animator.CurrentState);
        host.Step();
        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal("idle", ShownSprite(host));
    }

    [Fact]
    public void PlayRestartsTheStateAtOnce()
    {
        using var host = Hero();
        var animator = Walking(host);
        host.Step(14);
        Assert.Equal("walk2", ShownSprite(host));

        // Playing the state that is already current is no empty call: the time goes back to 0 and
        // the first picture is written at once, before any step. A name that was not added as a
        // state throws.
        animator.Play("walk");
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal("walk0", ShownSprite(host));
        Assert.Throws<ArgumentException>(() => animator.Play("swim"));
    }

    /// <summary>
    /// Two ways to stop the clock: switching off the component, or setting the time scale of the
    /// whole game to 0.
    /// </summary>
    [Theory]
    [InlineData("disable")]
    [InlineData("pause")]
    public void AFrozenAnimatorHoldsItsPoseAndResumes(string freeze)
    {
        using var host = Hero();
        var animator = Walking(host);
        host.Step(6);
        Assert.Equal("walk1", ShownSprite(host));

        if (freeze == "disable") animator.Enabled = false;
        else host.Time.TimeScale = 0;
        var time = animator.StateTime;
        // Had these 30 steps counted, the walk would be at step 36 and show walk2, so walk1 proves
        // that it stood still.
        host.Step(30);
        Assert.Equal("walk1", ShownSprite(host));
        Assert.Equal(time, animator.StateTime);

        if (freeze == "disable") animator.Enabled = true;
        else host.Time.TimeScale = 1;
        // Only 6 + 6 = 12 steps count, which gives walk2; with the frozen 30 added it would be
        // step 42 and walk3.
        host.Step(6);
        Assert.Equal("walk2", ShownSprite(host));
    }

    [Fact]
    public void PlayOnADisabledAnimatorTakesEffectWhenItIsEnabled()
    {
        using var host = Hero();
        var animator = Walking(host);
        host.Step(3);
        animator.Enabled = false;
        animator.Play("jump");
        // With the 3 steps before, these would make 6 and bring walk1 if the animator still ran.
        // The asked-for jump is kept but not yet visible in the state or the sprite.
        host.Step(3);
        Assert.Equal("walk", animator.CurrentState);
        Assert.Equal("walk0", ShownSprite(host));

        // Enabling enters the waiting state right away, without a step.
        animator.Enabled = true;
        Assert.Equal("jump", animator.CurrentState);
        Assert.Equal("jump", ShownSprite(host));
    }

    [Fact]
    public void AnOpeningAnimationSetsItsFlagOnceAtItsEndAndHoldsItsLastFrame()
    {
        var stops = new List<long>();
        using var host = new GameHost();
        // The host is made before the scene is loaded, because the clip's event reads the host's
        // frame count when it runs.
        host.Load("fixture", scene =>
        {
            var title = scene.CreateObject("title");
            var renderer = title.AddComponent<SpriteRenderer>();
            var clip = new AnimationClip("opening", 1f)
                .Position(title.Transform, (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)))
                .Rotation(title.Transform, (0f, 0f), (1f, 90f))
                .LocalScale(title.Transform, (0f, Vector3.One), (1f, new Vector3(2, 2, 1)))
                .Color(renderer, (0f, Color.Clear), (1f, Color.White))
                .Event(1f, () => stops.Add(host.Time.FrameCount));
            title.AddComponent<Animator>(a => a.AddState("opening", clip));
        });
        var t = host.Find("title").Transform;
        var animator = host.Get<Animator>("title");

        // Half of the one-second clip: each value lies midway between its two keys, so 0 to 10
        // gives 5, 0 to 90 degrees gives 45, and a scale of 1 to 2 gives 1.5.
        host.Step(30);
        Assert.Equal(5f, t.LocalPosition.X, 3);
        Assert.Equal(45f, Angles.ZDegrees(t.LocalRotation), 2);
        Assert.Equal(1.5f, t.LocalScale.X, 3);
        Assert.Equal(0.5f, host.Get<SpriteRenderer>("title").Color.A, 3);
        Assert.False(animator.IsFinished);

        // Step 59 is the last before the end, and the event must not have run yet. Step 60 reaches
        // 1 s, runs it and finishes the animator.
        host.Step(29);
        Assert.Empty(stops);
        host.Step();
        Assert.Equal([60L], stops);
        Assert.True(animator.IsFinished);

        // Another second past the end: a clip that does not loop keeps its last pose and does not
        // run its event again.
        host.Step(60);
        Assert.Equal([60L], stops);
        Assert.Equal(10f, t.LocalPosition.X, 3);
        Assert.Equal(Color.White, host.Get<SpriteRenderer>("title").Color);
    }

    [Fact]
    public void JumpingToTheEndWritesTheLastPoseAndRunsEveryEventPassedOnce()
    {
        var fired = new List<string>();
        using var host = new GameHost();
        host.Load("fixture", scene =>
        {
            var film = scene.CreateObject("film");
            film.AddComponent<Animator>(a => a.AddState("film", new AnimationClip("film", 10f)
                .Position(film.Transform, (0f, Vector3.Zero), (10f, new Vector3(10, 0, 0)))
                .Event(1f, () => fired.Add("early"))
                .Event(6f, () => fired.Add("middle"))
                .Event(10f, () => fired.Add("end"))));
        });
        var animator = host.Get<Animator>("film");
        host.StepSeconds(2f);
        Assert.Equal(["early"], fired);

        // The jump from 2 s to 10 s runs the events it passes, in order of time and with the one
        // at 10 s included; "early" ran at 1 s and is not repeated.
        animator.JumpTo(10f);
        Assert.Equal(["early", "middle", "end"], fired);
        Assert.Equal(10f, host.Find("film").Transform.LocalPosition.X, 3);
        Assert.True(animator.IsFinished);

        // Backwards or a second time: nothing more happens.
        animator.JumpTo(3f);
        animator.JumpTo(10f);
        host.Step(10);
        // The second jump to the end passed 6 s and 10 s once more, so a count still at 3 shows
        // that an event which has run stays done.
        Assert.Equal(3, fired.Count);
    }

    [Fact]
    public void ALoopingClipRunsItsEventsOnEveryPass()
    {
        int starts = 0, middles = 0;
        using var host = new GameHost().Load("fixture", scene =>
            scene.CreateObject("blink").AddComponent<Animator>(a => a.AddState("blink",
                new AnimationClip("blink", 0.5f, loop: true).Event(0f, () => starts++).Event(0.25f, () => middles++))));

        // 60 steps are 1 s, two passes of 0.5 s. The start event falls at 0, 0.5 and 1 s, because
        // the end of the second pass is also the start of the third; the middle one falls at 0.25
        // and 0.75 s.
        host.Step(60);
        Assert.Equal(3, starts);
        Assert.Equal(2, middles);
    }
}

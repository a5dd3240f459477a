/*
 * Drives timed sequences through a GameHost and reads the outcome from the strings a HookRecorder
 * gathers. A test loads a scene, starts sequences on the recorder and steps the host until their
 * waits run out. Per-frame hooks land in the same list as the sequences' own labels, which is why
 * some asserts count or filter entries.
 */
namespace Tolvek.Engine.Tests;

public class TimedSequenceTests
{
    private static (GameHost host, HookRecorder rec, SceneObject obj) Fixture()
    {
        HookRecorder? rec = null;
        SceneObject? obj = null;
        var host = new GameHost();
        host.Load("fixture", scene =>
        {
            obj = scene.CreateObject("seq");
            rec = obj.AddComponent<HookRecorder>();
        });
        // Whatever was heard during the load is dropped, so a test can compare the whole list.
        rec!.Heard.Clear();
        return (host, rec, obj!);
    }

    [Fact]
    public void ASequenceRunsToItsFirstWaitAtOnceAndResumesWhenTheWaitRunsOut()
    {
        var (host, rec, _) = Fixture();
        rec.StartSequence(rec.Every(1f, "tick"));
        Assert.Equal(new[] { "seq.tick" }, rec.Heard);

        // 0.95 s stops just short of the 1 s wait; 0.1 s more makes 1.05 s and passes it.
        host.StepSeconds(0.95f);
        Assert.Single(rec.Heard, "seq.tick");
        host.StepSeconds(0.1f);
        Assert.Equal(2, rec.Heard.Count(h => h == "seq.tick"));
        host.Dispose();
    }

    [Fact]
    public void SwitchingTheObjectOffEndsItsSequences()
    {
        var (host, rec, obj) = Fixture();
        rec.StartSequence(rec.Every(0.5f, "tick"));
        // Switching back on must not revive the sequence, or 2 s would bring further ticks every
        // 0.5 s.
        obj.SetActive(false);
        obj.SetActive(true);
        host.StepSeconds(2f);
        Assert.Single(rec.Heard, "seq.tick");
        host.Dispose();
    }

    [Fact]
    public void TimeScaleZeroHoldsWaitsButNotPerFrameHooks()
    {
        var (host, rec, _) = Fixture();
        rec.StartSequence(rec.Once(0.5f, "done"));
        host.Time.TimeScale = 0;
        host.StepSeconds(2f);
        Assert.DoesNotContain("seq.done", rec.Heard);
        // Two seconds make about 120 frames of 1/60 s; 119 allows for rounding.
        Assert.True(rec.Heard.Count(h => h == "seq.frame") >= 119);

        host.Time.TimeScale = 1;
        host.StepSeconds(0.6f);
        Assert.Contains("seq.done", rec.Heard);
        host.Dispose();
    }

    [Fact]
    public void SequencesThatComeDueInOneFrameRunInTheOrderTheyCameDue()
    {
        var (host, rec, _) = Fixture();
        rec.StartSequence(rec.Once(0.25f, "late"));
        rec.StartSequence(rec.Once(0.22f, "early"));
        // The clock stands at 0.2 s after two steps, before either wait is over, and at 0.3 s
        // after the third, past both. The later one was started first, so start order cannot
        // explain the result.
        host.FrameTime = 0.1f;
        host.Step(2);
        Assert.DoesNotContain(rec.Heard, h => h != "seq.frame");
        host.Step();
        Assert.Equal(new[] { "seq.early", "seq.late" }, rec.Heard.Where(h => h != "seq.frame"));
        host.Dispose();
    }

    [Fact]
    public void ALoadEndsTheOldScenesSequences()
    {
        var catalogue = new SceneCatalogue().Add("other", _ => { });
        using var host = new GameHost(catalogue);
        HookRecorder? rec = null;
        host.Load("fixture", scene => rec = scene.CreateObject("seq").AddComponent<HookRecorder>());
        rec!.StartSequence(rec.Once(0.2f, "done"));
        host.Services.Scenes.Load("other");
        host.StepSeconds(1f);
        Assert.DoesNotContain("seq.done", rec.Heard);
    }

    [Fact]
    public void TheFrameTimeIsClampedAndScaled()
    {
        using var host = new GameHost();
        host.Load("fixture", _ => { });
        // 0.5 s exceeds the cap, so the cap is reported; 0.02 s at half scale then gives 0.01 s.
        host.FrameTime = 0.5f;
        host.Step();
        Assert.Equal(GameTime.MaxFrameSeconds, host.Time.DeltaTime, 5);
        host.Time.TimeScale = 0.5f;
        host.FrameTime = 0.02f;
        host.Step();
        Assert.Equal(0.01f, host.Time.DeltaTime, 5);
    }
}

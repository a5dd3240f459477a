namespace Tolvek.Engine.Tests;

/// <summary>The fixed order of the per-frame and physics-step hooks, and the cap on physics steps in one frame.</summary>
public class BehaviourOrderTests
{
    private sealed class StepNoter : Behaviour
    {
        public List<string> Heard = new();
        public string Label = "";
        protected override void OnFrame() => Heard.Add(Label);
        protected override void OnPhysicsStep() => Heard.Add(Label + ".step");
    }

    private static (GameHost host, List<string> heard, Dictionary<string, StepNoter> by) Scene()
    {
        var heard = new List<string>();
        var by = new Dictionary<string, StepNoter>();
        var host = new GameHost();
        host.Load("order", scene =>
        {
            // Made in the order a, b (with two behaviours), c; c's parent d is made last, so the
            // order of making, not the tree, decides.
            StepNoter Add(SceneObject o, string label) => by[label] = o.AddComponent<StepNoter>(n => { n.Heard = heard; n.Label = label; });
            var a = scene.CreateObject("a");
            var b = scene.CreateObject("b");
            var c = scene.CreateObject("c");
            var d = scene.CreateObject("d");
            c.Transform.SetParent(d.Transform, keepWorldPosition: false);
            Add(d, "d");
            Add(c, "c");
            Add(b, "b1");
            Add(b, "b2");
            Add(a, "a");
        });
        return (host, heard, by);
    }

    private static List<string> Frames(GameHost host, List<string> heard)
    {
        heard.Clear();
        host.Step();
        return heard.Where(h => !h.EndsWith(".step")).ToList();
    }

    [Fact]
    public void HooksRunInTheOrderObjectsWereMadeThenBehavioursAddedAndSwitchingOffAndOnMovesNothing()
    {
        var (host, heard, by) = Scene();
        using var _ = host;
        var order = new[] { "a", "b1", "b2", "c", "d" };
        Assert.Equal(order, Frames(host, heard));
        Assert.Equal(order.Select(o => o + ".step"), heard.Where(h => h.EndsWith(".step")));

        by["b1"].Enabled = false;
        host.Step();
        by["b1"].Enabled = true;
        by["a"].Object.SetActive(false);
        host.Step();
        by["a"].Object.SetActive(true);
        by["d"].Object.SetActive(false);
        host.Step();
        by["d"].Object.SetActive(true);
        Assert.Equal(order, Frames(host, heard));
    }

    [Fact]
    public void ObjectsMadeAtRunTimeComeAfterTheBuiltOnesInTheOrderOfMaking()
    {
        var (host, heard, by) = Scene();
        using var _ = host;
        var scene = host.Scene;
        var late1 = scene.CreateObject("late1");
        var late2 = scene.CreateObject("late2");
        // Added to the later object first: the object's making decides, not the adding.
        late2.AddComponent<StepNoter>(n => { n.Heard = heard; n.Label = "late2"; });
        late1.AddComponent<StepNoter>(n => { n.Heard = heard; n.Label = "late1"; });
        // A behaviour added at run time to a built object keeps its object's place.
        by["a"].Object.AddComponent<StepNoter>(n => { n.Heard = heard; n.Label = "a2"; });
        // Their first frame is the one they start in.
        host.Step();

        Assert.Equal(new[] { "a", "a2", "b1", "b2", "c", "d", "late1", "late2" }, Frames(host, heard));
    }

    [Theory]
    [InlineData(1f / 60, 1)]
    [InlineData(3f / 60, 3)]
    [InlineData(0.5f, 5)]
    public void ALongFrameTakesAtMostFivePhysicsStepsAndDropsTheBacklog(float frame, int steps)
    {
        var (host, heard, _) = Scene();
        using var __ = host;
        host.FrameTime = frame;
        heard.Clear();
        host.Step();
        Assert.Equal(steps, heard.Count(h => h == "a.step"));

        // The backlog past the cap is gone: a normal frame after a long one takes one step, not the rest.
        host.FrameTime = 1f / 60;
        heard.Clear();
        host.Step();
        Assert.InRange(heard.Count(h => h == "a.step"), 1, 2);
    }
}

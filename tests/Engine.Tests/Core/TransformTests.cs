/*
 * Checks how transforms combine down a hierarchy, along with activity, the angle conversions and
 * the seeded random source. The transform tests build small object trees in an empty scene, change
 * a transform and compare the result with values worked out by hand or from the local matrices.
 * After a turn the comparison allows for rounding, since quarter turns are not exact in floating
 * point.
 */
namespace Tolvek.Engine.Tests;

public class TransformTests
{
    private static Scene NewScene()
    {
        var host = new GameHost();
        host.Load("fixture", _ => { });
        return host.Scene;
    }

    [Fact]
    public void ChildrenFollowTheirParentsPositionTurnAndScale()
    {
        var scene = NewScene();
        var parent = scene.CreateObject("parent", new Vector3(10, 0, 0));
        var child = scene.CreateObject("child", new Vector3(1, 0, 0), parent);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.Rotation = Angles.FromZ(90);

        // The child's local (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 2, 0) and moved by the
        // parent to (10, 2, 0).
        var p = child.Transform.Position;
        Assert.Equal(10, p.X, 4);
        Assert.Equal(2, p.Y, 4);

        // Setting a world position runs the chain backwards: less the parent's position it is (0,
        // -4, 0), turned back (-4, 0, 0), halved (-2, 0, 0).
        child.Transform.Position = new Vector3(10, -4, 0);
        Assert.Equal(-2, child.Transform.LocalPosition.X, 4);
        Assert.Equal(0, child.Transform.LocalPosition.Y, 4);
    }

    // The world matrix is kept between reads: each change up the hierarchy must still reach the
    // grandchild, whose matrix was read (and kept) before the change.
    [Theory]
    [InlineData("move")]
    [InlineData("turn")]
    [InlineData("scale")]
    [InlineData("reparent")]
    [InlineData("own move")]
    public void AKeptWorldMatrixFollowsEveryChangeAboveIt(string change)
    {
        var scene = NewScene();
        var root = scene.CreateObject("root", new Vector3(5, 0, 0));
        var other = scene.CreateObject("other", new Vector3(0, 7, 0));
        var parent = scene.CreateObject("parent", new Vector3(1, 0, 0), root);
        var child = scene.CreateObject("child", new Vector3(1, 0, 0), parent);
        // This read is what gets the matrix kept; without it the change below would have nothing
        // stale to expose.
        Assert.Equal(new Vector3(7, 0, 0), child.Transform.Position);

        switch (change)
        {
            case "move": root.Transform.LocalPosition = new Vector3(-5, 0, 0); break;
            case "turn": root.Transform.LocalRotation = Angles.FromZ(90); break;
            case "scale": root.Transform.LocalScale = new Vector3(3, 3, 1); break;
            case "reparent": parent.Transform.SetParent(other.Transform, keepWorldPosition: false); break;
            case "own move": child.Transform.LocalPosition = new Vector3(2, 0, 0); break;
        }

        // Worked out afresh from the local values, as before anything was kept.
        var expected = Vector3.Zero;
        // Each step carries the point from one object's space into its parent's, so the walk has
        // to go from the child upwards.
        for (var t = child.Transform; t is not null; t = t.Parent) expected = Vector3.Transform(expected, t.LocalMatrix);
        var got = child.Transform.Position;
        Assert.Equal(expected.X, got.X, 4);
        Assert.Equal(expected.Y, got.Y, 4);
        // Guards against a case that changes nothing; "scale", for one, must take the child to 5 +
        // 3 * 2 = 11.
        Assert.NotEqual(new Vector3(7, 0, 0), got);
    }

    [Fact]
    public void MovingAlongOwnAxesFollowsTheTurnButNotAMirroredScale()
    {
        var scene = NewScene();
        var o = scene.CreateObject("mover");
        o.Transform.Rotation = Angles.FromZ(90);
        o.Transform.LocalScale = new Vector3(-1, 1, 1);
        // The turned X axis points along world Y, so the step lands on (0, 2); counting the -1
        // scale would send it to (0, -2).
        o.Transform.Translate(2, 0);
        Assert.Equal(0, o.Transform.Position.X, 4);
        Assert.Equal(2, o.Transform.Position.Y, 4);
        o.Transform.Translate(new Vector3(1, 0, 0), relativeToSelf: false);
        Assert.Equal(1, o.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 75, 0)]
    [InlineData(20, 0, 0)]
    [InlineData(10, 40, 300)]
    public void AnglesSurviveTheTripThroughAQuaternion(float x, float y, float z)
    {
        // 300 must come back as 300, not as the equal turn of -60.
        var e = Angles.ToEuler(Angles.FromEuler(x, y, z));
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void LookAtPointsTheForwardAxisAtTheTargetWithTheWorldUpAsUp()
    {
        var scene = NewScene();
        var o = scene.CreateObject("shadow");
        o.Transform.LookAt(new Vector3(3, 3, 0) + new Vector3(0, 0, 0));
        var f = o.Transform.Forward;
        Assert.Equal(1 / MathF.Sqrt(2), f.X, 4);
        Assert.Equal(1 / MathF.Sqrt(2), f.Y, 4);
        // A right axis square to world Y means the look adds no roll.
        Assert.Equal(0, Vector3.Dot(o.Transform.Right, Vector3.UnitY), 4);
    }

    [Fact]
    public void DeactivatingAParentStopsTheBehavioursBelowIt()
    {
        var heard = new List<string>();
        var scene = NewScene();
        var parent = scene.CreateObject("parent");
        var child = scene.CreateObject("child", parent);
        child.AddComponent<HookRecorder>(r => r.Heard = heard);

        parent.SetActive(false);

        // The child keeps its own flag and is off only through its parent, yet its disable hook
        // still runs and is the last thing heard.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.Equal("child.disable", heard[^1]);
        Assert.Null(parent.GetComponentInChildren<HookRecorder>());
        Assert.NotNull(parent.GetComponentInChildren<HookRecorder>(includeInactive: true));
    }

    [Fact]
    public void TheSeededSourceRepeatsItselfAndKeepsItsBounds()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (var i = 0; i < 1000; i++)
        {
            // Whole-number ranges leave out the upper bound, so 3 to 7 yields 3 to 6. Each draw
            // inside the loop is made on both sources, as a missed one would put them out of step.
            var n = a.Range(3, 7);
            Assert.Equal(n, b.Range(3, 7));
            Assert.InRange(n, 3, 6);
            var f = a.Range(-1f, 1f);
            Assert.Equal(f, b.Range(-1f, 1f));
            Assert.InRange(f, -1f, 1f);
        }
        // An empty range gives back its lower bound.
        Assert.Equal(5, a.Range(5, 5));
    }
}

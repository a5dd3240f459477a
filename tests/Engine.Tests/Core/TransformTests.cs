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

        var p = child.Transform.Position;
        Assert.Equal(10, p.X, 4);
        Assert.Equal(2, p.Y, 4);

        child.Transform.Position = new Vector3(10, -4, 0);
        Assert.Equal(-2, child.Transform.LocalPosition.X, 4);
        Assert.Equal(0, child.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void MovingAlongOwnAxesFollowsTheTurnButNotAMirroredScale()
    {
        var scene = NewScene();
        var o = scene.CreateObject("mover");
        o.Transform.Rotation = Angles.FromZ(90);
        o.Transform.LocalScale = new Vector3(-1, 1, 1);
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
            var n = a.Range(3, 7);
            Assert.Equal(n, b.Range(3, 7));
            Assert.InRange(n, 3, 6);
            var f = a.Range(-1f, 1f);
            Assert.Equal(f, b.Range(-1f, 1f));
            Assert.InRange(f, -1f, 1f);
        }
        Assert.Equal(5, a.Range(5, 5));
    }
}

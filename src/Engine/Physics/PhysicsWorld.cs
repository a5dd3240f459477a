using System.Numerics;

namespace Tolvek.Engine;

/// <summary>The physics of one scene.</summary>
public sealed class PhysicsWorld : IDisposable
{
    internal PhysicsWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal void Step(float dt) { }

    public void Dispose() { }
}

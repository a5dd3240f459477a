namespace Tolvek.Engine.Tests.Physics;

/// <summary>The pieces the physics fixture scenes are built of.</summary>
internal static class PhysicsScenes
{
    /// <summary>A static slab whose top is at y = 0.5 above <paramref name="y"/>.</summary>
    public static SceneObject Ground(Scene s, float y = 0f, float width = 20f, SceneObject? parent = null)
    {
        var g = s.CreateObject("Ground", new Vector3(0, y, 0), parent);
        g.AddComponent<BoxCollider>(c => c.Size = new Vector2(width, 1));
        return g;
    }

    public static SceneObject Crate(Scene s, string name, Vector2 at, float size = 1f, BodyType type = BodyType.Dynamic)
    {
        var o = s.CreateObject(name, new Vector3(at, 0));
        o.AddComponent<RigidBody>(b => b.BodyType = type);
        o.AddComponent<BoxCollider>(c => c.Size = new Vector2(size));
        return o;
    }

    public static GameHost Play(Action<Scene> build) => new GameHost().Load("fixture", build);
}

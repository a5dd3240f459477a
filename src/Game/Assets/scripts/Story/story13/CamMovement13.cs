namespace Tolvek.Game;

/// <summary>The flight's camera: level with the helicopter and <see cref="toFront"/> ahead of it, at its own depth.</summary>
public sealed class CamMovement13 : Behaviour
{
    public SceneObject? helicopter;
    public float toFront;

    protected override void OnFrame()
    {
        var h = helicopter!.Transform.Position;
        Transform.Position = new Vector3(h.X + toFront, h.Y, Transform.Position.Z);
    }
}

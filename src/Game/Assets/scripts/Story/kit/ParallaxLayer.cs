namespace Tolvek.Game;

/// <summary>A background layer that follows the camera by a fraction of its movement: 1 stays with it (the sky), 0 stands still.</summary>
public sealed class ParallaxLayer : Behaviour
{
    public Transform? cameraTransform;
    public float factorX = 0.5f;
    public float factorY = 0.8f;

    private Vector3 _start;
    private Vector3 _cameraStart;

    protected override void OnStart()
    {
        _start = Transform.Position;
        _cameraStart = cameraTransform!.Position;
    }

    protected override void OnFrame()
    {
        var d = cameraTransform!.Position - _cameraStart;
        Transform.Position = new Vector3(_start.X + d.X * factorX, _start.Y + d.Y * factorY, _start.Z);
    }
}

namespace Tolvek.Game;

/// <summary>
/// Chapter 8's perspective camera: it follows the hero at <see cref="posY"/> with a field of view of
/// 60 and, while he is higher than 11, stands at (his x / 2 - 10, 18) with a field of view of 100 to
/// show the whole store room. The two modes switch in one frame, with no blending.
/// </summary>
public sealed class CamMovement8 : Behaviour
{
    public const float HighAbove = 11f;

    public SceneObject? player;
    public float posY;

    private Camera? _camera;

    protected override void OnStart() => _camera = GetComponent<Camera>();

    protected override void OnFrame()
    {
        var hero = player!.Transform.LocalPosition;
        if (hero.Y > HighAbove)
        {
            Transform.LocalPosition = new Vector3(hero.X * 0.5f - 10, 18, -10);
            _camera!.FieldOfView = 100;
        }
        else
        {
            _camera!.FieldOfView = 60;
            Transform.LocalPosition = new Vector3(hero.X, posY, -10);
        }
    }
}

namespace Tolvek.Game;

/// <summary>
/// Keeps the rope's middle in the middle of the view, so both pullers stay on screen however far
/// the rope is dragged; the flag and the goal lines slide past instead, and the hills follow at
/// half the pace.
/// </summary>
public sealed class TugCamera : Behaviour
{
    public Transform? pair;
    public Transform? background;
    public float parallax = 0.5f;

    protected override void OnFrame()
    {
        if (pair is null) return;
        var p = Transform.Position;
        var x = pair.Position.X;
        Transform.Position = new Vector3(x, p.Y, p.Z);
        if (background is not null)
        {
            var b = background.Position;
            background.Position = new Vector3(x * parallax, b.Y, b.Z);
        }
    }
}

namespace Tolvek.Game;

/// <summary>
/// Stretches its object's sprite over everything the camera sees at the sprite's depth, every frame,
/// so a memory's soft frame lies on the window's edges whatever its size or shape.
/// </summary>
public sealed class FrameToView : Behaviour
{
    public Camera? view;

    protected override void OnFrame()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r?.Sprite is not { } sprite) return;
        var z = Transform.Position.Z;
        var rect = view!.ViewRect(Display.WindowSize, z);
        var size = sprite.WorldSize;
        Transform.Position = new Vector3(rect.X + rect.Width / 2, rect.Y + rect.Height / 2, z);
        Transform.LocalScale = new Vector3(rect.Width / size.X * 1.02f, rect.Height / size.Y * 1.02f, 1);
    }
}

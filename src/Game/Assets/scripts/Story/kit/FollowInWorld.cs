namespace Tolvek.Game;

/// <summary>Keeps a UI element (a speech bubble) over a point of the world as the camera moves.</summary>
public sealed class FollowInWorld : Behaviour
{
    public SceneObject? target;
    public Vector3 offset;

    protected override void OnEnabled() => Place();

    protected override void OnFrame() => Place();

    private void Place()
    {
        if (target is null || Scene.MainCamera is not { } camera || GetComponent<LayoutRect>() is not { } rect) return;
        rect.Position = camera.WorldToScreen(target.Transform.Position + offset, Display.WindowSize);
    }
}

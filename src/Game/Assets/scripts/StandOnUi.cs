namespace Tolvek.Game;

/// <summary>
/// Keeps a world sprite standing in a UI rectangle, at the rectangle's centre and as tall as it
/// fits, whatever the window's size. The UI is letterboxed while the world camera is not, so this
/// is what keeps a world picture (one that turns, which the UI cannot show) in its place on a panel.
/// The sprite draws under the UI: nothing of the UI may cover the rectangle.
/// </summary>
public sealed class StandOnUi : Behaviour
{
    public LayoutRect? stand;

    protected override void OnEnabled() => Place();

    protected override void OnFrame() => Place();

    private void Place()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (stand is null || renderer?.Sprite is not { } sprite || Scene.MainCamera is not { } cam) return;
        var window = Display.WindowSize;
        if (window.Height <= 0) return;
        var rect = stand.ScreenRect(window);
        var z = Transform.Position.Z;
        var centre = cam.ScreenToWorld(rect.Center, window, z - cam.Transform.Position.Z);
        var unitsPerPixel = 2f * cam.HalfHeightAt(z - cam.Transform.Position.Z, window) / window.Height;
        var size = sprite.WorldSize;
        var fit = MathF.Min(rect.Width * unitsPerPixel / size.X, rect.Height * unitsPerPixel / size.Y);
        Transform.Position = new Vector3(centre.X, centre.Y, z);
        Transform.LocalScale = new Vector3(fit, fit, 1);
    }
}

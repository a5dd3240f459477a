namespace Tolvek.Game;

/// <summary>
/// Keeps the hero in view: the camera eases towards a point a little ahead of him and stays within
/// the chapter's ends. While the hero is switched off (an opening, a game over) it stays put.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public SceneObject? target;
    public float minX = float.NegativeInfinity, maxX = float.PositiveInfinity;
    public float minY = float.NegativeInfinity;
    /// <summary>Below zero the hero stands low in the view and the camera climbs only when he climbs high, so the ground stays in sight.</summary>
    public float offsetY = -1.5f;
    /// <summary>How quickly the camera catches up, per second; higher is stiffer.</summary>
    public float stiffness = 6f;

    protected override void OnFrame()
    {
        if (target is null || !target.ActiveInHierarchy) return;
        var p = Transform.Position;
        var t = target.Transform.Position;
        var goal = new Vector2(Math.Clamp(t.X, minX, Math.Max(minX, maxX)), Math.Max(minY, t.Y + offsetY));
        // Unscaled, so a paused chapter's camera holds still only because the hero does.
        var k = 1 - MathF.Exp(-stiffness * Time.UnscaledDeltaTime);
        Transform.Position = new Vector3(p.X + (goal.X - p.X) * k, p.Y + (goal.Y - p.Y) * k, p.Z);
    }

    /// <summary>Puts the camera on its goal at once, for a chapter's first frame.</summary>
    public void Snap()
    {
        if (target is null) return;
        var t = target.Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(t.X, minX, Math.Max(minX, maxX)), Math.Max(minY, t.Y + offsetY), Transform.Position.Z);
    }
}

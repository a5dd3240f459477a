namespace Tolvek.Game;

/// <summary>
/// Keeps the hero in view: the camera eases towards a point a little ahead of him, on the side he
/// last walked to, and stays within the chapter's ends. While the hero is switched off (an
/// opening, a game over) it stays put.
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
    /// <summary>How far ahead of the hero the camera looks, in world units; the chapters go east, so it starts looking right.</summary>
    public float lookAhead = 2.5f;
    /// <summary>How quickly the look swings round when the hero turns, per second; slow, so a step back does not jerk the view.</summary>
    public float lookStiffness = 1.5f;

    private float _lead;
    private float _heading = 1f;
    private float? _lastX;

    protected override void OnFrame()
    {
        if (target is null || !target.ActiveInHierarchy) return;
        var p = Transform.Position;
        var t = target.Transform.Position;
        Look(t.X);
        var goal = new Vector2(Math.Clamp(t.X + _lead, minX, Math.Max(minX, maxX)), Math.Max(minY, t.Y + offsetY));
        // Unscaled, so a paused chapter's camera holds still only because the hero does.
        var k = 1 - MathF.Exp(-stiffness * Time.UnscaledDeltaTime);
        Transform.Position = new Vector3(p.X + (goal.X - p.X) * k, p.Y + (goal.Y - p.Y) * k, p.Z);
    }

    /// <summary>Puts the camera on its goal at once, for a chapter's first frame.</summary>
    public void Snap()
    {
        if (target is null) return;
        var t = target.Transform.Position;
        _lastX = t.X;
        _lead = _heading * lookAhead;
        Transform.Position = new Vector3(Math.Clamp(t.X + _lead, minX, Math.Max(minX, maxX)), Math.Max(minY, t.Y + offsetY), Transform.Position.Z);
    }

    private void Look(float x)
    {
        // Only a real walk turns the look: a nudge from a landing or a push is not a change of way.
        if (_lastX is { } last && MathF.Abs(x - last) > 0.02f) _heading = MathF.Sign(x - last);
        _lastX = x;
        var k = 1 - MathF.Exp(-lookStiffness * Time.UnscaledDeltaTime);
        _lead += (_heading * lookAhead - _lead) * k;
    }
}

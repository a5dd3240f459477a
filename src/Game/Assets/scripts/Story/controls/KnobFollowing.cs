namespace Tolvek.Game;

/// <summary>
/// How a dragged knob follows the pointer: exactly along its working axis, by a tenth of the
/// pointer's movement along the other, then clamped on the working axis of its layout position.
/// The knob's screen position and the layout stops mix pixels and layout units; the controls are
/// laid out for that and do not scale the numbers.
/// </summary>
public static class KnobFollowing
{
    public static void Sideways(LayoutRect knob, Vector2 pointer, ref float lastMousePosY, KnobRule rule)
    {
        var pos = knob.Position;
        knob.Position = new Vector2(pointer.X, pos.Y - lastMousePosY + pointer.Y / 10 + 20);
        lastMousePosY = pointer.Y / 10 + 20;
        var a = knob.AnchoredPosition;
        knob.AnchoredPosition = new Vector2(rule.Clamp(a.X), a.Y);
    }

    /// <summary>The helicopter's knob: the roles of the axes swapped.</summary>
    public static void Upright(LayoutRect knob, Vector2 pointer, ref float lastMousePosY, KnobRule rule)
    {
        var pos = knob.Position;
        knob.Position = new Vector2(pos.X - lastMousePosY + pointer.X / 10 + 20, pointer.Y);
        lastMousePosY = pointer.X / 10 + 20;
        var a = knob.AnchoredPosition;
        knob.AnchoredPosition = new Vector2(a.X, rule.Clamp(a.Y));
    }

    /// <summary>Moves an object by a velocity for this frame, in world units.</summary>
    public static void MoveBy(SceneObject target, float x, float y, float dt) =>
        target.Transform.Position += new Vector3(x * dt, y * dt, 0);
}

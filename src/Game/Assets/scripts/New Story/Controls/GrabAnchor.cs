namespace Tolvek.Game;

/// <summary>Where, in a grabbable body's own coordinates, the hero's joint holds it.</summary>
public sealed class GrabAnchor : Behaviour
{
    public Vector2 grabAnchor;
}

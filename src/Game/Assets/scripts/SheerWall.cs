namespace Tolvek.Game;

/// <summary>
/// Marks a wall that must stop the hero (the world's ends, a closed curtain): the ground test
/// gives no foothold on its sides, so jumping again and again against it does not climb it. Its
/// top, where one can be stood on, is ground as everywhere.
/// </summary>
public sealed class SheerWall : Behaviour
{
    /// <summary>Steeper than this the touch is a side, not a top (the normal's upward part).</summary>
    public const float TopNormal = 0.5f;

    /// <summary>True for a touch of the side (or underside) of a sheer wall.</summary>
    public static bool IsSide(Contact contact) =>
        contact.Normal.Y < TopNormal && contact.Other.GetComponent<SheerWall>() is not null;
}

namespace Tolvek.Game;

/// <summary>Chapter 9's jump button: lifts the hero at 12 units per second while held.</summary>
public sealed class playerButtJump9 : DirectionButton
{
    protected override Vector2 Speed => new(0f, 12f);
}

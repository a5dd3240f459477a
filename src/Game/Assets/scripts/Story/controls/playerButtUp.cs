namespace Tolvek.Game;

/// <summary>Lifts the hero while held.</summary>
public sealed class playerButtUp : DirectionButton
{
    protected override Vector2 Speed => new(0f, 7f);
}

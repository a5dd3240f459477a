namespace Tolvek.Game;

/// <summary>Lowers the hero while held.</summary>
public sealed class playerButtDown : DirectionButton
{
    protected override Vector2 Speed => new(0f, -10f);
}

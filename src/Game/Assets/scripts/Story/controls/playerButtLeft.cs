namespace Tolvek.Game;

/// <summary>Walks the hero left while held.</summary>
public sealed class playerButtLeft : SidewaysButton
{
    protected override Vector2 Speed => new(-10f, 0f);
    protected override bool Flip => false;
}

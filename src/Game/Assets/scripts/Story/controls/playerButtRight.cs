namespace Tolvek.Game;

/// <summary>Walks the hero right while held.</summary>
public sealed class playerButtRight : SidewaysButton
{
    protected override Vector2 Speed => new(10f, 0f);
    protected override bool Flip => true;
}

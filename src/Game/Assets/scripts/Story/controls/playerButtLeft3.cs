namespace Tolvek.Game;

/// <summary>Chapter 3's left button: during the run it only turns the hero round, it does not move him.</summary>
public sealed class playerButtLeft3 : SidewaysButton
{
    protected override Vector2 Speed => new(0f, 0f);
    protected override bool Flip => true;
}

namespace Tolvek.Game;

/// <summary>Chapter 3's right button: a dash at 30 units per second, the picture unflipped as chapter 3 draws it.</summary>
public sealed class playerButtRight3 : SidewaysButton
{
    protected override Vector2 Speed => new(30f, 0f);
    protected override bool Flip => false;
}

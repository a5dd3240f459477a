/*
 * Mirrors playerButtLeft10: the same 13.5 speed with opposite sign and flip.
 */
namespace Tolvek.Game;

/// <summary>Chapter 10's right button.</summary>
public sealed class playerButtRight10 : SidewaysButton
{
    protected override Vector2 Speed => new(13.5f, 0f);
    protected override bool Flip => true;
}

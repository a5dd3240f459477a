/*
 * Gives its base class a leftward speed of 13.5, against playerButtLeft's 10.
 */
namespace Tolvek.Game;

/// <summary>Chapter 10's left button.</summary>
public sealed class playerButtLeft10 : SidewaysButton
{
    protected override Vector2 Speed => new(-13.5f, 0f);
    protected override bool Flip => false;
}

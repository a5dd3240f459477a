namespace Tolvek.Game;

/// <summary>
/// The ground test of every jumping controller: true while its object touches any collider.
/// No tag or name is tested, so a wall or a crate counts as ground. With two contacts the end of
/// one clears the flag until the next physics step of the other sets it again; that is how the
/// jump has always felt, so it stays. The sides of a <see cref="SheerWall"/> are the one thing it
/// does not count: against those, a jump pressed again and again would climb the world's end.
/// </summary>
public sealed class IsTouchingSomething : Behaviour
{
    public bool touching;

    protected override void OnContactStay(Contact contact)
    {
        if (!SheerWall.IsSide(contact)) touching = true;
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (!SheerWall.IsSide(contact)) touching = false;
    }
}

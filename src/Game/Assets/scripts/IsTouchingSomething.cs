namespace Tolvek.Game;

/// <summary>
/// The ground test of every jumping controller: true while its object touches any collider.
/// No tag or name is tested, so a wall or a crate counts as ground. With two contacts the end of
/// one clears the flag until the next physics step of the other sets it again; that is how the
/// jump has always felt, so it stays.
/// </summary>
public sealed class IsTouchingSomething : Behaviour
{
    public bool touching;

    protected override void OnContactStay(Contact contact) => touching = true;

    protected override void OnContactEnd(Contact contact) => touching = false;
}

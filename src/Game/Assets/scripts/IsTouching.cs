namespace Tolvek.Game;

/// <summary>True while its object touches an object named <see cref="objName"/>; other contacts are ignored.</summary>
public sealed class IsTouching : Behaviour
{
    public string objName = "";
    public bool touching;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name == objName) touching = true;
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (contact.Other.Name == objName) touching = false;
    }
}

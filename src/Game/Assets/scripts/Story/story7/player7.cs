namespace Tolvek.Game;

/// <summary>On the hero in chapter 7: touching the creaking floor object sets <see cref="boom"/>, which nothing clears.</summary>
public sealed class player7 : Behaviour
{
    public SceneObject? floor;
    public bool boom;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other == floor) boom = true;
    }
}

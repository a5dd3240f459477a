namespace Tolvek.Game;

/// <summary>Chapter 3's car: drives along its own x axis, a little faster than the hero runs, until it hits "Stone".</summary>
public sealed class car : Behaviour
{
    public const float Speed = 33f;

    public bool crash;

    protected override void OnFrame()
    {
        if (!crash) Transform.Translate(Speed * Time.DeltaTime, 0, 0);
    }

    // Nothing clears the flag: a car that has hit the stone stays, even if the stone goes.
    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name != "Stone") return;
        if (!crash) Sounds.CarCrash.Play(this);
        crash = true;
    }
}

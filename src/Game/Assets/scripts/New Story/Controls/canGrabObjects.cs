namespace Tolvek.Game;

/// <summary>The hero's reach: remembers the grabbable object that entered it; anything leaving it clears the memory.</summary>
public sealed class canGrabObjects : Behaviour
{
    public SceneObject? grabObject;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != "Grabbable") return;
        Log.Write(other.Object.Name);
        grabObject = other.Object;
    }

    // Any collider leaving, tagged or not, forgets the object: a box held just outside the reach can then be let go.
    protected override void OnTriggerEnd(Collider other) => grabObject = null;
}

namespace Tolvek.Game;

/// <summary>Lets an animation switch an object off through a flag: the object is active exactly while <see cref="inactive"/> is false.</summary>
public sealed class SetActiveObject : Behaviour
{
    public bool inactive;

    protected override void OnFrame() => Object.SetActive(!inactive);
}

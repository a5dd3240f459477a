namespace Tolvek.Game;

/// <summary>A lever read as on or off: on while its handle is tilted clockwise (negative z of its turn), unless inverted.</summary>
public sealed class BigLever : Behaviour
{
    public SceneObject? lever;
    public bool invert;
    public bool active;

    protected override void OnFrame() => active = (lever!.Transform.Rotation.Z < 0) ^ invert;
}

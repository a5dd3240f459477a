namespace Tolvek.Game;

/// <summary>
/// Chapter 8's lever: <see cref="on"/> while the lever is turned clockwise from upright (the z of its
/// world rotation below 0); exactly upright, or turned by a half turn, it is off.
/// </summary>
public sealed class lever : Behaviour
{
    public bool on;

    protected override void OnFrame() => on = Transform.Rotation.Z < 0;
}

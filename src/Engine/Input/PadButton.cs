namespace Tolvek.Engine;

/// <summary>A gamepad's buttons, named by where they sit, not by what a maker prints on them: South
/// is the lowest of the four face buttons. Their names are the names replay files use.</summary>
public enum PadButton
{
    None,
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder,
    Select, Start,
    LeftStick, RightStick,
}

namespace Tolvek.Engine;

/// <summary>A gamepad's axes: the sticks from -1 to 1 (x to the right, y up), the triggers from 0 (let
/// go) to 1 (pulled). Their names are the names replay files use.</summary>
public enum PadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

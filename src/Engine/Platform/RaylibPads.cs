using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>
/// Turns Raylib's gamepads into the engine's pad events: a button's down and up, an axis when it
/// moves. A pad plugged in is picked up at the next frame; one pulled out lets go of everything it
/// held. Raylib counts pads from 0, the game from 1.
/// </summary>
internal sealed class RaylibPads
{
    public const int Count = 4;

    // Sticks rarely rest at exactly 0: a small tilt is no tilt.
    private const float DeadZone = 0.15f;

    private static readonly (GamepadButton Physical, PadButton Button)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West),
        (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp),
        (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DpadRight),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
    ];

    private static readonly PadAxis[] Axes = Enum.GetValues<PadAxis>();

    private readonly HashSet<PadButton>[] _held = Enumerable.Range(0, Count).Select(_ => new HashSet<PadButton>()).ToArray();
    private readonly float[,] _axes = new float[Count, Axes.Length];

    public void Poll(List<InputEvent> events)
    {
        for (var i = 0; i < Count; i++)
        {
            if (!Raylib.IsGamepadAvailable(i))
            {
                Release(i, events);
                continue;
            }
            var number = i + 1;
            foreach (var (physical, button) in Buttons)
            {
                var down = (bool)Raylib.IsGamepadButtonDown(i, physical);
                if (down && _held[i].Add(button)) events.Add(InputEvent.PadDown(number, button));
                if (!down && _held[i].Remove(button)) events.Add(InputEvent.PadUp(number, button));
            }
            foreach (var axis in Axes) SetAxis(i, axis, Read(i, axis), events);
        }
    }

    public void ReleaseAll(List<InputEvent> events)
    {
        for (var i = 0; i < Count; i++) Release(i, events);
    }

    private void Release(int i, List<InputEvent> events)
    {
        foreach (var button in _held[i]) events.Add(InputEvent.PadUp(i + 1, button));
        _held[i].Clear();
        foreach (var axis in Axes) SetAxis(i, axis, 0, events);
    }

    private void SetAxis(int i, PadAxis axis, float value, List<InputEvent> events)
    {
        var e = InputEvent.PadMove(i + 1, axis, value);
        if (e.Value == _axes[i, (int)axis]) return;
        _axes[i, (int)axis] = e.Value;
        events.Add(e);
    }

    // The engine's sticks point y up like its screen, and its triggers rest at 0, where Raylib's
    // sticks point y down and its triggers rest at -1.
    private static float Read(int i, PadAxis axis)
    {
        var physical = axis switch
        {
            PadAxis.LeftX => GamepadAxis.LeftX,
            PadAxis.LeftY => GamepadAxis.LeftY,
            PadAxis.RightX => GamepadAxis.RightX,
            PadAxis.RightY => GamepadAxis.RightY,
            PadAxis.LeftTrigger => GamepadAxis.LeftTrigger,
            _ => GamepadAxis.RightTrigger,
        };
        // A pad without analogue triggers has fewer axes; reading one it lacks gives 0, which would
        // be a half-pulled trigger here.
        if ((int)physical >= Raylib.GetGamepadAxisCount(i)) return 0f;
        var raw = Raylib.GetGamepadAxisMovement(i, physical);
        var value = axis switch
        {
            PadAxis.LeftY or PadAxis.RightY => -raw,
            PadAxis.LeftTrigger or PadAxis.RightTrigger => (raw + 1f) / 2f,
            _ => raw,
        };
        return MathF.Abs(value) < DeadZone ? 0f : value;
    }
}

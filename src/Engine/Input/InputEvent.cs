using System.Numerics;

namespace Tolvek.Engine;

public enum InputEventKind { KeyDown, KeyUp, PointerDown, PointerUp, PointerMove, Text, PadDown, PadUp, PadAxis, Focus }

/// <summary>One thing the player did in a frame. Pointer positions are screen pixels from the
/// bottom-left corner, y up; pads are numbered from 1. A replay file is a list of these, one a line.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key = Key.None, Vector2 Position = default, char Character = '\0',
    int Pad = 0, PadButton Button = PadButton.None, PadAxis Axis = PadAxis.LeftX, float Value = 0)
{
    public static InputEvent Down(Key k) => new(InputEventKind.KeyDown, k);
    public static InputEvent Up(Key k) => new(InputEventKind.KeyUp, k);
    public static InputEvent PointerDown(Vector2 p) => new(InputEventKind.PointerDown, Position: p);
    public static InputEvent PointerUp(Vector2 p) => new(InputEventKind.PointerUp, Position: p);
    public static InputEvent PointerMove(Vector2 p) => new(InputEventKind.PointerMove, Position: p);
    public static InputEvent Text(char c) => new(InputEventKind.Text, Character: c);
    public static InputEvent PadDown(int pad, PadButton b) => new(InputEventKind.PadDown, Pad: pad, Button: b);
    public static InputEvent PadUp(int pad, PadButton b) => new(InputEventKind.PadUp, Pad: pad, Button: b);
    // Axes are kept to hundredths, as a replay writes them, so a recorded session plays back the same.
    public static InputEvent PadMove(int pad, PadAxis a, float value) => new(InputEventKind.PadAxis, Pad: pad, Axis: a, Value: MathF.Round(Math.Clamp(value, -1f, 1f), 2));

    /// <summary>The window took the focus (Value 1) or lost it to another window (Value 0).</summary>
    public static InputEvent Focus(bool focused) => new(InputEventKind.Focus, Value: focused ? 1 : 0);
}

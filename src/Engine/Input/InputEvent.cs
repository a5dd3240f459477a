using System.Numerics;

namespace Tolvek.Engine;

public enum InputEventKind { KeyDown, KeyUp, PointerDown, PointerUp, PointerMove, Text }

/// <summary>One thing the player did in a frame. Pointer positions are screen pixels from the
/// bottom-left corner, y up. A replay file is a list of these, one a line.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key = Key.None, Vector2 Position = default, char Character = '\0')
{
    public static InputEvent Down(Key k) => new(InputEventKind.KeyDown, k);
    public static InputEvent Up(Key k) => new(InputEventKind.KeyUp, k);
    public static InputEvent PointerDown(Vector2 p) => new(InputEventKind.PointerDown, Position: p);
    public static InputEvent PointerUp(Vector2 p) => new(InputEventKind.PointerUp, Position: p);
    public static InputEvent PointerMove(Vector2 p) => new(InputEventKind.PointerMove, Position: p);
    public static InputEvent Text(char c) => new(InputEventKind.Text, Character: c);
}

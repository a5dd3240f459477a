using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// The keyboard and pointer as the game sees them in the current frame: keys held, pressed
/// (went down this frame) and released (went up this frame), the pointer position in screen
/// pixels (origin bottom-left, y up), and the text typed this frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly List<InputEvent> _events = new();
    private readonly System.Text.StringBuilder _typed = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Whether the device has a touch screen; a desktop has none.</summary>
    public bool HasTouch { get; internal set; }

    /// <summary>This frame's events in the order they happened, for the UI and for recording.</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    public string TypedText => _typed.ToString();

    public bool IsHeld(Key k) => _held.Contains(k);
    public bool WasPressed(Key k) => _pressed.Contains(k);
    public bool WasReleased(Key k) => _released.Contains(k);

    public bool AnyHeld(Key a, Key b) => _held.Contains(a) || _held.Contains(b);

    /// <summary>Starts a new frame with the events the platform (or a replay) delivered.</summary>
    internal void BeginFrame(IEnumerable<InputEvent> events)
    {
        _pressed.Clear();
        _released.Clear();
        _events.Clear();
        _typed.Clear();
        PointerPressed = false;
        PointerReleased = false;
        foreach (var e in events) Apply(e);
    }

    private void Apply(InputEvent e)
    {
        _events.Add(e);
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                // A key that went down and up within one frame still counts as pressed.
                if (_held.Add(e.Key)) _pressed.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                if (_held.Remove(e.Key)) _released.Add(e.Key);
                break;
            case InputEventKind.PointerDown:
                PointerPosition = e.Position;
                if (!PointerHeld) PointerPressed = true;
                PointerHeld = true;
                break;
            case InputEventKind.PointerUp:
                PointerPosition = e.Position;
                if (PointerHeld) PointerReleased = true;
                PointerHeld = false;
                break;
            case InputEventKind.PointerMove:
                PointerPosition = e.Position;
                break;
            case InputEventKind.Text:
                _typed.Append(e.Character);
                break;
        }
    }

    /// <summary>Forgets held keys and buttons, for a window that lost focus.</summary>
    internal void ReleaseAll()
    {
        _held.Clear();
        PointerHeld = false;
    }
}

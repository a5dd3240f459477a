using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// The keyboard, the pointer and the gamepads as the game sees them in the current frame: keys
/// held, pressed (went down this frame) and released (went up this frame), the pointer position in
/// screen pixels (origin bottom-left, y up), the text typed this frame, and each pad. A key is held
/// while the keyboard holds it or a pad control bound to it (the scene's pad bindings) is on, so
/// whatever reads the keys answers the pads too.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly List<InputEvent> _events = new();
    private readonly System.Text.StringBuilder _typed = new();
    private readonly SortedDictionary<int, Gamepad> _pads = new();
    private readonly HashSet<Key> _padKeys = new();
    private readonly HashSet<Key> _padKeysBefore = new();
    private readonly HashSet<Key> _keysBefore = new(); // the keyboard's, at the frame's start

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Whether the window has the focus (the player is on it, not in another window).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The window lost the focus in this frame.</summary>
    public bool LostFocus { get; private set; }

    /// <summary>Whether the device has a touch screen; a desktop has none.</summary>
    public bool HasTouch { get; internal set; }

    /// <summary>This frame's events in the order they happened, for the UI and for recording.</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    public string TypedText => _typed.ToString();

    public bool IsHeld(Key k) => _held.Contains(k) || _padKeys.Contains(k);
    public bool WasPressed(Key k) => _pressed.Contains(k);
    public bool WasReleased(Key k) => _released.Contains(k);

    public bool AnyHeld(Key a, Key b) => IsHeld(a) || IsHeld(b);

    /// <summary>The pad numbered <paramref name="number"/> (from 1); one never seen holds nothing.</summary>
    public Gamepad Pad(int number)
    {
        if (!_pads.TryGetValue(number, out var pad)) _pads[number] = pad = new Gamepad(number);
        return pad;
    }

    /// <summary>Every pad seen so far, by number.</summary>
    public IEnumerable<Gamepad> Pads => _pads.Values;

    /// <summary>Whether any pad pressed this button in this frame.</summary>
    public bool AnyPadPressed(PadButton b) => _pads.Values.Any(p => p.WasPressed(b));

    /// <summary>Puts the pointer somewhere without a mouse (a pad steering it); the next real move
    /// takes it back.</summary>
    public void SteerPointer(Vector2 position) => PointerPosition = position;

    /// <summary>Whether the mouse moved in this frame.</summary>
    public bool PointerMoved => _events.Any(e => e.Kind == InputEventKind.PointerMove);

    /// <summary>Starts a new frame with the events the platform (or a replay) delivered, and the
    /// pad bindings of the scene that is open.</summary>
    internal void BeginFrame(IEnumerable<InputEvent> events, IReadOnlyList<PadBinding>? padBindings = null)
    {
        _pressed.Clear();
        _released.Clear();
        _events.Clear();
        _typed.Clear();
        PointerPressed = false;
        PointerReleased = false;
        LostFocus = false;
        _keysBefore.Clear();
        _keysBefore.UnionWith(_held);
        foreach (var pad in _pads.Values) pad.BeginFrame();
        foreach (var e in events) Apply(e);
        foreach (var pad in _pads.Values) pad.EndFrame();
        ApplyPadBindings(padBindings);
    }

    // A key held by both the keyboard and a pad is one held key: it is pressed when the first of
    // them takes it and released when the last lets go.
    private void ApplyPadBindings(IReadOnlyList<PadBinding>? bindings)
    {
        _padKeysBefore.Clear();
        _padKeysBefore.UnionWith(_padKeys);
        _padKeys.Clear();
        if (bindings is not null)
            foreach (var b in bindings)
                foreach (var pad in _pads.Values)
                    if (b.IsOn(pad)) _padKeys.Add(b.Key);
        _pressed.RemoveWhere(_padKeysBefore.Contains);
        _released.RemoveWhere(_padKeys.Contains);
        foreach (var k in _padKeys)
            if (!_padKeysBefore.Contains(k) && !_keysBefore.Contains(k)) _pressed.Add(k);
        foreach (var k in _padKeysBefore)
            if (!_padKeys.Contains(k) && !_held.Contains(k)) _released.Add(k);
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
            case InputEventKind.Focus:
                if (HasFocus && e.Value == 0) LostFocus = true;
                HasFocus = e.Value != 0;
                break;
            case InputEventKind.PadDown or InputEventKind.PadUp or InputEventKind.PadAxis:
                Pad(e.Pad).Apply(e);
                break;
        }
    }

    /// <summary>Forgets held keys and buttons, for a window that lost focus.</summary>
    internal void ReleaseAll()
    {
        _held.Clear();
        _padKeys.Clear();
        foreach (var pad in _pads.Values) pad.ReleaseAll();
        PointerHeld = false;
    }
}

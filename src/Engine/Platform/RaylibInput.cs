using System.Numerics;
using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>Turns Raylib's keyboard and mouse state into the engine's input events. Raylib reads the
/// system's events at the end of each drawn frame; this reads what it gathered then.</summary>
internal sealed class RaylibInput : IDisposable
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressedThisFrame = new();
    private readonly Func<Vector2, Vector2> _toPixels;
    private Vector2 _pointer = new(float.NaN, float.NaN);
    private bool _pointerHeld;
    private readonly X11RawButtons? _rawButtons;
    private readonly List<bool> _rawChanges = new();
    private readonly RaylibPads _pads = new();
    private bool _focused = true;

    /// <param name="toPixels">A mouse position in window units, y down, as the game's pixels, y up.</param>
    public RaylibInput(Func<Vector2, Vector2> toPixels, X11RawButtons? rawButtons)
    {
        _toPixels = toPixels;
        _rawButtons = rawButtons;
    }

    public void Dispose() => _rawButtons?.Dispose();

    public bool HasTouch { get; private set; }

    public void Poll(List<InputEvent> events)
    {
        if (!HasTouch && Raylib.GetTouchPointCount() > 0) HasTouch = true;

        var focused = (bool)Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            events.Add(InputEvent.Focus(focused));
        }
        if (!focused)
        {
            // Keys let go in another window never reach us: release them now, and take nothing
            // from the queues until the focus comes back.
            ReleaseEverything(events);
            DrainQueues();
            return;
        }

        PollKeys(events);
        PollPointer(events);
        PollText(events);
        _pads.Poll(events);
    }

    private void PollKeys(List<InputEvent> events)
    {
        // The queue holds every press since the last frame, so a tap shorter than a frame still
        // counts even though the key is already up again.
        _pressedThisFrame.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = RaylibKeys.ToEngine((KeyboardKey)k);
            if (key != Key.None) _pressedThisFrame.Add(key);
        }

        foreach (var key in RaylibKeys.EngineKeys)
        {
            var down = IsDown(key);
            var pressed = _pressedThisFrame.Contains(key);
            var wasHeld = _held.Contains(key);
            if (wasHeld && (!down || pressed))
            {
                events.Add(InputEvent.Up(key));
                _held.Remove(key);
                wasHeld = false;
            }
            if (!wasHeld && (down || pressed))
            {
                events.Add(InputEvent.Down(key));
                _held.Add(key);
                if (!down)
                {
                    events.Add(InputEvent.Up(key));
                    _held.Remove(key);
                }
            }
        }
    }

    private static bool IsDown(Key key)
    {
        foreach (var physical in RaylibKeys.ToPhysical(key))
            if (Raylib.IsKeyDown(physical)) return true;
        return false;
    }

    // Raylib keeps no queue of mouse buttons, so a click shorter than one frame leaves its state
    // unchanged; the X server's raw button events, where there are any, still hold it.
    private void PollPointer(List<InputEvent> events)
    {
        var position = _toPixels(Raylib.GetMousePosition());
        if (position != _pointer)
        {
            _pointer = position;
            events.Add(InputEvent.PointerMove(position));
        }

        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        _rawChanges.Clear();
        _rawButtons?.Drain(_rawChanges);
        _pointerHeld = AddButtonEvents(events, position, _pointerHeld, Raylib.IsCursorOnScreen() ? _rawChanges : [], down);
    }

    /// <summary>
    /// The left button's events of one frame: the presses and releases the X server saw while the
    /// pointer was over the window, in order, then whatever brings the button to where the window
    /// library has it now. Gives whether the button is held at the end.
    /// </summary>
    internal static bool AddButtonEvents(List<InputEvent> events, Vector2 position, bool held, IReadOnlyList<bool> rawChanges, bool downNow)
    {
        foreach (var press in rawChanges)
        {
            if (press == held) continue;
            events.Add(press ? InputEvent.PointerDown(position) : InputEvent.PointerUp(position));
            held = press;
        }
        if (downNow && !held) events.Add(InputEvent.PointerDown(position));
        if (!downNow && held) events.Add(InputEvent.PointerUp(position));
        return downNow;
    }

    private static void PollText(List<InputEvent> events)
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (IsTypedCharacter(c)) events.Add(InputEvent.Text((char)c));
    }

    /// <summary>Printable characters of the basic plane; controls and anything a single char
    /// cannot hold are dropped.</summary>
    public static bool IsTypedCharacter(int codepoint) =>
        codepoint is >= 0x20 and <= 0xFFFF
        && !char.IsControl((char)codepoint)
        && !char.IsSurrogate((char)codepoint);

    private void ReleaseEverything(List<InputEvent> events)
    {
        _pads.ReleaseAll(events);
        foreach (var key in RaylibKeys.EngineKeys)
            if (_held.Remove(key)) events.Add(InputEvent.Up(key));
        if (_pointerHeld)
        {
            _pointerHeld = false;
            events.Add(InputEvent.PointerUp(_pointer));
        }
    }

    private void DrainQueues()
    {
        while (Raylib.GetKeyPressed() != 0) { }
        while (Raylib.GetCharPressed() != 0) { }
        _rawChanges.Clear();
        _rawButtons?.Drain(_rawChanges);
    }
}

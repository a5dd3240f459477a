using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// One gamepad as the game sees it in the current frame: buttons held, pressed (went down this
/// frame) and released, its axes, and where it points. Pads are numbered from 1; a pad that was
/// never seen reads as one with nothing held.
/// </summary>
public sealed class Gamepad
{
    // The stick points once pushed past halfway and lets go below a third, so a stick held near the
    // threshold does not flicker.
    public const float PointOn = 0.5f;
    public const float PointOff = 0.35f;

    private static readonly int DirectionCount = Enum.GetValues<PadDirection>().Length;

    private readonly HashSet<PadButton> _held = new();
    private readonly HashSet<PadButton> _pressed = new();
    private readonly HashSet<PadButton> _released = new();
    private readonly float[] _axes = new float[Enum.GetValues<PadAxis>().Length];
    private readonly bool[] _stickPoints = new bool[DirectionCount];
    private readonly bool[] _pointed = new bool[DirectionCount];

    internal Gamepad(int number) => Number = number;

    public int Number { get; }

    public bool IsHeld(PadButton b) => _held.Contains(b);
    public bool WasPressed(PadButton b) => _pressed.Contains(b);
    public bool WasReleased(PadButton b) => _released.Contains(b);

    public float Axis(PadAxis a) => _axes[(int)a];

    public Vector2 LeftStick => new(Axis(PadAxis.LeftX), Axis(PadAxis.LeftY));

    /// <summary>The d-pad held that way, or the left stick pushed past halfway.</summary>
    public bool Points(PadDirection d) => _pointed[(int)d];

    internal void BeginFrame()
    {
        _pressed.Clear();
        _released.Clear();
    }

    internal void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PadDown:
                if (_held.Add(e.Button)) _pressed.Add(e.Button);
                break;
            case InputEventKind.PadUp:
                if (_held.Remove(e.Button)) _released.Add(e.Button);
                break;
            case InputEventKind.PadAxis:
                _axes[(int)e.Axis] = Math.Clamp(e.Value, -1f, 1f);
                break;
        }
    }

    internal void EndFrame()
    {
        var stick = LeftStick;
        Stick(PadDirection.Left, -stick.X);
        Stick(PadDirection.Right, stick.X);
        Stick(PadDirection.Up, stick.Y);
        Stick(PadDirection.Down, -stick.Y);
        _pointed[(int)PadDirection.Left] = _held.Contains(PadButton.DpadLeft) || _stickPoints[(int)PadDirection.Left];
        _pointed[(int)PadDirection.Right] = _held.Contains(PadButton.DpadRight) || _stickPoints[(int)PadDirection.Right];
        _pointed[(int)PadDirection.Up] = _held.Contains(PadButton.DpadUp) || _stickPoints[(int)PadDirection.Up];
        _pointed[(int)PadDirection.Down] = _held.Contains(PadButton.DpadDown) || _stickPoints[(int)PadDirection.Down];
    }

    private void Stick(PadDirection d, float along) =>
        _stickPoints[(int)d] = _stickPoints[(int)d] ? along > PointOff : along >= PointOn;

    /// <summary>Lets go of everything, for a window that lost focus.</summary>
    internal void ReleaseAll()
    {
        _held.Clear();
        Array.Clear(_axes);
        Array.Clear(_stickPoints);
        Array.Clear(_pointed);
    }
}

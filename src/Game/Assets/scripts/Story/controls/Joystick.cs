namespace Tolvek.Game;

/// <summary>The screen position of the last pointer movement over the knob; read only while it is pressed.</summary>
public sealed class Joystick : Behaviour
{
    public Vector2 joyPos;

    protected override void OnPointerMove(PointerEvent e) => joyPos = e.Position;
}

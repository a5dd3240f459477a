namespace Tolvek.Game;

/// <summary>The move knob's pressed flag: true from a pointer going down on it until it goes up.</summary>
public sealed class buttonBoolOutput : Behaviour
{
    public bool press;

    protected override void OnPointerDown(PointerEvent e) => press = true;

    protected override void OnPointerUp(PointerEvent e) => press = false;
}

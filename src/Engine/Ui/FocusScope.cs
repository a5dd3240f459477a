namespace Tolvek.Engine;

/// <summary>
/// A dialog or panel that holds the focus ring while it is open: the arrows, Return and Back work
/// among its own controls only, and the ring starts on <see cref="First"/> (else the top-left
/// control) when it opens. In a scene whose arrows belong to play, only such panels take the arrows.
/// </summary>
public sealed class FocusScope : Behaviour
{
    public Selectable? First { get; set; }
}

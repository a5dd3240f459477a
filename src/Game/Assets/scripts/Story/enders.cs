namespace Tolvek.Game;

/// <summary>A marker on exit objects; it has no fields and does nothing.</summary>
public sealed class enders : Behaviour
{
}

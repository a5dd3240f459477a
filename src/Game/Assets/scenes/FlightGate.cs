namespace Tolvek.Game.Scenes;

/// <summary>
/// One gate of a flight's course, <see cref="At"/> units along the way: an opening from
/// <see cref="Low"/> to <see cref="High"/> (heights of the flight's band), with a column standing
/// under it and a piece hanging over it. A gate may also have a piece floating in its opening,
/// from <see cref="SplitLow"/> to <see cref="SplitHigh"/>, leaving a way above and a way below.
/// </summary>
public readonly record struct FlightGate(float At, float Low, float High, float SplitLow = 0, float SplitHigh = 0)
{
    public bool IsSplit => SplitHigh > SplitLow;
}

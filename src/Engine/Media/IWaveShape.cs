namespace Tolvek.Engine;

// One cycle of each wave as a value type, so the note loop is compiled once per wave with the
// shape inlined instead of asking which wave it is on every sample.
internal interface IWaveShape
{
    /// <summary>The wave at <paramref name="phase"/> (in cycles), which advances by <paramref name="step"/> a sample.</summary>
    float At(float phase, float step);
}

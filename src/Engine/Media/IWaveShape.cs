namespace Tolvek.Engine;

// One cycle of each wave as a value type, so the note loop is compiled once per wave with the
// shape inlined instead of asking which wave it is on every sample.
internal interface IWaveShape
{
    float At(float phase);
}

/*
 * Selects the shape Voice renders a note with; default is Sine.
 */
namespace Tolvek.Engine;

public enum Waveform { Sine, Square, Triangle, Noise }

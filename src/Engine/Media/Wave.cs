/*
 * Four values numbered from Sine at 0 to Noise at 3.
 */
namespace Tolvek.Engine;

public enum Wave { Sine, Square, Triangle, Noise }

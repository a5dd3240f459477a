namespace Tolvek.Engine;

/// <summary>What a sound is, for its volume setting and its fades: a piece of music or an effect.</summary>
public enum AudioChannel { Effects, Music }

namespace Tolvek.Engine;

/// <summary>Code that runs once each time playback passes its time.</summary>
internal readonly record struct AnimationEvent(float Time, Action Action);

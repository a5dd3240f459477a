namespace Tolvek.Engine;

/// <summary>What a timed sequence yields: how long to wait, in seconds of scaled game time.</summary>
public readonly record struct Wait(float Seconds)
{
    public static Wait For(float seconds) => new(seconds);

    public static Wait NextFrame => new(0f);
}

namespace Tolvek.Engine;

/// <summary>
/// How loud a note is over its life: it rises for <see cref="Attack"/> seconds, falls for
/// <see cref="Decay"/> to the <see cref="Sustain"/> level (0 to 1) while held, and fades to silence
/// over <see cref="Release"/> seconds once let go.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Attack and release of a few milliseconds: no click at either end.</summary>
    public static readonly Envelope Default = new(0.005f, 0.05f, 0.8f, 0.03f);
    public static readonly Envelope Pad = new(0.08f, 0.3f, 0.7f, 0.3f);

    /// <summary>The level <paramref name="t"/> seconds after the note began, held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0) return 0;
        if (t < gate) return HeldLevel(t);
        if (Release <= 0) return 0;
        var r = (t - gate) / Release;
        return r >= 1 ? 0 : HeldLevel(gate) * (1 - r);
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1 - (1 - Sustain) * (t / Decay);
        return Sustain;
    }
}

namespace Tolvek.Engine;

/// <summary>
/// Keys of one value type. With a blend the value moves between keys; without one each key holds
/// until the next (sprites, on and off). Before the first key the first value shows, after the
/// last the last.
/// </summary>
internal sealed class KeyframeTrack<T> : AnimationTrack
{
    private readonly List<(float Time, T Value)> _keys = new();
    private readonly Action<T> _write;
    private readonly Func<T, T, float, T>? _blend;

    public KeyframeTrack(object target, string property, Action<T> write, Func<T, T, float, T>? blend)
        : base(target, property)
    {
        _write = write;
        _blend = blend;
    }

    public void Add(float time, T value)
    {
        // After any key of the same time, so a later key at that time wins.
        var i = _keys.FindLastIndex(k => k.Time <= time) + 1;
        _keys.Insert(i, (time, value));
    }

    public override void Apply(float time)
    {
        if (_keys.Count == 0) return;
        var next = _keys.FindIndex(k => k.Time > time + AnimationClip.TimeTolerance);
        if (next == 0) { _write(_keys[0].Value); return; }
        if (next < 0) { _write(_keys[^1].Value); return; }
        var a = _keys[next - 1];
        if (_blend is null) { _write(a.Value); return; }
        var b = _keys[next];
        var f = (time - a.Time) / (b.Time - a.Time);
        _write(_blend(a.Value, b.Value, Math.Clamp(f, 0f, 1f)));
    }
}

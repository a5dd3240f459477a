namespace Tolvek.Game;

/// <summary>The store-stress scene's one behaviour: every frame it counts on from the stored
/// counter and writes the counter, a check value of it and one of fifty rotating keys, so a file
/// holding a mix of two frames' writes shows as one.</summary>
internal sealed class StoreStressWriter : Behaviour
{
    public const string CounterKey = "stressCounter";
    public const string CheckKey = "stressCheck";
    public const string RotatingPrefix = "stressKey";
    public const int RotatingKeys = 50;

    private int _counter;

    public static int CheckOf(int counter) => unchecked(counter * 7919 + 17);

    protected override void OnStart() => _counter = Prefs.GetInt(CounterKey);

    protected override void OnFrame()
    {
        _counter++;
        Prefs.SetInt(CounterKey, _counter);
        Prefs.SetInt(CheckKey, CheckOf(_counter));
        Prefs.SetInt(RotatingPrefix + (_counter % RotatingKeys), _counter);
    }

    /// <summary>Whether a store's values are those of one frame of this writer; null when they
    /// are, else what is wrong.</summary>
    public static string? Inconsistency(IReadOnlyDictionary<string, int> values)
    {
        if (!values.TryGetValue(CounterKey, out var counter)) return values.Count == 0 ? null : "the counter is missing";
        if (!values.TryGetValue(CheckKey, out var check) || check != CheckOf(counter))
            return $"the check value does not belong to counter {counter}";
        foreach (var (key, v) in values)
        {
            if (!key.StartsWith(RotatingPrefix, StringComparison.Ordinal)) continue;
            if (!int.TryParse(key.AsSpan(RotatingPrefix.Length), out var slot) || v % RotatingKeys != slot
                || v > counter || v <= counter - RotatingKeys)
                return $"\"{key}\" = {v} does not belong to counter {counter}";
        }
        return null;
    }
}

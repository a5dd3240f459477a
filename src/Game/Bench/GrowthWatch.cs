namespace Tolvek.Game;

/// <summary>
/// Watches a scene's object count, sampled once a second, for a count that keeps growing: the
/// lowest count of each quarter of a stretch higher than the quarter's before it, ending well
/// above where it began. Spawners whose objects are destroyed again rise and fall and pass; a
/// panel built once is one step and passes; a leak climbs and does not.
/// </summary>
internal sealed class GrowthWatch
{
    public const int MinimumSamples = 40;
    public const int RunawayCount = 100_000;

    private readonly List<int> _samples = new();

    public int Count => _samples.Count;

    public void Add(int objects) => _samples.Add(objects);

    public void Reset() => _samples.Clear();

    /// <summary>A sentence naming the growth, or null when the count stayed bounded.</summary>
    public string? Verdict()
    {
        if (_samples.Count > 0 && _samples[^1] >= RunawayCount)
            return $"the object count reached {_samples[^1]}";
        if (_samples.Count < MinimumSamples) return null;
        var q = _samples.Count / 4;
        var mins = new int[4];
        for (var i = 0; i < 4; i++)
            mins[i] = _samples.Skip(i * q).Take(i == 3 ? _samples.Count - 3 * q : q).Min();
        var first = _samples.Take(q).Max();
        var climbs = mins[0] < mins[1] && mins[1] < mins[2] && mins[2] < mins[3];
        if (climbs && mins[3] > first + 4)
            return $"the object count kept growing: lowest per quarter {string.Join(" < ", mins)} over {_samples.Count} s";
        return null;
    }
}

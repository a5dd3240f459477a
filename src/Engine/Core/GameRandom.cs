namespace Tolvek.Engine;

/// <summary>The one source of random numbers, seedable so a replay gives the same game.</summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>;
    /// <paramref name="min"/> itself when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble never returns 1; stretching over one ulp past 1 and clamping lets max itself occur.
        var t = Math.Min(_random.NextDouble() * (1.0 + 1e-7), 1.0);
        return (float)(min + (max - min) * t);
    }
}

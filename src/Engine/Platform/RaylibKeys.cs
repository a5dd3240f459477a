using Raylib_cs;

namespace Tolvek.Engine;

/// <summary>The engine's keys and the physical keys behind them. One engine key may have several
/// (Return is both Enter keys), so a key is held while any of its physical keys is.</summary>
internal static class RaylibKeys
{
    private static readonly (Key Key, KeyboardKey Physical)[] Pairs = BuildPairs();

    private static readonly Dictionary<KeyboardKey, Key> ToEngineMap =
        Pairs.ToDictionary(p => p.Physical, p => p.Key);

    private static readonly Dictionary<Key, KeyboardKey[]> ToPhysicalMap =
        Pairs.GroupBy(p => p.Key).ToDictionary(g => g.Key, g => g.Select(p => p.Physical).ToArray());

    public static IReadOnlyList<(Key Key, KeyboardKey Physical)> All => Pairs;

    /// <summary>Every engine key that has a physical key, in a fixed order.</summary>
    public static IReadOnlyList<Key> EngineKeys { get; } = Pairs.Select(p => p.Key).Distinct().ToArray();

    public static Key ToEngine(KeyboardKey physical) => ToEngineMap.GetValueOrDefault(physical, Key.None);

    public static IReadOnlyList<KeyboardKey> ToPhysical(Key key) =>
        ToPhysicalMap.TryGetValue(key, out var keys) ? keys : Array.Empty<KeyboardKey>();

    private static (Key, KeyboardKey)[] BuildPairs()
    {
        var pairs = new List<(Key, KeyboardKey)>
        {
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space),
            (Key.Return, KeyboardKey.Enter), (Key.Return, KeyboardKey.KpEnter),
            (Key.Escape, KeyboardKey.Escape), (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.F11, KeyboardKey.F11),
        };
        // Letters and digits run in the same order in both enums.
        for (var i = 0; i < 26; i++) pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) pairs.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        return pairs.ToArray();
    }
}

/*
 * Checks the key table in both directions: ToPhysical gives every physical key for an engine key,
 * and ToEngine leads back from each.
 */
using Raylib_cs;

namespace Tolvek.Engine.Tests.Platform;

public class RaylibKeysTests
{
    [Fact]
    public void EveryEngineKeyHasAPhysicalKeyThatMapsBackToIt()
    {
        // None is left out because it stands for no key.
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
        {
            var physical = RaylibKeys.ToPhysical(key);
            Assert.NotEmpty(physical);
            Assert.All(physical, p => Assert.Equal(key, RaylibKeys.ToEngine(p)));
        }
    }

    /// <summary>
    /// Several physical keys may share one engine key, as both Enter keys do; keys the engine does
    /// not use give None.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Enter, Key.Return)]
    [InlineData(KeyboardKey.KpEnter, Key.Return)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.LeftControl, Key.LeftControl)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    [InlineData(KeyboardKey.F1, Key.None)]
    [InlineData(KeyboardKey.Kp5, Key.None)]
    public void PhysicalKeysMapToTheGamesKeys(KeyboardKey physical, Key expected) =>
        Assert.Equal(expected, RaylibKeys.ToEngine(physical));

    /// <summary>
    /// A physical key listed twice would make the way back ambiguous, so the distinct count must
    /// equal the full count.
    /// </summary>
    [Fact]
    public void NoPhysicalKeyServesTwoEngineKeys() =>
        Assert.Equal(RaylibKeys.All.Count, RaylibKeys.All.Select(p => p.Physical).Distinct().Count());
}

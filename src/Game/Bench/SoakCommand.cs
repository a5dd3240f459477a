using Tolvek.Game.Scenes;

namespace Tolvek.Game;

/// <summary>./play --soak [--minutes N]: the long soak run over every built scene.</summary>
internal static class SoakCommand
{
    public const double DefaultMinutes = 10;

    public static int Run(GameOptions options)
    {
        var minutes = options.SoakMinutes ?? DefaultMinutes;
        var seed = options.Seed ?? 1;
        Console.WriteLine($"soak: {minutes:0.##} minutes of game time per built scene, seed {seed}");
        // Random clicks would clear, unlock and overwrite progress: a player's data folder is never used.
        Console.WriteLine(options.DataDir is null
            ? "soak: each scene on a temporary data folder of its own, removed afterwards"
            : "soak: each scene on a temporary data folder of its own, removed afterwards (--data-dir is not used: random play would overwrite its store)");
        var results = SoakRun.Run(GameScenes.Catalogue(), minutes * 60, seed, Console.Out);
        foreach (var r in results.Where(r => !r.Built)) Console.WriteLine(r.Line);
        var played = results.Count(r => r.Built);
        var failed = results.Count(r => r.Built && !r.Passed);
        Console.WriteLine(played == 0
            ? "soak: no scene is built yet"
            : $"soak: {played - failed} of {played} built scenes passed{(failed > 0 ? $", {failed} FAILED" : "")}");
        return failed > 0 ? 1 : 0;
    }
}

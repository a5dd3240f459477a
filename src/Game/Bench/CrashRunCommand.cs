namespace Tolvek.Game;

/// <summary>./play --crash-run [--kills N]: the store's kill test at its full length.</summary>
internal static class CrashRunCommand
{
    public const int DefaultKills = 50;

    public static int Run(GameOptions options)
    {
        var kills = options.Kills ?? DefaultKills;
        var seed = options.Seed ?? Environment.TickCount;
        Console.WriteLine($"crash run: {kills} kills with SIGKILL while the game writes its store every frame, seed {seed}");
        // The stress scene writes keys of its own every frame: it never touches a player's data folder.
        Console.WriteLine(options.DataDir is null
            ? "crash run: on a temporary data folder, removed afterwards"
            : "crash run: on a temporary data folder, removed afterwards (--data-dir is not used: the run would overwrite its store)");
        var result = CrashRun.Run(kills, seed, Console.Out);
        foreach (var f in result.Faults) Console.WriteLine("  " + f);
        Console.WriteLine(result.Passed
            ? $"crash run: passed: {kills} kills, {result.Frames} frames written, every restart read a whole store holding the last completed frame (counter {result.LastCounter})"
            : "crash run: FAILED");
        return result.Passed ? 0 : 1;
    }
}

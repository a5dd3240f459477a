/*
 * Starts the game from a ProcessStartInfo, closes its input and gathers its exit status and both
 * output streams.
 */
using System.Diagnostics;

namespace Tolvek.Game.Tests;

/// <summary>The real game started as a child process, the way a player starts it, run to its end.</summary>
internal static class ChildGame
{
    public sealed record Result(int Status, string Stdout, string Stderr);

    public static Task<Result> RunAsync(params string[] args) => RunAsync(GameProcess.StartInfo(args));

    public static async Task<Result> RunAsync(ProcessStartInfo info)
    {
        info.RedirectStandardOutput = info.RedirectStandardError = info.RedirectStandardInput = true;
        info.UseShellExecute = false;
        using var game = Process.Start(info)!;
        game.StandardInput.Close();
        // Both reads start before the wait, because a child that fills an unread pipe blocks and
        // would not exit.
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        // After two minutes this throws a cancellation exception, and no Result is returned.
        await game.WaitForExitAsync(timeout.Token);
        return new Result(game.ExitCode, await stdout, await stderr);
    }
}

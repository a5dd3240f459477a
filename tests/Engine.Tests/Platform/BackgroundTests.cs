/*
 * Checks that background work runs on a named thread at the lowest priority, and that the calling
 * thread keeps its own.
 */
using System.Runtime.InteropServices;

namespace Tolvek.Engine.Tests.Platform;

public partial class BackgroundTests
{
    /// <summary>
    /// The kernel's thread id, which names the folder under /proc; the managed id would not.
    /// </summary>
    [LibraryImport("libc")]
    private static partial int gettid();

    [Fact]
    public async Task BackgroundWorkRunsAtTheLowestPriorityAndLeavesTheCallerAsItWas()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Keeps the rest of the test from continuing on the worker's thread.
        var ran = new TaskCompletionSource<(int Nice, string? Name)>(TaskCreationOptions.RunContinuationsAsynchronously);
        Background.Start("painting ahead", () => ran.SetResult((NiceOf(gettid()), Thread.CurrentThread.Name)));
        var seen = await ran.Task.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal((19, "painting ahead"), seen);
        Assert.Equal(NiceOf(Environment.ProcessId), NiceOf(gettid()));
    }

    // The nice value is the 19th field of a thread's stat line, counted after the name's ")".
    private static int NiceOf(int tid)
    {
        var stat = File.ReadAllText($"/proc/self/task/{tid}/stat");
        // The text after ") " starts at field 3, so field 19 is index 16.
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16]);
    }
}

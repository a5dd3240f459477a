/*
 * Kills a child game while it writes its store each frame, then checks that the store still opens
 * and holds what was written. The last test needs no child: it gives
 * StoreStressWriter.Inconsistency hand-made snapshots to show that the check can tell a whole
 * frame from a mixed one.
 */
using System.Diagnostics;

namespace Tolvek.Game.Tests.Robustness;

public class CrashRunTests
{
    [Fact]
    public void TheStoreSurvivesTenKillsWhileItIsWrittenEveryFrame()
    {
        var result = CrashRun.Run(kills: 10, seed: 42);
        Assert.True(result.Passed, string.Join("\n", result.Faults));
        Assert.True(result.Frames > 0, "the child never completed a frame between kills");
    }

    [Fact]
    public void AValueWrittenBeforeAKillSurvivesIt()
    {
        using var dir = new TempDir();
        using var p = Process.Start(GameProcess.StartInfo(["--store-stress", "--data-dir", dir.Path]))!;
        p.StandardInput.Close();
        var completed = 0;
        var deadline = Stopwatch.StartNew();
        // Stops at 30 reported frames, at the deadline, or when the child's output ends and
        // ReadLine gives null. From "frame 30" the slice leaves "30".
        while (completed < 30 && deadline.Elapsed < TimeSpan.FromSeconds(60) && p.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith("frame ", StringComparison.Ordinal)) completed = int.Parse(line[6..]);
        p.Kill();
        // The store is opened only once the child is gone, so nothing writes to it any more.
        p.WaitForExit();

        Assert.True(completed >= 30, $"the game reported only {completed} frames");
        var log = GameLog.InMemory();
        var store = PreferenceStore.Open(dir.Path, log);
        // At least, not exactly: the child may have stored further frames between its last line
        // read here and the kill.
        Assert.True(store.GetInt(StoreStressWriter.CounterKey) >= completed);
        Assert.DoesNotContain(log.Recent, l => l.StartsWith("prefs:", StringComparison.Ordinal));
    }

    /// <summary>
    /// In these snapshots frame n writes its number to the key n mod 50. At counter 120, key 20
    /// holds 120, key 19 holds 119 and key 21 still holds 71. A 121 there is ahead of the counter
    /// and a 21 is one round too old, so both are told as mixed.
    /// </summary>
    public static TheoryData<Dictionary<string, int>, bool> Snapshots() => new()
    {
        { new Dictionary<string, int>(), true },
        { new Dictionary<string, int> { ["stressCounter"] = 120, ["stressCheck"] = StoreStressWriter.CheckOf(120), ["stressKey20"] = 120, ["stressKey19"] = 119, ["stressKey21"] = 71 }, true },
        { new Dictionary<string, int> { ["stressCounter"] = 120, ["stressCheck"] = StoreStressWriter.CheckOf(119) }, false },
        { new Dictionary<string, int> { ["stressCounter"] = 120, ["stressCheck"] = StoreStressWriter.CheckOf(120), ["stressKey21"] = 121 }, false },
        { new Dictionary<string, int> { ["stressCounter"] = 120, ["stressCheck"] = StoreStressWriter.CheckOf(120), ["stressKey21"] = 21 }, false },
        { new Dictionary<string, int> { ["stressCheck"] = 5 }, false },
    };

    [Theory]
    [MemberData(nameof(Snapshots))]
    public void AStoreMixingTwoFramesOfTheStressWriterIsTold(Dictionary<string, int> values, bool oneFrame) =>
        Assert.Equal(oneFrame, StoreStressWriter.Inconsistency(values) is null);
}

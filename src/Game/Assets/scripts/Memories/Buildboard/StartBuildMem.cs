namespace Tolvek.Game;

/// <summary>The buildboard in chapter 14: seeing it stores "MemBuildboard" and opens its memory 4 s later.</summary>
public sealed class StartBuildMem : MemoryStarter
{
    public const string MEM_BUILDBOARD = ProgressKeys.MemoryBuildboard;

    protected override string Key => MEM_BUILDBOARD;
    protected override IEnumerable<Wait> Sequence() => Starter();

    private IEnumerable<Wait> Starter() => WaitThenLoad(4f, SceneNames.MemoryBuildboard);
}

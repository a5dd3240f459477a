namespace Tolvek.Game;

/// <summary>The old rifle in chapter 6: seeing it stores "MemRif" and opens the rifle memory 2 s later.</summary>
public sealed class Rifle6 : MemoryStarter
{
    public const string MEM_RIFLE = ProgressKeys.MemoryRifle;

    protected override string Key => MEM_RIFLE;
    protected override IEnumerable<Wait> Sequence() => StartMemRif();

    private IEnumerable<Wait> StartMemRif() => WaitThenLoad(2f, SceneNames.MemoryRifle);
}

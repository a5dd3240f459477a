namespace Tolvek.Game;

/// <summary>The egg in chapter 12: seeing it stores "MemEgg" and opens the egg memory a second later.</summary>
public sealed class EggMStarter : MemoryStarter
{
    public const string MEM_EGG = ProgressKeys.MemoryEgg;

    protected override string Key => MEM_EGG;
    protected override IEnumerable<Wait> Sequence() => Wait();

    private IEnumerable<Wait> Wait() => WaitThenLoad(1f, SceneNames.MemoryEgg);
}

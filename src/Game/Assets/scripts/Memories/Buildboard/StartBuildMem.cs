namespace Tolvek.Game;

/// <summary>
/// The buildboard in chapter 14: seeing it records the buildboard memory at once and opens it 4 s
/// later. Each new sighting records it again and starts another wait; the first to end opens it.
/// </summary>
public sealed class StartBuildMem : Behaviour
{
    public const string MEM_BUILDBOARD = ProgressKeys.MemoryBuildboard;

    protected override void OnVisible()
    {
        Prefs.SetInt(MEM_BUILDBOARD, 1);
        StartSequence(Starter());
    }

    private IEnumerable<Wait> Starter()
    {
        yield return Wait.For(4);
        Scenes.Load(SceneNames.MemoryBuildboard);
    }
}

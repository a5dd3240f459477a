namespace Tolvek.Game;

/// <summary>
/// The egg in chapter 12: seeing it records the egg memory at once and opens it 1 s later. Each
/// new sighting records it again and starts another wait; the first to end opens the memory.
/// </summary>
public sealed class EggMStarter : Behaviour
{
    public const string MEM_EGG = ProgressKeys.MemoryEgg;

    protected override void OnVisible()
    {
        Prefs.SetInt(MEM_EGG, 1);
        StartSequence(Wait());
    }

    private IEnumerable<Wait> Wait()
    {
        yield return Engine.Wait.For(1);
        Scenes.Load(SceneNames.MemoryEgg);
    }
}

namespace Tolvek.Game;

/// <summary>
/// What the three memory starters share: the moment a camera first shows the starter's object, the
/// memory's key is stored (so it counts as found even if the hero leaves during the wait) and its
/// timed sequence begins, which loads the memory scene after the wait. Every new sighting stores the
/// key again and starts another wait; the first to end loads the scene, and the load ends the rest.
/// </summary>
public abstract class MemoryStarter : Behaviour
{
    protected abstract string Key { get; }

    /// <summary>The starter's own timed sequence: its wait, then the memory scene.</summary>
    protected abstract IEnumerable<Wait> Sequence();

    protected override void OnVisible()
    {
        Prefs.SetInt(Key, 1);
        StartSequence(Sequence());
    }

    protected IEnumerable<Wait> WaitThenLoad(float seconds, string memoryScene)
    {
        yield return Wait.For(seconds);
        Scenes.Load(memoryScene);
    }
}

namespace Tolvek.Game;

/// <summary>
/// What the three memory scenes' returns share: every frame in which the film's own animation has
/// set the return flag, the chapter the memory came from is requested (again each frame until the
/// scene changes). Nothing in the code sets the flag; the skip button jumps the film to its end.
/// </summary>
public abstract class MemoryReturn : Behaviour
{
    protected abstract bool HasPlayed { get; }
    protected abstract string Chapter { get; }

    protected override void OnFrame()
    {
        if (HasPlayed) Scenes.Load(Chapter);
    }
}

namespace Tolvek.Game;

/// <summary>The egg memory's return to chapter 12, once the film has set <see cref="goBack"/>.</summary>
public sealed class EggGoBack : MemoryReturn
{
    public bool goBack;

    protected override bool HasPlayed => goBack;
    protected override string Chapter => SceneNames.Story12;
}

namespace Tolvek.Game;

/// <summary>The rifle memory's return to chapter 6, once the film has set <see cref="back"/>.</summary>
public sealed class RiffleGoBack : MemoryReturn
{
    public bool back;

    protected override bool HasPlayed => back;
    protected override string Chapter => SceneNames.Story6;
}

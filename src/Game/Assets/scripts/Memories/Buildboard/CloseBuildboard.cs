namespace Tolvek.Game;

/// <summary>The buildboard memory's return to chapter 14, once the film has set <see cref="exit"/>.</summary>
public sealed class CloseBuildboard : MemoryReturn
{
    public bool exit;

    protected override bool HasPlayed => exit;
    protected override string Chapter => SceneNames.Story14;
}

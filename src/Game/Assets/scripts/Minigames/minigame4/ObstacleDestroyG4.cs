namespace Tolvek.Game;

/// <summary>A falling obstacle's end: gone after 5 seconds, or at once while the player's countdown runs.</summary>
public sealed class ObstacleDestroyG4 : Behaviour
{
    public const float Lifetime = 5f;

    public PlayerG4? playerScript;

    protected override void OnStart() => StartSequence(Expire());

    private IEnumerable<Wait> Expire()
    {
        yield return Wait.For(Lifetime);
        Object.Destroy();
    }

    protected override void OnFrame()
    {
        if (playerScript!.stopSpawning) Object.Destroy();
    }
}

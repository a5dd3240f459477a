namespace Tolvek.Game;

/// <summary>The hidden --store-stress mode: the game headless with a tiny scene of its own, not
/// one of the player's, writing keys every frame. After each frame's store write it prints
/// "frame N" with the counter that frame wrote, so a parent that kills it knows what the store
/// must at least hold.</summary>
internal static class StoreStress
{
    public const string SceneName = "StoreStress";

    public static SceneCatalogue Catalogue() => new SceneCatalogue().Add(SceneName, scene =>
        scene.CreateObject("writer").AddComponent<StoreStressWriter>());

    /// <summary>The first line, once the store is read: what the start found.</summary>
    public static void ReportStart(GameServices services) =>
        Console.WriteLine($"store counter={services.Prefs.GetInt(StoreStressWriter.CounterKey)}");

    /// <summary>Runs after the frame's store write (the frame loop's end-of-frame event).</summary>
    public static void ReportFrame(GameServices services) =>
        Console.WriteLine($"frame {services.Prefs.GetInt(StoreStressWriter.CounterKey)}");
}

using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests;

/// <summary>The real game at its main menu, with a fresh in-memory store.</summary>
internal static class MenuHost
{
    /// <summary>Opens the menu as a returning player (the tutorial already seen), unless told otherwise.</summary>
    public static GameHost Open(bool played = true, Action<GameHost>? before = null, int seed = 1)
    {
        var host = new GameHost(GameScenes.Catalogue(), seed: seed);
        if (played) host.Prefs.SetInt("played", 1);
        before?.Invoke(host);
        host.Load("SampleScene");
        host.Step();
        return host;
    }

    /// <summary>Opens the menu again, as coming back from another scene does.</summary>
    public static void Reopen(this GameHost host)
    {
        host.Services.Scenes.Load("SampleScene");
        host.Step();
    }

    /// <summary>Whether the scene was asked for: it opened, or (while it is not built yet) the loader said it could not.</summary>
    public static bool Requested(this GameHost host, string scene) =>
        host.History.Contains(scene) || host.Log.Recent.Any(l => l.StartsWith($"cannot load scene \"{scene}\""));

    public static string TextOf(this GameHost host, string name) => host.Get<TextLabel>(name).Text;
}

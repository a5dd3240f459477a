namespace Tolvek.Game;

/// <summary>
/// Keeps the loading screen honest: when the scene it stands for cannot be opened, the screen goes
/// (so the menu's buttons take clicks again) and a line says which chapter could not be opened.
/// A load that happens takes the screen away with the menu.
/// </summary>
public sealed class LoadingWatch : Behaviour
{
    public SceneObject? message;

    private int _failuresWhenShown;

    protected override void OnEnabled() => _failuresWhenShown = Scenes.FailedLoads;

    protected override void OnFrame()
    {
        if (Scenes.FailedLoads <= _failuresWhenShown) return;
        Object.SetActive(false);
        if (message is null) return;
        message.GetComponent<TextLabel>()!.Text = Line(Scenes.LastFailed);
        message.SetActive(false);
        message.SetActive(true);
    }

    public static string Line(string? scene)
    {
        var chapter = scene is null ? -1 : SceneNames.Chapters.ToList().IndexOf(scene);
        return chapter >= 0
            ? $"Chapter {chapter + 1} cannot be opened yet. Your progress is kept."
            : "That could not be opened. Your progress is kept.";
    }
}

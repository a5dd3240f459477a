namespace Tolvek.Game;

/// <summary>Hides other objects while its own panel is shown (the menu's title and hero behind a
/// full-screen panel), and shows them again when the panel closes.</summary>
public sealed class HideWhileActive : Behaviour
{
    public SceneObject[] targets = Array.Empty<SceneObject>();

    protected override void OnEnabled()
    {
        foreach (var t in targets) t.SetActive(false);
    }

    protected override void OnDisabled()
    {
        // The scene being discarded switches everything off; nothing needs showing then.
        if (Scene.IsDiscarded) return;
        foreach (var t in targets) t.SetActive(true);
    }
}

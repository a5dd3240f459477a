namespace Tolvek.Game.Scenes;

/// <summary>
/// What the main menu's panel builders share: the scene, its canvas, the selection panel that
/// every panel returns to, and the panels by name, so a button on one panel can open another
/// that a different builder made.
/// </summary>
public sealed class MenuContext
{
    private readonly Dictionary<string, SceneObject> _panels = new();
    private readonly List<Action> _wiring = new();

    public MenuContext(Scene scene, SceneObject canvas, SceneObject dialogs)
    {
        Scene = scene;
        Canvas = canvas;
        Dialogs = dialogs;
    }

    public Scene Scene { get; }
    public SceneObject Canvas { get; }

    /// <summary>The canvas above the menu's for questions and waits that block everything behind
    /// them (the developer tab included): confirmations, the rating prompt, the loading screen.</summary>
    public SceneObject Dialogs { get; }

    /// <summary>The main selection panel (story, minigames, achievements, extras, quit).</summary>
    public SceneObject? SelectionPanel { get; set; }

    /// <summary>The title banner and the hero's picture over the hills (<see cref="HeroPanel"/>).</summary>
    public SceneObject? TitleBanner { get; set; }
    public SceneObject? HeroPicture { get; set; }

    /// <summary>The selection panel's buttons, by the panel each one opens ("Story", "Achievements", "Settings", ...).</summary>
    public Dictionary<string, SceneObject> SelectionButtons { get; } = new();

    public IReadOnlyDictionary<string, SceneObject> Panels => _panels;

    public void Register(string name, SceneObject panel) => _panels[name] = panel;

    /// <summary>Work that needs every panel to exist (a button opening another builder's panel);
    /// runs after all builders.</summary>
    public void AfterAll(Action wire) => _wiring.Add(wire);

    public void Wire()
    {
        foreach (var w in _wiring) w();
        _wiring.Clear();
    }
}

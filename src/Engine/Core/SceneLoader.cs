namespace Tolvek.Engine;

/// <summary>
/// Loads scenes by name. A request made during a frame takes effect after that frame: every
/// callback under way runs to its end, and behaviours switched on in that frame still start.
/// </summary>
public sealed class SceneLoader
{
    private readonly SceneCatalogue _catalogue;
    private readonly GameServices _services;
    private readonly List<string> _history = new();
    private string? _requested;
    private Action<Scene>? _requestedBuilder;

    internal SceneLoader(SceneCatalogue catalogue, GameServices services)
    {
        _catalogue = catalogue;
        _services = services;
    }

    public Scene? Current { get; private set; }
    public SceneCatalogue Catalogue => _catalogue;

    /// <summary>Every scene that opened, in order.</summary>
    public IReadOnlyList<string> History => _history;

    /// <summary>How many requested loads could not happen (a scene not built, or no scene of the game).</summary>
    public int FailedLoads { get; private set; }

    /// <summary>The name of the last scene that could not be loaded, if any.</summary>
    public string? LastFailed { get; private set; }

    /// <summary>The load asked for in this frame, if any; the last request of a frame wins.</summary>
    public string? Requested => _requested;

    /// <summary>Whether the frame's request names a scene of the catalogue, not a test's fixture.</summary>
    public bool RequestedFromCatalogue => _requested is not null && _requestedBuilder is null;

    public void Load(string name)
    {
        _requested = name;
        _requestedBuilder = null;
    }

    /// <summary>Loads a scene from a builder that is not in the catalogue (a test's fixture).</summary>
    public void Load(string name, Action<Scene> build)
    {
        _requested = name;
        _requestedBuilder = build;
    }

    /// <summary>Carries out the frame's request, if any. Returns true when a new scene opened.</summary>
    internal bool ApplyRequest()
    {
        if (_requested is null) return false;
        var name = _requested;
        var build = _requestedBuilder ?? _catalogue.BuilderOf(name);
        _requested = null;
        _requestedBuilder = null;

        if (build is null)
        {
            var why = _catalogue.Contains(name) ? "is not built yet" : "is not a scene of this game";
            var stay = Current is null ? "nothing is open" : $"staying in \"{Current.Name}\"";
            _services.Log.Note($"cannot load scene \"{name}\": it {why}; {stay}");
            FailedLoads++;
            LastFailed = name;
            return false;
        }

        Current?.Discard();
        var scene = new Scene(name, _services) { PadBindings = _catalogue.PadBindings };
        Current = scene;
        build(scene);
        _catalogue.Finish?.Invoke(scene);
        _history.Add(name);
        _services.Log.Note($"scene {name}");
        scene.Begin();
        return true;
    }
}

namespace Tolvek.Engine;

/// <summary>Every scene name the game loads, each with the builder that makes it (none while a
/// scene is not yet built).</summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<string, Action<Scene>?> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    private readonly HashSet<string>? _allowed;

    /// <summary>A catalogue that takes any name.</summary>
    public SceneCatalogue() { }

    /// <summary>A catalogue that takes only the names in <paramref name="allowed"/>: registering any other is a mistake in the game's wiring.</summary>
    public SceneCatalogue(IEnumerable<string> allowed) => _allowed = new HashSet<string>(allowed, StringComparer.Ordinal);

    public IReadOnlyList<string> Names => _order;

    /// <summary>Run on every scene after its builder and before it begins: what all of the game's scenes share.</summary>
    public Action<Scene>? Finish { get; set; }

    /// <summary>The scenes a player can reach next from a scene, given the store: their art is
    /// painted ahead while the scene is played.</summary>
    public Func<string, PreferenceStore, IEnumerable<string>>? Next { get; set; }

    /// <summary>The pad bindings every scene opens with.</summary>
    public IReadOnlyList<PadBinding> PadBindings { get; set; } = [];

    /// <summary>Names a scene of the game; <paramref name="build"/> is null while it is not built.</summary>
    public SceneCatalogue Add(string name, Action<Scene>? build)
    {
        if (_allowed is not null && !_allowed.Contains(name))
            throw new ArgumentException($"\"{name}\" is not one of the game's scene names", nameof(name));
        if (!_builders.ContainsKey(name)) _order.Add(name);
        _builders[name] = build;
        return this;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    public bool IsBuilt(string name) => _builders.TryGetValue(name, out var b) && b is not null;

    public Action<Scene>? BuilderOf(string name) => _builders.TryGetValue(name, out var b) ? b : null;
}

namespace Tolvek.Engine;

/// <summary>
/// An object of a loaded scene: a name, a tag, an active flag, a transform and components.
/// Switching it off stops every behaviour on it and below it and ends their timed sequences.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Serial = scene.NextSerial();
        Transform = new Transform(this);
    }

    /// <summary>The order the object was made in, within its scene.</summary>
    internal long Serial { get; }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Scene Scene { get; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.Object.ActiveInHierarchy ?? true);

    public SceneObject? Parent => Transform.Parent?.Object;

    public IEnumerable<SceneObject> Children => Transform.Children.Select(c => c.Object);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshTree();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component and lets the caller set its fields before it comes alive, the
    /// way a scene's author fills in a component in the editor.</summary>
    public T AddComponent<T>(Action<T> setup) where T : Component, new()
    {
        var c = new T();
        c.Bind(this);
        setup(c);
        _components.Add(c);
        c.OnAttached();
        c.RefreshLive();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>The first component of the type on this object or below it, depth first; inactive
    /// objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(SceneObject o, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !o.ActiveInHierarchy) return;
            list.AddRange(o.GetComponents<T>());
            foreach (var child in o.Transform.Children) Collect(child.Object, list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Marks the object for destruction at the end of this frame.</summary>
    public void Destroy() => Scene.Destroy(this);

    public override string ToString() => Name;

    internal void Attach(Component c)
    {
        c.Bind(this);
        _components.Add(c);
        c.OnAttached();
        c.RefreshLive();
    }

    internal void OnParentChanged()
    {
        Scene.Reparented(this);
        RefreshTree();
    }

    internal void MarkDestroyed()
    {
        foreach (var child in Transform.Children.ToArray()) child.Object.MarkDestroyed();
        IsDestroyed = true;
        foreach (var c in _components) c.MarkDestroyed();
        RefreshTree();
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Tells every component below this object whether it is alive now.</summary>
    internal void RefreshTree()
    {
        // Components of an object may switch objects on or off from their hooks; iterate over copies.
        foreach (var c in _components.ToArray()) c.RefreshLive();
        foreach (var child in Transform.Children.ToArray()) child.Object.RefreshTree();
    }
}

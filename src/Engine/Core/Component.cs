using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// A part of a scene object. A component is alive while it is enabled, its object is active in
/// the hierarchy and it has not been destroyed; the engine's components (renderers, colliders,
/// sources) register with their scene while alive, behaviours get their hooks.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _object;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet");

    /// <summary>Whether it is on an object yet.</summary>
    public bool IsAttached => _object is not null;
    public Transform Transform => Object.Transform;
    public Scene Scene => Object.Scene;
    public string Name => Object.Name;
    public string Tag => Object.Tag;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshLive();
        }
    }

    /// <summary>Enabled, on an active object, not destroyed.</summary>
    public bool IsLive { get; private set; }
    public bool IsDestroyed { get; private set; }

    // The services every component may use; they belong to the running game, not to a scene.
    protected GameServices Services => Scene.Services;
    protected GameTime Time => Scene.Services.Time;
    protected InputState Input => Scene.Services.Input;
    protected PreferenceStore Prefs => Scene.Services.Prefs;
    protected GameLog Log => Scene.Services.Log;
    protected GameRandom Random => Scene.Services.Random;
    protected SceneLoader Scenes => Scene.Services.Scenes;
    protected AppServices App => Scene.Services.App;
    protected Display Display => Scene.Services.Display;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);

    public void Destroy() => Scene.DestroyComponent(this);

    /// <summary>Makes a new object in this component's scene at run time.</summary>
    protected SceneObject CreateObject(string name, Vector3 position, SceneObject? parent = null)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.Position = position;
        return o;
    }

    /// <summary>The component's place in its scene: later components of one object have higher numbers.</summary>
    internal long Serial { get; private set; }

    internal void Bind(SceneObject o)
    {
        _object = o;
        Serial = o.Scene.NextSerial();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        RefreshLive();
    }

    internal void RefreshLive()
    {
        var live = _enabled && !IsDestroyed && _object is not null && _object.ActiveInHierarchy && Scene.IsRunning;
        if (live == IsLive) return;
        IsLive = live;
        if (live) BecameLive();
        else BecameDead();
    }

    /// <summary>Called once, right after the component is put on its object.</summary>
    internal virtual void OnAttached() { }

    internal virtual void BecameLive() { }

    internal virtual void BecameDead() { }
}

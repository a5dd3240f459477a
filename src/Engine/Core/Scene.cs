using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// A loaded scene: its objects, the behaviours alive in it, its physics world, renderers,
/// cameras, canvases and timed sequences. Loading another scene discards all of it.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<SceneObject> _all = new();
    private readonly List<Behaviour> _behaviours = new();
    private Behaviour[] _behaviourSnapshot = Array.Empty<Behaviour>();
    private bool _behavioursChanged;
    private readonly List<Behaviour> _pendingStarts = new();
    private readonly List<SceneObject> _pendingDestroy = new();
    private readonly List<Component> _pendingComponentDestroy = new();
    private PhysicsWorld? _physics;
    private long _serial;

    internal Scene(string name, GameServices services)
    {
        Name = name;
        Services = services;
        Sequences = new SequenceScheduler(services.Time);
    }

    public string Name { get; }
    public GameServices Services { get; }

    /// <summary>Which pad controls drive which keys while this scene is open; the catalogue's
    /// unless the scene (or one of its behaviours) sets its own.</summary>
    public IReadOnlyList<PadBinding> PadBindings { get; set; } = [];

    /// <summary>False while the scene's builder runs: no hook fires until the scene begins.</summary>
    public bool IsRunning { get; private set; }
    public bool IsDiscarded { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;
    public IReadOnlyList<SceneObject> AllObjects => _all;

    internal SequenceScheduler Sequences { get; }
    internal List<SpriteRenderer> Renderers { get; } = new();
    private readonly List<SpriteRenderer> _drawOrder = new();
    private readonly List<SpriteRenderer> _visibilityPass = new();
    private bool _drawOrderStale = true;
    internal List<Camera> Cameras { get; } = new();
    internal List<Canvas> Canvases { get; } = new();
    internal UiPointerState PointerState { get; } = new();
    internal UiFocusState FocusState { get; } = new();

    /// <summary>Where the arrows move the focus ring: everywhere in a menu, only in open dialogs where they play.</summary>
    public FocusMode FocusMode { get; set; } = FocusMode.Everywhere;

    /// <summary>The scene's physics world, made when the first body or collider asks for it.</summary>
    public PhysicsWorld Physics => _physics ??= new PhysicsWorld(this);
    internal bool HasPhysics => _physics is not null;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera => Cameras.FirstOrDefault(c => c.Tag == "MainCamera") ?? Cameras.FirstOrDefault();

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        _all.Add(o);
        if (parent is null) _roots.Add(o);
        else
        {
            o.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        }
        return o;
    }

    public SceneObject CreateObject(string name, Vector3 localPosition, SceneObject? parent = null)
    {
        var o = CreateObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    /// <summary>The first object with the name, active or not; null when there is none.</summary>
    public SceneObject? Find(string name) => _all.FirstOrDefault(o => o.Name == name && !o.IsDestroyed);

    public IEnumerable<SceneObject> FindAll(string name) => _all.Where(o => o.Name == name && !o.IsDestroyed);

    public IEnumerable<SceneObject> FindWithTag(string tag) => _all.Where(o => o.Tag == tag && o.ActiveInHierarchy);

    public IEnumerable<T> FindComponents<T>() where T : class => _all.Where(o => !o.IsDestroyed).SelectMany(o => o.GetComponents<T>());

    /// <summary>The object goes at the end of the frame, with everything below it.</summary>
    public void Destroy(SceneObject o)
    {
        if (!o.IsDestroyed && !_pendingDestroy.Contains(o)) _pendingDestroy.Add(o);
    }

    public void DestroyComponent(Component c)
    {
        if (!c.IsDestroyed && !_pendingComponentDestroy.Contains(c)) _pendingComponentDestroy.Add(c);
    }

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    internal void Reparented(SceneObject o)
    {
        if (o.Transform.Parent is null) { if (!_roots.Contains(o)) _roots.Add(o); }
        else _roots.Remove(o);
    }

    /// <summary>Brings the built scene to life: enable calls for everything active, then start calls.</summary>
    internal void Begin()
    {
        IsRunning = true;
        foreach (var root in _roots.ToArray()) root.RefreshTree();
        RunPendingStarts();
    }

    internal void Discard()
    {
        IsDiscarded = true;
        Sequences.Clear();
        IsRunning = false;
        foreach (var root in _roots.ToArray()) root.RefreshTree();
        _physics?.Dispose();
    }

    internal long NextSerial() => ++_serial;

    /// <summary>A renderer came, went or took another sorting order: the drawing order is made again.</summary>
    internal void DrawOrderChanged() => _drawOrderStale = true;

    /// <summary>The live renderers by sorting order, then the order they came alive in; kept
    /// between frames and sorted again only after a change.</summary>
    internal List<SpriteRenderer> DrawOrder()
    {
        if (!_drawOrderStale) return _drawOrder;
        _drawOrder.Clear();
        _drawOrder.AddRange(Renderers);
        _drawOrder.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Order.CompareTo(b.Order));
        _drawOrderStale = false;
        return _drawOrder;
    }

    /// <summary>The renderers as they are at the start of the visibility pass, which its hooks may change.</summary>
    internal List<SpriteRenderer> VisibilityPass()
    {
        _visibilityPass.Clear();
        _visibilityPass.AddRange(Renderers);
        return _visibilityPass;
    }

    /// <summary>
    /// Keeps the live behaviours in their fixed order (see <see cref="Behaviour"/>): by the order
    /// their objects were made, then by their place on the object.
    /// </summary>
    internal void Register(Behaviour b)
    {
        var i = _behaviours.BinarySearch(b, BehaviourOrder.Instance);
        _behaviours.Insert(i < 0 ? ~i : i, b);
        _behavioursChanged = true;
    }

    private sealed class BehaviourOrder : IComparer<Behaviour>
    {
        public static readonly BehaviourOrder Instance = new();

        public int Compare(Behaviour? x, Behaviour? y)
        {
            var byObject = x!.Object.Serial.CompareTo(y!.Object.Serial);
            return byObject != 0 ? byObject : x.Serial.CompareTo(y.Serial);
        }
    }

    internal void Unregister(Behaviour b)
    {
        _behaviours.Remove(b);
        _pendingStarts.Remove(b);
        _behavioursChanged = true;
    }

    internal void QueueStart(Behaviour b)
    {
        if (!_pendingStarts.Contains(b)) _pendingStarts.Add(b);
    }

    /// <summary>The behaviours alive now, as a copy that hooks may change the scene under.</summary>
    internal Behaviour[] LiveBehaviours()
    {
        if (_behavioursChanged)
        {
            _behaviourSnapshot = _behaviours.ToArray();
            _behavioursChanged = false;
        }
        return _behaviourSnapshot;
    }

    /// <summary>Start calls for behaviours that came alive; a start may enable more, which start too.</summary>
    internal void RunPendingStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            var batch = _pendingStarts.ToArray();
            _pendingStarts.Clear();
            foreach (var b in batch) b.RunStart();
        }
    }

    internal void RunPendingDestroys()
    {
        while (_pendingDestroy.Count > 0 || _pendingComponentDestroy.Count > 0)
        {
            var components = _pendingComponentDestroy.ToArray();
            _pendingComponentDestroy.Clear();
            foreach (var c in components)
            {
                c.MarkDestroyed();
                c.Object.RemoveComponent(c);
            }

            var objects = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in objects)
            {
                if (o.IsDestroyed) continue;
                o.MarkDestroyed();
                o.Transform.Parent?.DetachChild(o.Transform);
                RemoveTree(o);
            }
        }
    }

    private void RemoveTree(SceneObject o)
    {
        _roots.Remove(o);
        _all.Remove(o);
        foreach (var child in o.Transform.Children) RemoveTree(child.Object);
    }
}

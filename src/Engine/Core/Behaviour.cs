namespace Tolvek.Engine;

/// <summary>
/// A scripted component. When each hook runs:
/// <list type="bullet">
/// <item><see cref="OnEnabled"/>: at once, whenever the behaviour comes alive (enabled, on an
/// active object); for a scene being loaded, before its first frame.</item>
/// <item><see cref="OnStart"/>: once, the first time it comes alive, at the end of that frame's
/// updates (or before a new scene's first frame), always before its first <see cref="OnFrame"/>
/// and before any scene load that the frame requested.</item>
/// <item><see cref="OnDisabled"/>: at once, when it stops being alive; switching the object off also
/// ends the behaviour's timed sequences.</item>
/// <item><see cref="OnPhysicsStep"/>: before every fixed physics step.</item>
/// <item>Contact and trigger hooks: after each physics step, begin, stay (every step a contact
/// still touches), end.</item>
/// <item>Pointer hooks: when a pointer goes down, up or moves on the UI element of this object.</item>
/// <item><see cref="OnFrame"/>: once a frame, after physics and pointer events.</item>
/// <item><see cref="OnVisible"/>, <see cref="OnInvisible"/>: when a renderer of this object starts
/// or stops being seen by some active camera.</item>
/// </list>
/// Order: the per-frame and physics-step hooks of the live behaviours run in one fixed order, the
/// order in which their objects were made (the scene's build first, then objects made at run time,
/// in the order of making), and on one object in the order the behaviours were added. Switching a
/// behaviour or its object off and on again does not move it. A contact or trigger reaches the
/// behaviours of an object in the order they were added, too.
/// </summary>
public abstract class Behaviour : Component
{
    private readonly List<TimedSequence> _sequences = new();

    public bool HasStarted { get; private set; }

    protected virtual void OnStart() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnContactBegin(Contact contact) { }
    protected virtual void OnContactStay(Contact contact) { }
    protected virtual void OnContactEnd(Contact contact) { }
    protected virtual void OnTriggerBegin(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerEnd(Collider other) { }
    protected virtual void OnVisible() { }
    protected virtual void OnInvisible() { }
    protected virtual void OnPointerDown(PointerEvent e) { }
    protected virtual void OnPointerUp(PointerEvent e) { }
    protected virtual void OnPointerMove(PointerEvent e) { }

    /// <summary>Starts a timed sequence owned by this behaviour; it runs up to its first wait now.</summary>
    public TimedSequence StartSequence(IEnumerable<Wait> routine)
    {
        var seq = Scene.Sequences.Start(this, routine.GetEnumerator());
        if (seq.IsRunning) _sequences.Add(seq);
        return seq;
    }

    public void StopAllSequences()
    {
        foreach (var s in _sequences) s.Stop();
        _sequences.Clear();
    }

    internal override void BecameLive()
    {
        Scene.Register(this);
        OnEnabled();
        if (!HasStarted) Scene.QueueStart(this);
    }

    internal override void BecameDead()
    {
        Scene.Unregister(this);
        if (!Object.ActiveInHierarchy || IsDestroyed) StopAllSequences();
        OnDisabled();
    }

    internal void RunStart()
    {
        if (HasStarted || !IsLive) return;
        HasStarted = true;
        OnStart();
    }

    internal void ForgetSequence(TimedSequence s) => _sequences.Remove(s);

    // The frame loop and the physics world call the hooks through these; a behaviour that is not
    // alive, or has not started, hears nothing.
    internal bool CanRun => IsLive && HasStarted;
    internal void RunFrame() { if (CanRun) OnFrame(); }
    internal void RunPhysicsStep() { if (CanRun) OnPhysicsStep(); }
    internal void RunContactBegin(Contact c) { if (IsLive) OnContactBegin(c); }
    internal void RunContactStay(Contact c) { if (IsLive) OnContactStay(c); }
    internal void RunContactEnd(Contact c) { if (IsLive) OnContactEnd(c); }
    internal void RunTriggerBegin(Collider o) { if (IsLive) OnTriggerBegin(o); }
    internal void RunTriggerStay(Collider o) { if (IsLive) OnTriggerStay(o); }
    internal void RunTriggerEnd(Collider o) { if (IsLive) OnTriggerEnd(o); }
    internal void RunVisible() { if (IsLive) OnVisible(); }
    internal void RunInvisible() { if (IsLive) OnInvisible(); }
    internal void RunPointerDown(PointerEvent e) { if (IsLive) OnPointerDown(e); }
    internal void RunPointerUp(PointerEvent e) { if (IsLive) OnPointerUp(e); }
    internal void RunPointerMove(PointerEvent e) { if (IsLive) OnPointerMove(e); }
}

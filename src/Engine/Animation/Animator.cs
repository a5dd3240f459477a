namespace Tolvek.Engine;

/// <summary>
/// Plays animation clips as named states and moves between them on boolean parameters.
/// Each frame, by scaled frame time times <see cref="Speed"/> (a paused game freezes it): the
/// state's time advances, its clip writes its keys, the events passed run, then the transitions are
/// tried in the order they were added and the first that holds is taken, its clip's first frame
/// written at once. Coming alive it enters the state last played, else the default state (the first
/// added unless <see cref="DefaultState"/> names another), unless it already has one; disabled it
/// stands still and keeps its pose.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly Dictionary<string, bool> _bools = new();
    private AnimatorState? _first;
    private AnimatorState? _current;
    private string? _pending;

    // Grows on every state entry, so events and transitions of a state left mid-frame stop there.
    private int _entries;

    public string? DefaultState { get; set; }

    public string? CurrentState => _current?.Name;
    public AnimationClip? CurrentClip => _current?.Clip;

    /// <summary>Seconds the current state has played, counting every loop.</summary>
    public float StateTime { get; private set; }

    /// <summary>The state's time in lengths of its clip: 1 at the end of a first pass, 2.5 halfway through a third.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_current is null) return 0f;
            return _current.Clip.Length <= 0 ? 1f : StateTime / _current.Clip.Length;
        }
    }

    /// <summary>True once a clip that does not loop has reached its end and holds its last frame.</summary>
    public bool IsFinished => _current is { Clip.Loop: false } s && StateTime >= s.Clip.Length - AnimationClip.TimeTolerance;

    public float Speed { get; set; } = 1f;

    public IEnumerable<string> States => _states.Keys;

    public bool HasState(string name) => _states.ContainsKey(name);

    public Animator AddState(string name, AnimationClip clip)
    {
        if (name == AnimatorTransition.AnyState) throw new ArgumentException("\"*\" stands for any state and cannot name one", nameof(name));
        if (!_states.TryAdd(name, new AnimatorState(name, clip))) throw new ArgumentException($"the animator already has a state \"{name}\"", nameof(name));
        _first ??= _states[name];
        // Added to an animator that is already playing nothing: the first state starts now.
        if (IsLive && _current is null && _pending is null) EnterDefault();
        return this;
    }

    /// <summary>
    /// From <paramref name="from"/> (or "*", any other state) to <paramref name="to"/> when the bool
    /// <paramref name="when"/> equals <paramref name="value"/>, and, given an exit time, not before the
    /// state has played that fraction of its clip. At least one of the two conditions is needed.
    /// </summary>
    public Animator AddTransition(string from, string to, string? when = null, bool value = true, float? exitTime = null)
    {
        if (from != AnimatorTransition.AnyState && !_states.ContainsKey(from)) throw new ArgumentException($"no state \"{from}\" to leave", nameof(from));
        if (!_states.ContainsKey(to)) throw new ArgumentException($"no state \"{to}\" to enter", nameof(to));
        if (when is null && exitTime is null) throw new ArgumentException("a transition needs a parameter or an exit time, or it would be taken every frame");
        _transitions.Add(new AnimatorTransition(from, to, when, value, exitTime));
        return this;
    }

    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>A parameter never set reads false.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Restarts the state from its beginning now; on an animator that is not alive, when it comes alive.</summary>
    public void Play(string state)
    {
        if (!_states.ContainsKey(state)) throw new ArgumentException($"the animator has no state \"{state}\"", nameof(state));
        if (IsLive) Enter(state);
        else _pending = state;
    }

    /// <summary>
    /// Moves the current state's playback to <paramref name="stateTime"/> now, writing that pose and
    /// running every event passed on the way (a skipped film still reaches the events at its end).
    /// A time before the present one moves nothing.
    /// </summary>
    public void JumpTo(float stateTime)
    {
        if (_current is null || stateTime <= StateTime) return;
        var clip = _current.Clip;
        var from = StateTime;
        StateTime = stateTime;
        if (clip.Loop || from < clip.Length) clip.Sample(StateTime);
        if (!RunEvents(clip, from, StateTime)) return;
        TakeTransition();
    }

    protected override void OnEnabled()
    {
        if (_pending is { } state)
        {
            _pending = null;
            Enter(state);
        }
        else if (_current is null) EnterDefault();
    }

    protected override void OnFrame()
    {
        if (_current is null) return;
        var dt = Time.DeltaTime * Speed;
        if (dt <= 0f) return;

        var clip = _current.Clip;
        var from = StateTime;
        StateTime += dt;
        // A finished clip wrote its last frame already; leave what code does afterwards alone.
        if (clip.Loop || from < clip.Length) clip.Sample(StateTime);
        if (!RunEvents(clip, from, StateTime)) return;
        TakeTransition();
    }

    private void EnterDefault()
    {
        var state = DefaultState ?? _first?.Name;
        if (state is not null) Enter(state);
    }

    private void Enter(string name)
    {
        if (!_states.TryGetValue(name, out var state)) throw new InvalidOperationException($"default state \"{name}\" is not a state of the animator");
        _current = state;
        StateTime = 0f;
        _entries++;
        state.Clip.Sample(0f);
        RunEvents(state.Clip, -2 * AnimationClip.TimeTolerance, 0f);
    }

    /// <summary>Runs the events of playback times in (from, to]; false when one of them left the state or stopped the animator.</summary>
    private bool RunEvents(AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        if (events.Count == 0) return true;
        var entry = _entries;
        var lo = from + AnimationClip.TimeTolerance;
        var hi = to + AnimationClip.TimeTolerance;
        var length = clip.Loop && clip.Length > 0 ? clip.Length : float.PositiveInfinity;
        var firstPass = float.IsPositiveInfinity(length) ? 0 : (int)MathF.Floor(Math.Max(lo, 0f) / length);
        for (var pass = firstPass; float.IsPositiveInfinity(length) ? pass == 0 : pass * length <= hi; pass++)
        {
            var offset = float.IsPositiveInfinity(length) ? 0f : pass * length;
            foreach (var e in events)
            {
                var t = e.Time + offset;
                if (t <= lo || t > hi) continue;
                e.Action();
                if (_entries != entry || !IsLive) return false;
            }
        }
        return true;
    }

    private void TakeTransition()
    {
        var current = _current!;
        foreach (var t in _transitions)
        {
            if (t.From == AnimatorTransition.AnyState ? t.To == current.Name : t.From != current.Name) continue;
            if (t.Parameter is not null && GetBool(t.Parameter) != t.Value) continue;
            if (t.ExitTime is { } exit && NormalizedTime < exit - AnimationClip.TimeTolerance) continue;
            Enter(t.To);
            return;
        }
    }
}

namespace Tolvek.Engine;

/// <summary>The timed sequences of one scene, resumed by the frame loop in the order they come due.</summary>
internal sealed class SequenceScheduler
{
    private readonly GameTime _time;
    private readonly List<TimedSequence> _waiting = new();
    private long _order;

    public SequenceScheduler(GameTime time) => _time = time;

    public int Count => _waiting.Count;

    public TimedSequence Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var seq = new TimedSequence(owner, steps, _order++);
        if (seq.Advance(_time.Time, _time.FrameCount)) _waiting.Add(seq);
        return seq;
    }

    /// <summary>Runs every sequence whose wait has run out; one step each, earliest due first.</summary>
    public void ResumeDue()
    {
        if (_waiting.Count == 0) return;
        var now = _time.Time;
        var frame = _time.FrameCount;
        var due = _waiting
            .Where(s => s.IsRunning && s.DueTime <= now && s.LastFrame < frame)
            .OrderBy(s => s.DueTime).ThenBy(s => s.Order)
            .ToList();
        foreach (var seq in due)
        {
            // A step may have stopped a sequence that was due later in this list.
            if (!seq.IsRunning) continue;
            seq.Order = _order++;
            if (!seq.Advance(now, frame)) seq.Owner.ForgetSequence(seq);
        }
        _waiting.RemoveAll(s => !s.IsRunning);
    }

    public void Clear()
    {
        foreach (var s in _waiting) s.Stop();
        _waiting.Clear();
    }
}

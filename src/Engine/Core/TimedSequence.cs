namespace Tolvek.Engine;

/// <summary>
/// A routine of a behaviour: a C# iterator that yields waits of scaled game time. It belongs to
/// the behaviour that started it and ends with its last step, with its object's deactivation,
/// with <see cref="Stop"/>, or with its scene.
/// </summary>
public sealed class TimedSequence
{
    private readonly IEnumerator<Wait> _steps;

    internal TimedSequence(Behaviour owner, IEnumerator<Wait> steps, long order)
    {
        Owner = owner;
        _steps = steps;
        Order = order;
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>The game time at which the next step is due.</summary>
    internal double DueTime { get; private set; }

    /// <summary>Breaks ties between sequences that come due at the same time: the older first.</summary>
    internal long Order { get; set; }

    /// <summary>The frame in which the sequence last ran, so a zero wait resumes in a later frame.</summary>
    internal long LastFrame { get; private set; }

    public void Stop() => IsRunning = false;

    /// <summary>Runs the next step; returns false once the routine has finished.</summary>
    internal bool Advance(double now, long frame)
    {
        if (!IsRunning) return false;
        LastFrame = frame;
        if (!_steps.MoveNext())
        {
            IsRunning = false;
            return false;
        }
        DueTime = now + Math.Max(0f, _steps.Current.Seconds);
        return true;
    }
}

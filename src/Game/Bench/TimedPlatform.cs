using System.Diagnostics;

namespace Tolvek.Game;

/// <summary>The window platform with a stopwatch on reading input and on presenting a frame, so
/// the windowed benchmark can say which step of a frame its time goes to.</summary>
internal sealed class TimedPlatform(IPlatform inner) : PlatformWrapper(inner)
{
    private readonly Stopwatch _watch = new();

    public double LastPollMs { get; private set; }
    public double LastPresentMs { get; private set; }

    public override void PollInput(List<InputEvent> events)
    {
        _watch.Restart();
        Inner.PollInput(events);
        LastPollMs = _watch.Elapsed.TotalMilliseconds;
    }

    public override void Present(DrawList frame)
    {
        _watch.Restart();
        Inner.Present(frame);
        LastPresentMs = _watch.Elapsed.TotalMilliseconds;
    }
}

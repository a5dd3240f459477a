/*
 * Turns engine hooks into lines such as "late.start", so that tests can compare their order across
 * objects. Start and frame are noted before the test's delegate runs, so whatever the delegate
 * sets off is listed after them.
 */
namespace Tolvek.Engine.Tests;

/// <summary>A behaviour that writes each hook it hears, with its object's name, to a shared list.</summary>
public sealed class HookRecorder : Behaviour
{
    /// <summary>
    /// Private to this recorder until a test assigns a shared list.
    /// </summary>
    public List<string> Heard = new();
    public Action<HookRecorder>? OnFrameDo;
    public Action<HookRecorder>? OnStartDo;

    private void Note(string hook) => Heard.Add($"{Object.Name}.{hook}");

    protected override void OnStart() { Note("start"); OnStartDo?.Invoke(this); }
    protected override void OnEnabled() => Note("enable");
    protected override void OnDisabled() => Note("disable");
    protected override void OnFrame() { Note("frame"); OnFrameDo?.Invoke(this); }
    protected override void OnVisible() => Note("visible");
    protected override void OnInvisible() => Note("invisible");
    protected override void OnPointerDown(PointerEvent e) => Note("down");
    protected override void OnPointerUp(PointerEvent e) => Note("up");

    public IEnumerable<Wait> Every(float seconds, string label)
    {
        // Never ends by itself: it notes at once, then again after each wait.
        while (true)
        {
            Note(label);
            yield return Wait.For(seconds);
        }
    }

    public IEnumerable<Wait> Once(float seconds, string label)
    {
        yield return Wait.For(seconds);
        Note(label);
    }
}

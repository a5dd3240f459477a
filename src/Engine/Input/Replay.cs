using System.Globalization;
using System.Numerics;
using System.Text;

namespace Tolvek.Engine;

/// <summary>
/// A session's input as text, one event a line: a first line "seed N", then "F down KEY",
/// "F up KEY", "F pointer X Y down|up|move" and "F text C" (a typed character, as its code when it
/// is not a letter or digit), F being the frame number; a last line "F end" marks how long it ran.
/// </summary>
public sealed class Replay
{
    private readonly Dictionary<long, List<InputEvent>> _byFrame = new();

    public int Seed { get; set; }

    /// <summary>The frame after which the recorded session ended, or the last frame with an event.</summary>
    public long EndFrame { get; set; }

    public IReadOnlyList<InputEvent> EventsAt(long frame) =>
        _byFrame.TryGetValue(frame, out var list) ? list : Array.Empty<InputEvent>();

    public void Add(long frame, InputEvent e)
    {
        if (!_byFrame.TryGetValue(frame, out var list)) _byFrame[frame] = list = new List<InputEvent>();
        list.Add(e);
        EndFrame = Math.Max(EndFrame, frame);
    }

    public static Replay Parse(string text)
    {
        var replay = new Replay();
        var lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts[0] == "seed" && parts.Length == 2 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var seed))
            {
                replay.Seed = seed;
                continue;
            }
            if (!long.TryParse(parts[0], CultureInfo.InvariantCulture, out var frame) || frame < 0 || parts.Length < 2)
                throw new FormatException($"replay line {lineNo}: \"{line}\" does not start with a frame number and an event");
            switch (parts[1])
            {
                case "end":
                    replay.EndFrame = Math.Max(replay.EndFrame, frame);
                    break;
                case "down" or "up" when parts.Length == 3 && Enum.TryParse<Key>(parts[2], out var key) && key != Key.None:
                    replay.Add(frame, parts[1] == "down" ? InputEvent.Down(key) : InputEvent.Up(key));
                    break;
                case "pointer" when parts.Length == 5
                                    && float.TryParse(parts[2], CultureInfo.InvariantCulture, out var x)
                                    && float.TryParse(parts[3], CultureInfo.InvariantCulture, out var y):
                    var p = new Vector2(x, y);
                    replay.Add(frame, parts[4] switch
                    {
                        "down" => InputEvent.PointerDown(p),
                        "up" => InputEvent.PointerUp(p),
                        "move" => InputEvent.PointerMove(p),
                        _ => throw new FormatException($"replay line {lineNo}: pointer action \"{parts[4]}\" is not down, up or move"),
                    });
                    break;
                case "text" when parts.Length == 3 && DecodeChar(parts[2]) is { } c:
                    replay.Add(frame, InputEvent.Text(c));
                    break;
                default:
                    throw new FormatException($"replay line {lineNo}: \"{line}\" is not an input event");
            }
        }
        return replay;
    }

    public static string Line(long frame, InputEvent e) => e.Kind switch
    {
        InputEventKind.KeyDown => $"{frame} down {e.Key}",
        InputEventKind.KeyUp => $"{frame} up {e.Key}",
        InputEventKind.PointerDown => $"{frame} pointer {Num(e.Position.X)} {Num(e.Position.Y)} down",
        InputEventKind.PointerUp => $"{frame} pointer {Num(e.Position.X)} {Num(e.Position.Y)} up",
        InputEventKind.PointerMove => $"{frame} pointer {Num(e.Position.X)} {Num(e.Position.Y)} move",
        _ => $"{frame} text {EncodeChar(e.Character)}",
    };

    private static string Num(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    private static string EncodeChar(char c) => char.IsAsciiLetterOrDigit(c) ? c.ToString() : ((int)c).ToString(CultureInfo.InvariantCulture) + "#";

    private static char? DecodeChar(string s)
    {
        if (s.Length == 1 && char.IsAsciiLetterOrDigit(s[0])) return s[0];
        if (s.EndsWith('#') && int.TryParse(s[..^1], CultureInfo.InvariantCulture, out var code) && code is > 0 and < 0xFFFF) return (char)code;
        return null;
    }
}

/// <summary>Writes a session's input to a replay file as it happens, flushed every frame so a
/// crash keeps what came before it.</summary>
public sealed class ReplayRecorder : IDisposable
{
    private readonly StreamWriter _writer;
    private long _lastFrame;

    public ReplayRecorder(string path, int seed)
    {
        _writer = new StreamWriter(path, append: false, new UTF8Encoding(false));
        _writer.WriteLine($"seed {seed}");
    }

    public void Record(long frame, IReadOnlyList<InputEvent> events)
    {
        _lastFrame = frame;
        if (events.Count == 0) return;
        var sb = new StringBuilder();
        foreach (var e in events) sb.Append(Replay.Line(frame, e)).Append('\n');
        _writer.Write(sb.ToString());
        _writer.Flush();
    }

    public void Dispose()
    {
        _writer.WriteLine($"{_lastFrame} end");
        _writer.Dispose();
    }
}

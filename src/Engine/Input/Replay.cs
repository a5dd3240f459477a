using System.Globalization;
using System.Numerics;
using System.Text;

namespace Tolvek.Engine;

/// <summary>
/// A session's input as text, one event a line: a first line "seed N", then "window W H" and
/// "display W H" (the window's drawable size and the display's resolution when it began), then
/// "F down KEY", "F up KEY", "F pointer X Y down|up|move", "F text C" (a typed character, as its
/// code when it is not a letter or digit), "F pad N BUTTON down|up" and "F pad N AXIS VALUE" (a
/// gamepad, numbered from 1), "F focus out|in" (the window lost or took the focus) and "F window W H" (the window took a new size), F being
/// the frame number; a last line "F end" marks how long it ran. Nothing may follow the end.
/// </summary>
public sealed class Replay
{
    // Longer lines are cut when a message quotes them.
    public const int MaxQuotedLine = 120;

    // The pads a replay may name; a desktop rarely has more than four.
    public const int MaxPads = 8;

    private static readonly HashSet<string> KeyNames = [.. Enum.GetNames<Key>().Where(n => n != nameof(Key.None))];
    private static readonly HashSet<string> PadButtonNames = [.. Enum.GetNames<PadButton>().Where(n => n != nameof(PadButton.None))];
    private static readonly HashSet<string> PadAxisNames = [.. Enum.GetNames<PadAxis>()];

    private readonly Dictionary<long, List<InputEvent>> _byFrame = new();
    private readonly Dictionary<long, Size> _windows = new();

    public int Seed { get; set; }

    /// <summary>The frame after which the recorded session ended, or the last frame with an event.</summary>
    public long EndFrame { get; set; }

    /// <summary>The window's size when the session began; null for a recording that does not say.</summary>
    public Size? StartWindow { get; set; }

    /// <summary>The display's resolution when the session began; null for a recording that does not say.</summary>
    public Size? Display { get; set; }

    public IReadOnlyList<InputEvent> EventsAt(long frame) =>
        _byFrame.TryGetValue(frame, out var list) ? list : Array.Empty<InputEvent>();

    /// <summary>The size the window took at the start of this frame, if it changed then.</summary>
    public Size? WindowAt(long frame) => _windows.TryGetValue(frame, out var size) ? size : null;

    public void Add(long frame, InputEvent e)
    {
        if (!_byFrame.TryGetValue(frame, out var list)) _byFrame[frame] = list = new List<InputEvent>();
        list.Add(e);
        EndFrame = Math.Max(EndFrame, frame);
    }

    public void AddWindow(long frame, Size size)
    {
        _windows[frame] = size;
        EndFrame = Math.Max(EndFrame, frame);
    }

    public static Replay Parse(string text)
    {
        var replay = new Replay();
        var lineNo = 0;
        var endLine = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            FormatException Bad(string why) => new($"replay line {lineNo}: \"{Quote(line)}\" {why}");
            if (endLine > 0) throw Bad($"comes after the end (line {endLine})");
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (parts[0])
            {
                case "seed" when parts.Length == 2 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var seed):
                    replay.Seed = seed;
                    continue;
                case "window" when TrySize(parts, 1, out var window):
                    replay.StartWindow = window;
                    continue;
                case "display" when TrySize(parts, 1, out var display):
                    replay.Display = display;
                    continue;
            }
            if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || parts.Length < 2)
                throw Bad("does not start with a frame number and an event");
            switch (parts[1])
            {
                case "end" when parts.Length == 2:
                    if (frame < replay.EndFrame) throw Bad($"ends the replay before its events of frame {replay.EndFrame}");
                    replay.EndFrame = frame;
                    endLine = lineNo;
                    break;
                case "down" or "up" when parts.Length == 3:
                    if (!KeyNames.Contains(parts[2])) throw Bad($"names no key: \"{Quote(parts[2])}\" is not one of {string.Join(", ", KeyNames)}");
                    var key = Enum.Parse<Key>(parts[2]);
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
                        _ => throw Bad($"has the pointer action \"{Quote(parts[4])}\", not down, up or move"),
                    });
                    break;
                case "text" when parts.Length == 3 && DecodeChar(parts[2]) is { } c:
                    replay.Add(frame, InputEvent.Text(c));
                    break;
                case "window" when TrySize(parts, 2, out var size):
                    replay.AddWindow(frame, size);
                    break;
                case "focus" when parts.Length == 3 && parts[2] is "in" or "out":
                    replay.Add(frame, InputEvent.Focus(parts[2] == "in"));
                    break;
                case "pad" when parts.Length == 5:
                    if (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var pad) || pad is < 1 or > MaxPads)
                        throw Bad($"names no pad: \"{Quote(parts[2])}\" is not a number from 1 to {MaxPads}");
                    if (PadButtonNames.Contains(parts[3]))
                    {
                        var button = Enum.Parse<PadButton>(parts[3]);
                        replay.Add(frame, parts[4] switch
                        {
                            "down" => InputEvent.PadDown(pad, button),
                            "up" => InputEvent.PadUp(pad, button),
                            _ => throw Bad($"has the pad button action \"{Quote(parts[4])}\", not down or up"),
                        });
                    }
                    else if (PadAxisNames.Contains(parts[3]))
                    {
                        if (!float.TryParse(parts[4], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value is >= -1f and <= 1f))
                            throw Bad($"gives the axis the value \"{Quote(parts[4])}\", not a number from -1 to 1");
                        replay.Add(frame, InputEvent.PadMove(pad, Enum.Parse<PadAxis>(parts[3]), value));
                    }
                    else
                    {
                        throw Bad($"names no pad button or axis: \"{Quote(parts[3])}\" is not one of {string.Join(", ", PadButtonNames.Concat(PadAxisNames))}");
                    }
                    break;
                default:
                    throw Bad("is not an input event");
            }
        }
        return replay;
    }

    public static string WindowLine(long frame, Size size) => $"{frame} window {size.Width} {size.Height}";

    private static bool TrySize(string[] parts, int at, out Size size)
    {
        size = default;
        if (parts.Length != at + 2
            || !int.TryParse(parts[at], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w is < 1 or > 16384 || h is < 1 or > 16384)
            return false;
        size = new Size(w, h);
        return true;
    }

    private static string Quote(string line) => line.Length <= MaxQuotedLine ? line : line[..(MaxQuotedLine - 1)] + "…";

    public static string Line(long frame, InputEvent e) => e.Kind switch
    {
        InputEventKind.KeyDown => $"{frame} down {e.Key}",
        InputEventKind.KeyUp => $"{frame} up {e.Key}",
        InputEventKind.PointerDown => $"{frame} pointer {Num(e.Position.X)} {Num(e.Position.Y)} down",
        InputEventKind.PointerUp => $"{frame} pointer {Num(e.Position.X)} {Num(e.Position.Y)} up",
        InputEventKind.PointerMove => $"{frame} pointer {Num(e.Position.X)} {Num(e.Position.Y)} move",
        InputEventKind.PadDown => $"{frame} pad {e.Pad} {e.Button} down",
        InputEventKind.PadUp => $"{frame} pad {e.Pad} {e.Button} up",
        InputEventKind.PadAxis => $"{frame} pad {e.Pad} {e.Axis} {Num(e.Value)}",
        InputEventKind.Focus => $"{frame} focus {(e.Value != 0 ? "in" : "out")}",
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
/// crash keeps what came before it, with the window's size whenever it changes.</summary>
public sealed class ReplayRecorder : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly GameLog? _log;
    private long _lastFrame;
    private Size _window;
    private bool _failed;

    /// <summary>Creates the file, and its folder when that is missing; throws when neither can be
    /// made, so a bad path is refused before the game starts.</summary>
    public ReplayRecorder(string path, GameLog? log = null)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder");
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _writer = new StreamWriter(path, append: false, new UTF8Encoding(false));
        _log = log;
    }

    /// <summary>The first lines: the seed, and the window and display sizes the session starts with.</summary>
    public void Begin(int seed, Size window, Size display)
    {
        _window = window;
        Write($"seed {seed}\nwindow {window.Width} {window.Height}\ndisplay {display.Width} {display.Height}\n");
    }

    public void Record(long frame, IReadOnlyList<InputEvent> events, Size window)
    {
        _lastFrame = frame;
        var resized = window != _window;
        if (events.Count == 0 && !resized) return;
        var sb = new StringBuilder();
        if (resized) sb.Append(Replay.WindowLine(frame, window)).Append('\n');
        _window = window;
        foreach (var e in events) sb.Append(Replay.Line(frame, e)).Append('\n');
        Write(sb.ToString());
    }

    public void Dispose()
    {
        Write($"{_lastFrame} end\n");
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // Reported by Write already, or the last flush failed the same way.
        }
    }

    // A disk that fills up during the session ends the recording, not the game.
    private void Write(string text)
    {
        if (_failed) return;
        try
        {
            _writer.Write(text);
            _writer.Flush();
        }
        catch (IOException e)
        {
            _failed = true;
            _log?.Note($"recording stopped: {e.Message}");
        }
    }
}

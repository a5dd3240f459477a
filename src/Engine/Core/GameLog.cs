using System.Text;

namespace Tolvek.Engine;

// Diagnostic lines, buffered during the frame and appended to log.txt when the frame loop calls
// Flush at the end of the frame. Lines carry no timestamps, so a replay played twice logs the same.
// Used from the frame loop's thread only.
//
// Two kinds of line. The game's own (Note: a scene opens, the store recovers or cannot save) stand
// flush left in the file and are never rolled away by the other kind, the behaviours' chatter
// (Write), which is indented. Chatter that repeats frame after frame reaches the file once, and
// when it stops, one line with the count: a behaviour that logs every frame does not fill the
// file in minutes. Recent and the console see every line as written.
public sealed class GameLog
{
    public const string ChatterIndent = "  ";

    public const string FileName = "log.txt";
    public const long DefaultMaxFileBytes = 1 << 20;
    public const int DefaultRecentCapacity = 20_000;

    private readonly string? _filePath;
    private readonly long _maxFileBytes;
    private readonly TextWriter? _echo;
    private readonly TextWriter _problems;
    private readonly StringBuilder _pending = new();
    private readonly string[] _recent;
    private int _recentStart;
    private int _recentCount;
    private IReadOnlyList<string>? _recentView;
    private byte[] _encoded = new byte[4096];
    private long _fileBytes = -1;
    private bool _fileFailed;
    private readonly Dictionary<string, Run> _runs = new(StringComparer.Ordinal);
    private readonly List<string> _ended = new();
    private long _frame;

    // filePath null keeps the log in memory. echo receives every line as it is written (--log-console);
    // problems receives the single notice when the file can't be written (stderr by default).
    public GameLog(string? filePath, long maxFileBytes = DefaultMaxFileBytes, int recentCapacity = DefaultRecentCapacity,
        TextWriter? echo = null, TextWriter? problems = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxFileBytes, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(recentCapacity, 1);
        _filePath = filePath;
        _maxFileBytes = maxFileBytes;
        _recent = new string[recentCapacity];
        _echo = echo;
        _problems = problems ?? Console.Error;
    }

    public static GameLog Open(string folder, TextWriter? echo = null, long maxFileBytes = DefaultMaxFileBytes) =>
        new(Path.Combine(folder, FileName), maxFileBytes, echo: echo);

    public static GameLog InMemory() => new(null);

    public string? FilePath => _filePath;

    public bool IsPersistent => _filePath is not null && !_fileFailed;

    // The newest lines, oldest first. The list is a snapshot, rebuilt after the next Write.
    public IReadOnlyList<string> Recent => _recentView ??= BuildRecentView();

    // A line of the game itself (a scene opens, the store recovers or cannot save).
    public void Note(string line) => Add(line, chatter: false);

    // A behaviour's diagnostic line.
    public void Write(string line) => Add(line, chatter: true);

    // Closes the frame for the folding of repeated chatter; the frame loop calls it every frame.
    public void EndFrame()
    {
        foreach (var (line, run) in _runs)
        {
            if (run.LastFrame < _frame)
                _ended.Add(line);
        }
        foreach (string line in _ended)
        {
            Summarise(line, _runs[line]);
            _runs.Remove(line);
        }
        _ended.Clear();
        _frame++;
    }

    // Ends every run of repeated chatter with its count and writes what is pending: when the game closes.
    public void Finish()
    {
        foreach (var (line, run) in _runs)
            Summarise(line, run);
        _runs.Clear();
        Flush();
    }

    private void Add(string line, bool chatter)
    {
        int slot = (_recentStart + _recentCount) % _recent.Length;
        _recent[slot] = line;
        if (_recentCount < _recent.Length)
            _recentCount++;
        else
            _recentStart = (_recentStart + 1) % _recent.Length;
        _recentView = null;

        _echo?.WriteLine(line);
        if (!IsPersistent)
            return;
        if (!chatter)
            _pending.Append(line).Append('\n');
        else if (!Repeats(line))
            _pending.Append(ChatterIndent).Append(line).Append('\n');
    }

    // True when the line continues a run from the frame before and is only counted. A line that
    // comes twice within the first frame of its run is written twice: it does not repeat frame after frame.
    private bool Repeats(string line)
    {
        if (!_runs.TryGetValue(line, out Run? run))
        {
            _runs[line] = new Run { LastFrame = _frame, Count = 1 };
            return false;
        }
        run.Count++;
        if (run.LastFrame == _frame && !run.Folded)
            return false;
        run.LastFrame = _frame;
        run.Folded = true;
        return true;
    }

    private void Summarise(string line, Run run)
    {
        if (run.Folded && IsPersistent)
            _pending.Append(ChatterIndent).Append(line).Append(" … repeated ").Append(run.Count).Append(" times\n");
    }

    // True when any recent line contains the text (ordinal).
    public bool Contains(string text)
    {
        for (int i = 0; i < _recentCount; i++)
        {
            if (_recent[(_recentStart + i) % _recent.Length].Contains(text, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    public void Flush()
    {
        if (_pending.Length == 0)
            return;
        int length = Encode();
        _pending.Clear();
        if (!IsPersistent)
            return;

        try
        {
            if (_fileBytes < 0)
                _fileBytes = OpenFileLength();
            if (_fileBytes + length <= _maxFileBytes)
                Append(length);
            else
                RollOver(length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _fileFailed = true;
            _problems.WriteLine($"log: cannot write {_filePath} ({e.Message}); the log is kept in memory only");
        }
    }

    private int Encode()
    {
        int needed = Encoding.UTF8.GetMaxByteCount(_pending.Length);
        if (_encoded.Length < needed)
            _encoded = new byte[Math.Max(needed, _encoded.Length * 2)];
        int length = 0;
        foreach (ReadOnlyMemory<char> chunk in _pending.GetChunks())
            length += Encoding.UTF8.GetBytes(chunk.Span, _encoded.AsSpan(length));
        return length;
    }

    private long OpenFileLength()
    {
        string? dir = Path.GetDirectoryName(_filePath);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        var info = new FileInfo(_filePath!);
        return info.Exists ? info.Length : 0;
    }

    private void Append(int length)
    {
        using var stream = new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 1);
        stream.Write(_encoded, 0, length);
        _fileBytes += length;
    }

    // Passing the cap keeps the newest half in log.txt itself rather than rotating to a second file:
    // whoever reads the log (a test, a bug report) reads one file, and the folder never holds more
    // than the cap. The half kept is the newest chatter plus the game's own lines from before it
    // (up to a quarter of the cap of those, newest first), so chatter never pushes out a scene
    // opening or a store recovery. The rewrite costs at most the cap once per half-cap of logging.
    private void RollOver(int length)
    {
        long keep = _maxFileBytes / 2;
        long gameBudget = _maxFileBytes / 4;
        byte[] old = ReadTail(2 * _maxFileBytes, out bool wholeFile);
        var all = new byte[old.Length + length];
        old.CopyTo(all, 0);
        Array.Copy(_encoded, 0, all, old.Length, length);

        var lines = new List<(int Start, int Length)>();
        int at = 0;
        // A tail read from the middle of an old file begins inside a line: that part is dropped.
        if (!wholeFile)
            at = Array.IndexOf(all, (byte)'\n') + 1;
        while (at < all.Length)
        {
            int end = Array.IndexOf(all, (byte)'\n', at);
            int next = end < 0 ? all.Length : end + 1;
            lines.Add((at, next - at));
            at = next;
        }

        var kept = new bool[lines.Count];
        long gameBytes = 0;
        for (int i = lines.Count - 1; i >= 0; i--)
        {
            if (IsChatter(all, lines[i].Start) || gameBytes + lines[i].Length > gameBudget)
                continue;
            kept[i] = true;
            gameBytes += lines[i].Length;
        }
        long chatterBytes = 0;
        for (int i = lines.Count - 1; i >= 0; i--)
        {
            if (!IsChatter(all, lines[i].Start))
                continue;
            if (chatterBytes + lines[i].Length > keep - gameBytes)
                break;
            kept[i] = true;
            chatterBytes += lines[i].Length;
        }

        // Written beside and renamed over, so a kill during the rewrite leaves the old log whole.
        string temp = _filePath + ".tmp";
        long written = 0;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
        {
            for (int i = 0; i < lines.Count; i++)
            {
                if (!kept[i])
                    continue;
                stream.Write(all, lines[i].Start, lines[i].Length);
                written += lines[i].Length;
            }
        }
        File.Move(temp, _filePath!, overwrite: true);
        _fileBytes = written;
    }

    private static bool IsChatter(byte[] bytes, int lineStart) => bytes[lineStart] == (byte)' ';

    private byte[] ReadTail(long count, out bool wholeFile)
    {
        using var stream = new FileStream(_filePath!, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite, 1);
        long from = Math.Max(0, stream.Length - count);
        wholeFile = from == 0;
        stream.Position = from;
        var bytes = new byte[stream.Length - from];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private IReadOnlyList<string> BuildRecentView()
    {
        var lines = new string[_recentCount];
        for (int i = 0; i < _recentCount; i++)
            lines[i] = _recent[(_recentStart + i) % _recent.Length];
        return lines;
    }

    private sealed class Run
    {
        public long LastFrame;
        public int Count;
        public bool Folded;
    }
}

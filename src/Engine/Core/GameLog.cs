using System.Text;

namespace Tolvek.Engine;

// Diagnostic lines, buffered during the frame and appended to log.txt when the frame loop calls
// Flush at the end of the frame. Lines carry no timestamps, so a replay played twice logs the same.
// Used from the frame loop's thread only.
public sealed class GameLog
{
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
    public void Note(string line) => Write(line);

    public void Write(string line)
    {
        int slot = (_recentStart + _recentCount) % _recent.Length;
        _recent[slot] = line;
        if (_recentCount < _recent.Length)
            _recentCount++;
        else
            _recentStart = (_recentStart + 1) % _recent.Length;
        _recentView = null;

        _echo?.WriteLine(line);
        if (IsPersistent)
            _pending.Append(line).Append('\n');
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
    // whoever reads the log (a test, a bug report) reads one file, it always holds at least the
    // newest half-cap of lines, and the folder never holds more than the cap. The rewrite costs at
    // most half the cap once per half-cap of logging.
    private void RollOver(int length)
    {
        long keep = _maxFileBytes / 2;
        byte[] old = ReadTail(keep);
        var all = new byte[old.Length + length];
        old.CopyTo(all, 0);
        Array.Copy(_encoded, 0, all, old.Length, length);

        // Cut at a line start so the file begins with a whole line; a single line longer than the
        // kept half is dropped from the file (it is still in Recent).
        int start = 0;
        if (all.Length > keep)
        {
            start = all.Length - (int)keep;
            if (all[start - 1] != (byte)'\n')
            {
                int next = Array.IndexOf(all, (byte)'\n', start);
                start = next < 0 ? all.Length : next + 1;
            }
        }

        // Written beside and renamed over, so a kill during the rewrite leaves the old log whole.
        string temp = _filePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            stream.Write(all, start, all.Length - start);
        File.Move(temp, _filePath!, overwrite: true);
        _fileBytes = all.Length - start;
    }

    private byte[] ReadTail(long count)
    {
        using var stream = new FileStream(_filePath!, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite, 1);
        long from = Math.Max(0, stream.Length - count);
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
}

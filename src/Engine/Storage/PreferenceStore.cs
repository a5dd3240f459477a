using System.Buffers;
using System.Text.Json;

namespace Tolvek.Engine;

// Integer values by case-sensitive key, served from memory. The frame loop calls SaveIfChanged at
// the end of every frame; only a frame that changed something writes, so values set before a frame
// ended survive any way of closing the game, a kill included.
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> _values;
    private readonly List<string> _sortedKeys;
    private readonly PreferencePaths? _paths;
    private readonly GameLog? _log;
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private Utf8JsonWriter? _writer;
    private bool _persistent;
    private bool _currentIsGood;

    private PreferenceStore(Dictionary<string, int> values, PreferencePaths? paths, GameLog? log, bool persistent, bool currentIsGood)
    {
        _values = values;
        _sortedKeys = [.. values.Keys];
        _sortedKeys.Sort(StringComparer.Ordinal);
        _paths = paths;
        _log = log;
        _persistent = persistent;
        _currentIsGood = currentIsGood;
    }

    public static PreferenceStore InMemory() =>
        new(new Dictionary<string, int>(StringComparer.Ordinal), null, null, persistent: false, currentIsGood: false);

    // Never throws on what the folder holds or whether it can be written: the worst case is a store
    // that lives in memory only, reported once in the log.
    public static PreferenceStore Open(string folder, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        var paths = new PreferencePaths(folder);
        bool writable = DataFolder.TryEnsure(folder, out string? error);
        if (!writable)
            log.Write($"prefs: cannot write to {folder} ({error}); preferences are kept in memory only and are lost when the game closes");
        Dictionary<string, int> values = PreferenceRecovery.Load(paths, log, out bool currentIsGood);
        return new PreferenceStore(values, paths, log, writable, currentIsGood);
    }

    public string? FilePath => _paths?.Current;

    public bool IsPersistent => _persistent;

    public bool HasChanges { get; private set; }

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out int old))
        {
            if (old == value)
                return;
        }
        else
        {
            int at = _sortedKeys.BinarySearch(key, StringComparer.Ordinal);
            _sortedKeys.Insert(~at, key);
        }
        _values[key] = value;
        HasChanges = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _sortedKeys.Clear();
        HasChanges = true;
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(_values, StringComparer.Ordinal);

    // Invariant: at every instant prefs.json is a complete store, the old one or the new one. The new
    // store is complete and flushed to disk under prefs.json.tmp before a single rename puts it in
    // place; prefs.json.bak is only unlinked and re-linked to the old prefs.json while that file
    // still stands. A kill at any step therefore reads back old or new, never a mix.
    public void SaveIfChanged()
    {
        if (!HasChanges)
            return;
        HasChanges = false;
        if (!_persistent || _paths is null)
            return;

        try
        {
            WriteTemp(_paths.Temp);
            // File.Replace on POSIX: unlink .bak, hard-link prefs.json to .bak, rename tmp over prefs.json.
            if (_currentIsGood && File.Exists(_paths.Current))
                File.Replace(_paths.Temp, _paths.Current, _paths.Backup, ignoreMetadataErrors: true);
            else
                File.Move(_paths.Temp, _paths.Current, overwrite: true);
            _currentIsGood = true;
            DirectorySync.Flush(_paths.Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Stop trying after the first failure: a failing disk would otherwise cost a failed
            // write and a log line every frame that changes a value.
            _persistent = false;
            _log?.Write($"prefs: cannot save {_paths.Current} ({e.Message}); preferences are kept in memory only from now on");
        }
    }

    private void WriteTemp(string path)
    {
        _buffer.ResetWrittenCount();
        if (_writer is null)
            _writer = PreferenceFile.CreateWriter(_buffer);
        else
            _writer.Reset(_buffer);
        PreferenceFile.Write(_writer, _sortedKeys, _values);
        _buffer.Write("\n"u8);

        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        stream.Write(_buffer.WrittenSpan);
        stream.Flush(flushToDisk: true);
    }
}

using System.Buffers;
using System.Text.Json;

namespace Tolvek.Engine;

// Integer values by case-sensitive key, served from memory. The frame loop calls SaveIfChanged at
// the end of every frame; only a frame that changed something writes, so values set before a frame
// ended survive any way of closing the game, a kill included.
//
// A write that fails (a full disk, a folder that cannot be written, a directory where a file should
// go) loses nothing: the values stay in memory, marked unsaved, and later frames try again, waiting
// longer after each failure so a dead disk costs no frame time. The first write that works puts
// everything in memory on disk.
public sealed class PreferenceStore
{
    // Frames to wait before trying again after the n-th failure in a row: 1, 2, 4, ... up to this,
    // about four seconds at sixty frames a second.
    public const int MaxRetryFrames = 256;

    private readonly Dictionary<string, int> _values;
    private readonly List<string> _sortedKeys;
    private readonly PreferencePaths? _paths;
    private readonly GameLog? _log;
    private readonly IStoreFiles _files;
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private Utf8JsonWriter? _writer;
    private bool _currentIsGood;
    private int _failuresInARow;
    private int _framesToWait;

    private PreferenceStore(Dictionary<string, int> values, PreferencePaths? paths, GameLog? log, IStoreFiles files, bool currentIsGood)
    {
        _values = values;
        _sortedKeys = [.. values.Keys];
        _sortedKeys.Sort(StringComparer.Ordinal);
        _paths = paths;
        _log = log;
        _files = files;
        _currentIsGood = currentIsGood;
    }

    public static PreferenceStore InMemory() =>
        new(new Dictionary<string, int>(StringComparer.Ordinal), null, null, DiskStoreFiles.Instance, currentIsGood: false);

    // Never throws on what the folder holds or whether it can be written. What is on disk is read
    // whenever it can be read, a read-only folder included; the game plays on from it in memory.
    // A second store beside the first (the player's options) takes a file name of its own.
    public static PreferenceStore Open(string folder, GameLog log, IStoreFiles? files = null, string fileName = PreferencePaths.DefaultFileName)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        var paths = new PreferencePaths(folder, fileName);
        bool writable = DataFolder.TryEnsure(folder, out string? error);
        var loaded = PreferenceRecovery.Load(paths, log);
        var store = new PreferenceStore(loaded.Values, paths, log, files ?? DiskStoreFiles.Instance, loaded.CurrentIsGood)
        {
            HasChanges = loaded.NeedsSave,
        };
        if (!writable)
        {
            store.SaveProblem = "the data folder cannot be written";
            log.Note($"prefs: cannot write to {folder} ({error}); playing on from the {loaded.Values.Count} keys read there; progress is kept in memory and saved as soon as the folder can be written");
        }
        return store;
    }

    public string? FilePath => _paths?.Current;

    // True for a store with a file behind it, even while its writes fail.
    public bool IsPersistent => _paths is not null;

    // True while a change is not yet on disk: until the end of its frame, or while writes fail.
    public bool HasChanges { get; private set; }

    // Why progress is not reaching the disk now, in a few words for the screen (the log has the
    // details); null while saving works.
    public string? SaveProblem { get; private set; }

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

    // Called at the end of every frame. While writes fail it waits out the back-off first.
    public void SaveIfChanged()
    {
        if (_framesToWait > 0)
        {
            _framesToWait--;
            return;
        }
        if (HasChanges)
            Save();
    }

    // A last try when the game closes, whatever the back-off says.
    public void SaveNow()
    {
        if (HasChanges)
            Save();
    }

    // Invariant: at every instant prefs.json is a complete store, the old one or the new one. The new
    // store is complete and flushed to disk under prefs.json.tmp before a single rename puts it in
    // place; prefs.json.bak is only unlinked and re-linked to the old prefs.json while that file
    // still stands. A kill at any step therefore reads back old or new, never a mix.
    private void Save()
    {
        if (_paths is null)
        {
            HasChanges = false;
            return;
        }
        try
        {
            WriteTemp(_paths.Temp);
            string? backup = _currentIsGood && File.Exists(_paths.Current) ? _paths.Backup : null;
            _files.Rename(_paths.Temp, _paths.Current, backup);
            _currentIsGood = true;
            _files.FlushFolder(_paths.Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e.Message);
            return;
        }
        HasChanges = false;
        if (SaveProblem is not null)
        {
            _log?.Note($"prefs: saved to {_paths.Current} again{(_failuresInARow > 0 ? $" after {_failuresInARow} failed writes" : "")}; nothing was lost");
            SaveProblem = null;
        }
        _failuresInARow = 0;
    }

    private void Failed(string why)
    {
        _failuresInARow++;
        _framesToWait = Math.Min(1 << Math.Min(_failuresInARow - 1, 30), MaxRetryFrames);
        // Only the change from saving to not saving is logged; the retries are not.
        if (SaveProblem is null)
            _log?.Note($"prefs: cannot save {_paths!.Current} ({why}); progress is kept in memory and saved again as soon as a write works");
        SaveProblem ??= "writing to the data folder failed";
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

        using var stream = _files.Create(path);
        stream.Write(_buffer.WrittenSpan);
        _files.FlushToDisk(stream);
    }
}

namespace Tolvek.Game;

/// <summary>Reads the store file again after every frame that rewrote it, noticed by its size and
/// modification time, so a file that is ever left unreadable is caught at that frame.</summary>
internal sealed class StoreWatch(string? path)
{
    private DateTime _lastWrite;
    private long _lastLength = -1;

    public int Checks { get; private set; }

    public string? Check()
    {
        if (path is null) return null;
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            // Before the first save there is no file; afterwards a missing one is a fault.
            return _lastLength >= 0 ? "the file is gone" : null;
        }
        if (info.LastWriteTimeUtc == _lastWrite && info.Length == _lastLength) return null;
        _lastWrite = info.LastWriteTimeUtc;
        _lastLength = info.Length;
        return Read();
    }

    public string? Final() => path is null || !File.Exists(path) ? null : Read();

    private string? Read()
    {
        Checks++;
        return StoreFileCheck.TryRead(path!, out _, out var problem) ? null : problem;
    }
}

namespace Tolvek.Engine;

/// <summary>The store's file steps on the real disk.</summary>
public sealed class DiskStoreFiles : IStoreFiles
{
    public static readonly DiskStoreFiles Instance = new();

    public Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);

    public void FlushToDisk(Stream file) => ((FileStream)file).Flush(flushToDisk: true);

    public void Rename(string from, string to, string? keepReplacedAs)
    {
        // File.Replace on POSIX: unlink the backup, hard-link the old file to it, rename over the old file.
        if (keepReplacedAs is not null)
            File.Replace(from, to, keepReplacedAs, ignoreMetadataErrors: true);
        else
            File.Move(from, to, overwrite: true);
    }

    public void FlushFolder(string folder) => DirectorySync.Flush(folder);
}

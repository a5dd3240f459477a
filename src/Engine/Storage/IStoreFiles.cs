namespace Tolvek.Engine;

/// <summary>
/// The file-system steps of a save, one call each, so the order of the steps can be checked and a
/// failing disk can be played in a test. <see cref="DiskStoreFiles"/> is the real one.
/// </summary>
public interface IStoreFiles
{
    /// <summary>A new, empty file at the path, replacing whatever file stood there.</summary>
    Stream Create(string path);

    /// <summary>Pushes what was written to the file down to the disk, past the page cache.</summary>
    void FlushToDisk(Stream file);

    /// <summary>Renames a file over another in one step; the one it replaces is kept as
    /// <paramref name="keepReplacedAs"/> when that is given.</summary>
    void Rename(string from, string to, string? keepReplacedAs);

    /// <summary>Makes the folder's entries (a rename in it) durable.</summary>
    void FlushFolder(string folder);
}

namespace Tolvek.Engine.Tests;

// The real disk, with every step of a save written down, and a switch that makes the disk refuse
// writes the way a full or read-only one does.
public sealed class ScriptedStoreFiles : IStoreFiles
{
    public List<string> Steps { get; } = [];

    public bool Failing { get; set; }

    public int Attempts { get; private set; }

    public Stream Create(string path)
    {
        Attempts++;
        if (Failing)
            throw new IOException("No space left on device");
        Steps.Add($"write {Path.GetFileName(path)}");
        return DiskStoreFiles.Instance.Create(path);
    }

    public void FlushToDisk(Stream file)
    {
        var name = Path.GetFileName(((FileStream)file).Name);
        Steps.Add($"flush {name} at {file.Length} bytes");
        DiskStoreFiles.Instance.FlushToDisk(file);
    }

    public void Rename(string from, string to, string? keepReplacedAs)
    {
        Steps.Add($"rename {Path.GetFileName(from)} to {Path.GetFileName(to)}" + (keepReplacedAs is null ? "" : $" keeping {Path.GetFileName(keepReplacedAs)}"));
        DiskStoreFiles.Instance.Rename(from, to, keepReplacedAs);
    }

    public void FlushFolder(string folder)
    {
        Steps.Add("flush folder");
        DiskStoreFiles.Instance.FlushFolder(folder);
    }
}

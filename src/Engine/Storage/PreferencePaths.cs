/*
 * Names the live, backup, temp and damaged files after one file name, so stores with different
 * names can share a folder.
 */
namespace Tolvek.Engine;

// The store's files in the data folder, computed once so a save builds no strings.
internal sealed class PreferencePaths
{
    public const string DefaultFileName = "prefs.json";

    public PreferencePaths(string folder, string fileName = DefaultFileName)
    {
        Folder = folder;
        FileName = fileName;
        BackupName = fileName + ".bak";
        // Only a prefix: recovery appends a time stamp, then -2, -3 while that name is taken.
        DamagedPrefix = fileName + ".damaged-";
        Current = Path.Combine(folder, fileName);
        Backup = Path.Combine(folder, BackupName);
        // Shares Current's folder, so the rename that completes a save stays on one volume.
        Temp = Path.Combine(folder, fileName + ".tmp");
    }

    public string FileName { get; }
    public string BackupName { get; }
    public string DamagedPrefix { get; }

    public string Folder { get; }
    public string Current { get; }
    public string Backup { get; }
    public string Temp { get; }

    public string InFolder(string name) => Path.Combine(Folder, name);
}

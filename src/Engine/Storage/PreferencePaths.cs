namespace Tolvek.Engine;

// The store's files in the data folder, computed once so a save builds no strings.
internal sealed class PreferencePaths
{
    public const string FileName = "prefs.json";
    public const string BackupName = FileName + ".bak";
    public const string TempName = FileName + ".tmp";
    public const string DamagedPrefix = FileName + ".damaged-";

    public PreferencePaths(string folder)
    {
        Folder = folder;
        Current = Path.Combine(folder, FileName);
        Backup = Path.Combine(folder, BackupName);
        Temp = Path.Combine(folder, TempName);
    }

    public string Folder { get; }
    public string Current { get; }
    public string Backup { get; }
    public string Temp { get; }

    public string InFolder(string name) => Path.Combine(Folder, name);
}

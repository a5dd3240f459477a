namespace Tolvek.Engine;

// Start-up read of prefs.json with its fallbacks. Never throws on file content; every recovery
// is reported in one log line.
internal static class PreferenceRecovery
{
    // Returns the values to start with; currentIsGood tells whether prefs.json holds a valid store
    // that the next save may keep as the backup.
    public static Dictionary<string, int> Load(PreferencePaths paths, GameLog log, out bool currentIsGood)
    {
        TryDelete(paths.Temp);
        currentIsGood = false;

        if (!File.Exists(paths.Current))
        {
            if (!File.Exists(paths.Backup))
                return Empty();
            if (TryRead(paths.Backup, out Dictionary<string, int> fromBackup, out string backupProblem))
            {
                log.Write($"prefs: {PreferencePaths.FileName} is missing; restored {fromBackup.Count} keys from {PreferencePaths.BackupName}");
                return fromBackup;
            }
            log.Write($"prefs: {PreferencePaths.FileName} is missing and {PreferencePaths.BackupName} is damaged ({backupProblem}); starting with an empty store");
            return Empty();
        }

        if (TryRead(paths.Current, out Dictionary<string, int> values, out string problem))
        {
            currentIsGood = true;
            return values;
        }

        string aside = MoveAside(paths);
        if (TryRead(paths.Backup, out Dictionary<string, int> restored, out string restoreProblem))
        {
            log.Write($"prefs: {PreferencePaths.FileName} is damaged ({problem}); {aside}; restored {restored.Count} keys from {PreferencePaths.BackupName}");
            return restored;
        }
        string noBackup = File.Exists(paths.Backup) ? $"{PreferencePaths.BackupName} is damaged too ({restoreProblem})" : $"there is no {PreferencePaths.BackupName}";
        log.Write($"prefs: {PreferencePaths.FileName} is damaged ({problem}); {aside}; {noBackup}; starting with an empty store");
        return Empty();
    }

    private static bool TryRead(string path, out Dictionary<string, int> values, out string problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            values = Empty();
            problem = $"it cannot be read: {e.Message}";
            return false;
        }
        return PreferenceFile.TryParse(bytes, out values, out problem);
    }

    // The damaged file is kept for whoever wants to look at it, under a name no later save touches.
    private static string MoveAside(PreferencePaths paths)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string name = PreferencePaths.DamagedPrefix + stamp;
        for (int n = 2; File.Exists(paths.InFolder(name)) || Directory.Exists(paths.InFolder(name)); n++)
            name = $"{PreferencePaths.DamagedPrefix}{stamp}-{n}";
        try
        {
            File.Move(paths.Current, paths.InFolder(name));
            return $"kept it as {name}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temp file is harmless: the next save overwrites it.
        }
    }

    private static Dictionary<string, int> Empty() => new(StringComparer.Ordinal);
}

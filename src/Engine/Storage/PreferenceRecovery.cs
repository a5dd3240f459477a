namespace Tolvek.Engine;

// Start-up read of prefs.json with its fallbacks. Never throws on file content; every recovery
// is reported in one log line. Reading needs no write access: a read-only folder still gives its store.
internal static class PreferenceRecovery
{
    public readonly record struct Result(Dictionary<string, int> Values, bool CurrentIsGood, bool NeedsSave);

    // CurrentIsGood tells whether prefs.json holds a valid store that the next save may keep as the
    // backup; NeedsSave that what was read differs from every file on disk and should be written soon.
    public static Result Load(PreferencePaths paths, GameLog log)
    {
        TryDelete(paths.Temp);

        if (!File.Exists(paths.Current))
        {
            if (!File.Exists(paths.Backup))
                return new Result(Empty(), false, false);
            if (TryRead(paths.Backup, out Dictionary<string, int> fromBackup, out List<string> backupDropped, out string backupProblem))
            {
                log.Note($"prefs: {paths.FileName} is missing; restored {fromBackup.Count} keys from {paths.BackupName}{DroppedNote(backupDropped)}");
                return new Result(fromBackup, false, backupDropped.Count > 0);
            }
            log.Note($"prefs: {paths.FileName} is missing and {paths.BackupName} is damaged ({backupProblem}); starting with an empty store");
            return new Result(Empty(), false, false);
        }

        if (TryRead(paths.Current, out Dictionary<string, int> values, out List<string> dropped, out string problem))
        {
            if (dropped.Count == 0)
                return new Result(values, true, false);
            // The file is kept aside whole, and the keys it held right are written back at the end
            // of the first frame, so a later start finds them even if nothing changes before then.
            string keptAs = MoveAside(paths);
            log.Note($"prefs: {paths.FileName} has values that are not whole numbers; dropped {PreferenceFile.Describe(dropped)}; kept the other {values.Count} keys; {keptAs}");
            return new Result(values, false, true);
        }

        string aside = MoveAside(paths);
        if (TryRead(paths.Backup, out Dictionary<string, int> restored, out List<string> restoreDropped, out string restoreProblem))
        {
            log.Note($"prefs: {paths.FileName} is damaged ({problem}); {aside}; restored {restored.Count} keys from {paths.BackupName}{DroppedNote(restoreDropped)}");
            return new Result(restored, false, restoreDropped.Count > 0);
        }
        string noBackup = File.Exists(paths.Backup) ? $"{paths.BackupName} is damaged too ({restoreProblem})" : $"there is no {paths.BackupName}";
        log.Note($"prefs: {paths.FileName} is damaged ({problem}); {aside}; {noBackup}; starting with an empty store");
        return new Result(Empty(), false, false);
    }

    private static string DroppedNote(List<string> dropped) =>
        dropped.Count == 0 ? "" : $" (dropped {PreferenceFile.Describe(dropped)}: not whole numbers)";

    private static bool TryRead(string path, out Dictionary<string, int> values, out List<string> dropped, out string problem)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            values = Empty();
            dropped = [];
            problem = $"it cannot be read: {e.Message}";
            return false;
        }
        return PreferenceFile.TryParse(bytes, out values, out dropped, out problem);
    }

    // The damaged file is kept for whoever wants to look at it, under a name no later save touches.
    private static string MoveAside(PreferencePaths paths)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string name = paths.DamagedPrefix + stamp;
        for (int n = 2; File.Exists(paths.InFolder(name)) || Directory.Exists(paths.InFolder(name)); n++)
            name = $"{paths.DamagedPrefix}{stamp}-{n}";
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

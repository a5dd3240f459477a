namespace Tolvek.Engine;

// Where the store and the log live: --data-dir when given, else the game's folder (named by the
// game: appName as it is in the local application data, in lower case under XDG) in the user's data folder.
public static class DataFolder
{
    public static string Resolve(string? overrideDir, string appName) =>
        Resolve(overrideDir, appName, Environment.GetEnvironmentVariable, OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());

    // The environment comes in as a delegate so tests can check the XDG rules without touching the
    // process environment; usesLocalAppData picks the Windows/macOS rule.
    public static string Resolve(string? overrideDir, string appName, Func<string, string?> environment, bool usesLocalAppData)
    {
        var xdgName = appName.ToLowerInvariant();
        if (!string.IsNullOrEmpty(overrideDir))
            return Path.GetFullPath(overrideDir);

        if (usesLocalAppData)
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appName);

        // The XDG base directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
            return Path.Combine(xdg, xdgName);

        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", xdgName);
    }

    // Writability is proven by writing a probe file: permission bits alone don't tell the truth for
    // root, read-only mounts or full disks.
    public static bool TryEnsure(string dir, out string? error)
    {
        try
        {
            Directory.CreateDirectory(dir);
            string probe = Path.Combine(dir, $".write-probe-{Environment.ProcessId}");
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                stream.WriteByte(0);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }
}

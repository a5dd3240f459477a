namespace Tolvek.Game;

/// <summary>docs/performance.md: the benchmark rewrites only the part between its two markers, so
/// the notes written around it (profiles, reasons) stay.</summary>
internal static class PerformanceDoc
{
    public const string Begin = "<!-- bench:begin (written by ./play --bench) -->";
    public const string End = "<!-- bench:end -->";

    public static string? Write(string table)
    {
        var root = SourceRoot();
        if (root is null) return null;
        var path = Path.Combine(root, "docs", "performance.md");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var text = File.Exists(path) ? File.ReadAllText(path) : "# Performance\n\n" + Begin + "\n" + End + "\n";
        File.WriteAllText(path, Splice(text, table));
        return path;
    }

    public static string Splice(string text, string table)
    {
        var b = text.IndexOf(Begin, StringComparison.Ordinal);
        var e = text.IndexOf(End, StringComparison.Ordinal);
        var block = Begin + "\n" + table.TrimEnd() + "\n" + End;
        if (b < 0 || e < b) return text.TrimEnd() + "\n\n" + block + "\n";
        return text[..b] + block + text[(e + End.Length)..];
    }

    /// <summary>The source tree the running build came from: the folder above it holding Tolvek.sln.</summary>
    public static string? SourceRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Tolvek.sln"))) return d.FullName;
        return null;
    }
}

using System.Diagnostics;

namespace Tolvek.Game;

/// <summary>Starts this game's own executable again as a child process, so each measurement (or
/// each kill of the crash run) has a process of its own.</summary>
internal static class GameProcess
{
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, bool pinToOneCore = false)
    {
        var dll = typeof(GameProcess).Assembly.Location;
        var host = Environment.ProcessPath ?? "dotnet";
        // Started as "dotnet Tolvek.dll" (or by a test host) the host needs the assembly first;
        // started through the apphost the executable is the game itself.
        var viaHost = !Path.GetFileNameWithoutExtension(host).Equals("Tolvek", StringComparison.Ordinal);
        if (viaHost && !Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.Ordinal))
            host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";

        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (pinToOneCore && Taskset is { } taskset)
        {
            info.FileName = taskset;
            info.ArgumentList.Add("-c");
            info.ArgumentList.Add((Environment.ProcessorCount - 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            info.ArgumentList.Add(host);
        }
        else info.FileName = host;
        if (viaHost) info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (pinToOneCore)
        {
            // One core means no background collector thread either.
            info.Environment["DOTNET_gcConcurrent"] = "0";
            info.Environment["DOTNET_gcServer"] = "0";
        }
        return info;
    }

    /// <summary>Whether children can be held to one core (util-linux's taskset).</summary>
    public static bool CanPin => Taskset is not null;

    private static readonly string? Taskset = FindOnPath("taskset");

    private static string? FindOnPath(string name)
    {
        if (!OperatingSystem.IsLinux()) return null;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = Path.Combine(dir, name);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    /// <summary>Runs a child to its end, giving up after a time limit, and returns its output.</summary>
    public static ChildResult Run(IEnumerable<string> args, TimeSpan limit, bool pinToOneCore = false)
    {
        using var p = Process.Start(StartInfo(args, pinToOneCore)) ?? throw new InvalidOperationException("could not start the game");
        p.StandardInput.Close();
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return new ChildResult(-1, stdout.Result, stderr.Result + $"\n(killed after {limit.TotalSeconds:0} s)");
        }
        p.WaitForExit();
        return new ChildResult(p.ExitCode, stdout.Result, stderr.Result);
    }
}

internal sealed record ChildResult(int ExitCode, string Stdout, string Stderr)
{
    /// <summary>The value of the first "key=value" pair named so on a line starting with the tag.</summary>
    public string? Field(string tag, string key)
    {
        foreach (var line in Stdout.Split('\n'))
        {
            if (!line.StartsWith(tag + " ", StringComparison.Ordinal)) continue;
            foreach (var part in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (part.StartsWith(key + "=", StringComparison.Ordinal)) return part[(key.Length + 1)..];
        }
        return null;
    }

    /// <summary>Every line starting with the tag, as its "key=value" pairs.</summary>
    public List<Dictionary<string, string>> Lines(string tag) =>
        Stdout.Split('\n')
            .Where(line => line.StartsWith(tag + " ", StringComparison.Ordinal))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(part => part.Contains('='))
                .ToDictionary(part => part[..part.IndexOf('=')], part => part[(part.IndexOf('=') + 1)..]))
            .ToList();

    public double? Number(string tag, string key) =>
        Field(tag, key) is { } v && double.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d) ? d : null;

    public string Problem => ExitCode == 0 ? "" : FirstLine(Stderr) ?? $"exit status {ExitCode}";

    private static string? FirstLine(string s) =>
        s.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
}

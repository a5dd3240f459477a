/*
 * Builds the label for a set of measurements from Linux's text files under /proc and /etc, with
 * the runtime supplying the rest. A file that is absent or unreadable counts as empty, so its
 * lookup finds no line and falls back to a runtime value or "unknown" instead of failing.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tolvek.Game;

/// <summary>What machine a measurement came from.</summary>
internal sealed record MachineInfo(string Cpu, int Cores, string Memory, string Os, string Dotnet, string Date)
{
    public static MachineInfo Current() => new(
        CpuModel(),
        Environment.ProcessorCount,
        TotalMemory(),
        OsName(),
        RuntimeInformation.FrameworkDescription,
        DateTime.Now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));

    private static string CpuModel()
    {
        // The first matching line stands for all processors. Some architectures' kernels write no
        // such line, and the architecture name is used then.
        var line = ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal));
        return line is null ? RuntimeInformation.ProcessArchitecture.ToString() : line[(line.IndexOf(':') + 1)..].Trim();
    }

    private static string TotalMemory()
    {
        var line = ReadLines("/proc/meminfo").FirstOrDefault(l => l.StartsWith("MemTotal:", StringComparison.Ordinal));
        if (line is null || !double.TryParse(line["MemTotal:".Length..].Trim().Split(' ')[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var kb))
            return "unknown";
        // The kernel counts in units of 1024 bytes, so 16777216 divided by 1048576 gives 16 GiB.
        return $"{kb / (1024 * 1024):0.0} GiB";
    }

    private static string OsName()
    {
        var pretty = ReadLines("/etc/os-release").FirstOrDefault(l => l.StartsWith("PRETTY_NAME=", StringComparison.Ordinal));
        var distro = pretty is null ? RuntimeInformation.OSDescription : pretty["PRETTY_NAME=".Length..].Trim('"');
        return $"{distro}, kernel {Environment.OSVersion.Version}";
    }

    private static IEnumerable<string> ReadLines(string path)
    {
        try
        {
            return File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}

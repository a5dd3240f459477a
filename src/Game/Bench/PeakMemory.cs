/*
 * Reads the peak from Linux's process status, and asks the runtime when that file is missing,
 * unreadable, lacks the line or holds no number.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tolvek.Game;

/// <summary>The process's peak resident set: the kernel's high-water mark where there is one.</summary>
internal static class PeakMemory
{
    public static double Megabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
                // The kernel's figure is in kB, so 204800 becomes 200; the fallback below starts
                // from bytes and needs two divisions.
                return double.Parse(kb, CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}

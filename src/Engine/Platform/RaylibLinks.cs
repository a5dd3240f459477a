using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tolvek.Engine;

/// <summary>Hands a web link to the desktop's opener. The link is outside input: it goes to the
/// opener as one argument, never through a shell, and only when it is an https link.</summary>
internal static class RaylibLinks
{
    public static void Open(string url, GameLog log)
    {
        var start = OpenerFor(url, CurrentOs());
        if (start is null)
        {
            log.Note($"refused to open link \"{url}\": only https links are opened");
            return;
        }
        try
        {
            using var process = Process.Start(start);
            if (process is null) log.Note($"could not open link \"{url}\": {start.FileName} did not start");
        }
        catch (Exception e)
        {
            log.Note($"could not open link \"{url}\": {e.Message}");
        }
    }

    /// <summary>How to start the desktop's opener for a link, or null for a link that must not be opened.</summary>
    public static ProcessStartInfo? OpenerFor(string url, OSPlatform os)
    {
        if (!AppServices.IsSafeLink(url)) return null;
        var opener = os == OSPlatform.Windows ? "explorer.exe" : os == OSPlatform.OSX ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    private static OSPlatform CurrentOs() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}

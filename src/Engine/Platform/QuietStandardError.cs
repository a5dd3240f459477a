using System.Runtime.InteropServices;

namespace Tolvek.Engine;

/// <summary>
/// Sends the process's standard error to /dev/null for a moment. The sound library's ALSA layer
/// prints dozens of lines there on a machine without a sound card; the game says it once in its
/// own log instead.
/// </summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private readonly int _saved = -1;

    public QuietStandardError()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var devNull = open("/dev/null", 1 /* O_WRONLY */);
            if (devNull < 0) return;
            _saved = dup(StandardError);
            if (_saved >= 0) dup2(devNull, StandardError);
            close(devNull);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        dup2(_saved, StandardError);
        close(_saved);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}

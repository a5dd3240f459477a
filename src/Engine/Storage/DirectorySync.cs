using System.Runtime.InteropServices;

namespace Tolvek.Engine;

// Makes a rename inside a folder durable: on POSIX the new directory entry reaches the disk only
// when the directory itself is fsynced. .NET has no API for it, so libc is called directly.
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        // Windows commits renames with the file system's own journal; there is no directory handle to flush.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return;
        try
        {
            int fd = Open(folder, ReadOnly);
            if (fd < 0)
                return;
            _ = Fsync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Best effort: the file data itself was already flushed; only power-loss ordering is weaker.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}

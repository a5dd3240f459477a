using System.Runtime.InteropServices;

namespace Tolvek.Engine;

/// <summary>
/// The C library's heap, which the window's renderer and the compressor use. By default the GNU C
/// library gives every thread that allocates an arena of its own and serves ever larger blocks
/// from the arenas once a large one was freed, so a burst of painting on the workers left megabytes
/// that no one used in the process for good. Here it keeps two arenas, serves blocks of 128 KB and
/// more from the system (given back when freed), and gives back its free pages when asked.
/// Elsewhere nothing changes.
/// </summary>
public static partial class NativeHeap
{
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;
    private const int Arenas = 2;
    private const int LargeBlockBytes = 128 * 1024;

    /// <summary>Sets the heap's habits; call it first, before any thread but the first runs.</summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(ArenaMax, Arenas);
            _ = mallopt(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own habits stay.
        }
    }

    /// <summary>Hands the heap's free pages back to the system (after a burst of work).</summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}

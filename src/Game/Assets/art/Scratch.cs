using System.Runtime.CompilerServices;

namespace Tolvek.Game.Art;

/// <summary>
/// The big buffers painting needs only while a picture is made: a canvas's float pixels and the
/// coverage of each shape. Made fresh, every one over 85,000 bytes went to the collector's
/// large-object heap, which only a full collection sweeps, so painting a scene left tens of
/// megabytes of dead buffers behind it and the process's peak memory grew by as much. They are
/// handed out again instead, cleared, and at most a bounded number of bytes of them is kept.
/// </summary>
internal static class Scratch<T> where T : struct
{
    // Smaller buffers die young in the collector's nursery, which costs next to nothing.
    private static readonly int MinLength = Math.Max(1, 85_000 / Unsafe.SizeOf<T>());

    private static readonly List<T[]> s_kept = [];
    private static readonly Lock s_lock = new();
    private static long s_keptBytes;

    /// <summary>The most elements kept between paintings: as many as a 1024x256 layer has, of each
    /// kind (the biggest pictures are painted in bands, whose canvas and masks fit in it). More was measured to cost more peak memory than the garbage it saves. After a
    /// burst of painting everything kept is let go (<see cref="Release"/>).</summary>
    public const int KeptLimitElements = 1 << 18;
    private static readonly long KeptLimitBytes = (long)KeptLimitElements * Unsafe.SizeOf<T>();

    /// <summary>A buffer of at least <paramref name="length"/> elements whose first
    /// <paramref name="length"/> are zero; it may be longer.</summary>
    public static T[] Rent(int length)
    {
        if (length >= MinLength)
        {
            T[]? found = null;
            lock (s_lock)
            {
                var at = -1;
                for (var i = 0; i < s_kept.Count; i++)
                {
                    var a = s_kept[i];
                    // At most twice as long, so a small shape does not take a whole canvas's buffer.
                    if (a.Length >= length && a.Length <= 2L * length && (found is null || a.Length < found.Length))
                    {
                        found = a;
                        at = i;
                    }
                }
                if (found is not null)
                {
                    s_kept[at] = s_kept[^1];
                    s_kept.RemoveAt(s_kept.Count - 1);
                    s_keptBytes -= Bytes(found);
                }
            }
            if (found is not null)
            {
                Array.Clear(found, 0, length);
                return found;
            }
        }
        return new T[length];
    }

    /// <summary>Gives a buffer back; whoever returns it must not touch it again.</summary>
    public static void Return(T[] buffer)
    {
        if (buffer.Length < MinLength) return;
        lock (s_lock)
        {
            if (s_keptBytes + Bytes(buffer) > KeptLimitBytes) return;
            s_kept.Add(buffer);
            s_keptBytes += Bytes(buffer);
        }
    }

    /// <summary>Lets every kept buffer go.</summary>
    public static void Release()
    {
        lock (s_lock)
        {
            s_kept.Clear();
            s_keptBytes = 0;
        }
    }

    /// <summary>Bytes kept right now (for the tests).</summary>
    public static long KeptBytes
    {
        get { lock (s_lock) return s_keptBytes; }
    }

    private static long Bytes(T[] a) => (long)a.Length * Unsafe.SizeOf<T>();
}

using System.Runtime.InteropServices;

namespace Tolvek.Engine;

/// <summary>Work that must never slow a frame: painting the scenes the player may reach next. Its
/// thread runs at the system's lowest priority, so the window's renderer (a software renderer
/// draws on every core) and the game's own thread always come first.</summary>
public static partial class Background
{
    /// <summary>Starts <paramref name="work"/> on a thread of its own at the lowest priority.</summary>
    public static void Start(string name, Action work)
    {
        var thread = new Thread(() =>
        {
            LowerThisThread();
            work();
        })
        {
            IsBackground = true,
            Name = name,
        };
        thread.Start();
    }

    /// <summary>The calling thread's priority as low as the system lets a program set it. Where
    /// the runtime's own thread priority does nothing (Linux), the thread's nice value is raised.</summary>
    public static void LowerThisThread()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = setpriority(PrioProcess, gettid(), Nicest);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // An unusual C library: the thread keeps its priority.
            }
        }
        else Thread.CurrentThread.Priority = ThreadPriority.Lowest;
    }

    private const int PrioProcess = 0;
    private const int Nicest = 19;

    [LibraryImport("libc", SetLastError = true)]
    private static partial int setpriority(int which, int who, int priority);

    [LibraryImport("libc")]
    private static partial int gettid();
}

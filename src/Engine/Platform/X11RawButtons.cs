using System.Runtime.InteropServices;

namespace Tolvek.Engine;

/// <summary>
/// Presses and releases of the left mouse button as the X server saw them, in order, from a
/// connection of our own that listens to the server's raw button events. The window library keeps
/// only the button's state at each frame, so a quick tap (a touchpad's tap-to-click, a fast click)
/// whose press and release both arrive between two frames leaves no trace there; here it does.
/// Raw events are delivered to every client that asks for them, beside the window library's own
/// events, and tell no window: the caller takes them only while its window has the pointer and
/// the focus. Where there is no X server or no input extension, <see cref="TryOpen"/> gives null.
/// </summary>
internal sealed class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int XIAllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int EventSize = 192; // an XEvent is 24 longs

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);
    private bool _disposed;

    private X11RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static X11RawButtons? TryOpen(GameLog log)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                log.Write("input: the X server has no raw button events; a tap shorter than a frame may be missed");
                return null;
            }
            var mask = new byte[4];
            foreach (var e in new[] { XIRawButtonPress, XIRawButtonRelease }) mask[e >> 3] |= (byte)(1 << (e & 7));
            var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
            try
            {
                var masks = new[] { new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = mask.Length, Mask = handle.AddrOfPinnedObject() } };
                XISelectEvents(display, XDefaultRootWindow(display), masks, masks.Length);
            }
            finally
            {
                handle.Free();
            }
            XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Appends the left button's changes since the last call, in order: true for a press,
    /// false for a release.</summary>
    public void Drain(List<bool> changes)
    {
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event, CookieType) != GenericEvent || Marshal.ReadInt32(_event, CookieExtension) != _opcode) continue;
            if (XGetEventData(_display, _event) == 0) continue;
            try
            {
                var kind = Marshal.ReadInt32(_event, CookieEventType);
                var data = Marshal.ReadIntPtr(_event, CookieData);
                if (data != IntPtr.Zero && kind is XIRawButtonPress or XIRawButtonRelease && Marshal.ReadInt32(data, RawDetail) == LeftButton)
                    changes.Add(kind == XIRawButtonPress);
            }
            finally
            {
                XFreeEventData(_display, _event);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    // Offsets on 64-bit X11: XGenericEventCookie { int type; ulong serial; Bool send_event;
    // Display* display; int extension; int evtype; uint cookie; void* data } and XIRawEvent's
    // detail (the button) after its type, serial, send_event, display, extension, evtype, time,
    // deviceid and sourceid.
    private const int CookieType = 0;
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, IntPtr ev);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, ulong window, XIEventMask[] masks, int count);
}

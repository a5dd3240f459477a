using System.Globalization;
using System.Net.Sockets;

namespace Tolvek.Engine;

// Whether the X display named by DISPLAY is there. The window library crashes the process when it
// cannot open one, so the game knocks first: a plain connection to the display's socket, closed at
// once. (Asking through Xlib itself made the window library's own start fail now and then.)
internal static class X11Display
{
    private static readonly TimeSpan NetworkWait = TimeSpan.FromSeconds(2);

    public static string? Problem(string display)
    {
        // [host]:number[.screen]; a host-less or "unix" display is this machine's socket.
        int colon = display.LastIndexOf(':');
        if (colon < 0)
            return $"DISPLAY \"{display}\" names no X display";
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            return $"DISPLAY \"{display}\" names no X display";
        // Forms this check does not know (a launchd socket path, a protocol prefix) are left to the library.
        if (host.Contains('/'))
            return null;

        bool answers = host is "" or "unix" ? LocalAnswers(number) : NetworkAnswers(host, 6000 + number);
        return answers ? null : $"the X display \"{display}\" named by DISPLAY does not answer";
    }

    private static bool LocalAnswers(int number)
    {
        string path = $"/tmp/.X11-unix/X{number}";
        // Linux servers also listen on an abstract socket of the same name, which survives a
        // cleaned /tmp.
        return (OperatingSystem.IsLinux() && UnixAnswers("\0" + path)) || UnixAnswers(path);
    }

    private static bool UnixAnswers(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or IOException or ArgumentException)
        {
            return false;
        }
    }

    private static bool NetworkAnswers(string host, int port)
    {
        try
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            using var wait = new CancellationTokenSource(NetworkWait);
            socket.ConnectAsync(host, port, wait.Token).AsTask().GetAwaiter().GetResult();
            return true;
        }
        catch (Exception e) when (e is SocketException or IOException or OperationCanceledException or ArgumentException)
        {
            return false;
        }
    }
}

namespace Tolvek.Engine;

/// <summary>The application around the game: quitting, opening a web link, the local date.</summary>
public sealed class AppServices
{
    private readonly IPlatform _platform;
    private readonly GameLog _log;

    internal AppServices(IPlatform platform, GameLog log)
    {
        _platform = platform;
        _log = log;
        Clock = () => platform.LocalNow;
    }

    /// <summary>The local date and time; tests put their own clock here.</summary>
    public Func<DateTime> Clock { get; set; }

    public DateTime Now => Clock();

    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        QuitRequested = true;
        _platform.RequestQuit();
    }

    /// <summary>Opens an https link in the desktop's browser. Anything else is refused and logged:
    /// a link is outside input and must not become a command or a local file.</summary>
    public bool OpenLink(string url)
    {
        if (!IsSafeLink(url))
        {
            _log.Note($"refused to open link \"{url}\": only https links are opened");
            return false;
        }
        _platform.OpenUrl(url);
        return true;
    }

    public static bool IsSafeLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(uri.Host)
        && !url.Any(char.IsControl);
}

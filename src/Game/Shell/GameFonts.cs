namespace Tolvek.Game;

/// <summary>Where the bundled font lies beside the executable.</summary>
public static class GameFonts
{
    public static string MainFontPath => Path.Combine(AppContext.BaseDirectory, "Assets", "fonts", "DejaVuSans.ttf");
}

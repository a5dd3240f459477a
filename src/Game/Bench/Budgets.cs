namespace Tolvek.Game;

/// <summary>What the game must manage on a machine like the one measured.</summary>
internal static class Budgets
{
    public const double HeadlessFramesPerSecond = 12000;
    public const double HeadlessPeakMemoryMb = 100;

    /// <summary>No frame may take longer than one at 60 Hz: in play, and on every scene's first opening.</summary>
    public const double WorstFrameMs = 16.7;
    public const double WindowedP99Ms = 8;

    /// <summary>The window's peak memory above an empty window opened the same way.</summary>
    public const double WindowedMemoryAboveEmptyMb = 40;
    public const double RendererRatio = 1.1;
    public const double StartupSeconds = 0.5;

    public static string Verdict(bool met) => met ? "met" : "**missed**";
}

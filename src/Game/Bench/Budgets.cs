namespace Tolvek.Game;

/// <summary>What the game must manage on a machine like the one measured.</summary>
internal static class Budgets
{
    public const double HeadlessFramesPerSecond = 2000;
    public const double WindowedP99Ms = 16.7;
    public const double RendererRatio = 1.3;
    public const double StartupSeconds = 1.5;
    public const double PeakMemoryMb = 250;

    public static string Verdict(bool met) => met ? "met" : "**missed**";
}

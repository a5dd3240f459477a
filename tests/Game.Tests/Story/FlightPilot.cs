using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>
/// Flies a helicopter chapter the way a player with the arrow keys does: towards the middle of the
/// next gate's opening (the nearer way round a floating piece), holding Up or Down until there.
/// It writes what it pressed as a replay.
/// </summary>
internal static class FlightPilot
{
    /// <summary>How far below and above its centre the helicopter's collider reaches.</summary>
    public static readonly float Below = FlightChapter.HelicopterSize.Y / 2 - FlightChapter.HelicopterOffset.Y;
    public static readonly float Above = FlightChapter.HelicopterSize.Y / 2 + FlightChapter.HelicopterOffset.Y;
    public static readonly float HalfWidth = FlightChapter.HelicopterSize.X / 2;

    public static List<string> Fly(string scene, IReadOnlyList<FlightGate> course, float direction, float maxSeconds = 70f)
    {
        var recording = new List<string>();
        using var host = ReplayRecorder.Open(scene, recording);
        var heli = host.Find("helicopter").Transform;
        var startX = heli.Position.X;
        for (var i = 0; i < maxSeconds * 60 && host.SceneName == scene && !host.IsActive("GameOver"); i++)
        {
            var along = direction * (heli.Position.X - startX);
            Steer(host, heli.Position.Y, Target(course, along, heli.Position.Y));
            host.Step();
        }
        Assert.True(host.SceneName != scene, $"the pilot came down at {heli.Position} in {scene}");
        ReplayRecorder.End(host, recording);
        return recording;
    }

    private static float Target(IReadOnlyList<FlightGate> course, float along, float y)
    {
        var margin = HalfWidth + FlightChapter.PieceWidth / 2 + 0.5f;
        foreach (var g in course)
        {
            if (g.At + margin < along) continue;
            float Middle(float low, float high) => (low + Below + high - Above) / 2;
            var low = Math.Max(g.Low, HelicopterFlight.Bottom - Below);
            var high = Math.Min(g.High, HelicopterFlight.Top + Above);
            if (!g.IsSplit) return Middle(low, high);
            var under = Middle(low, g.SplitLow);
            var over = Middle(g.SplitHigh, high);
            return MathF.Abs(under - y) < MathF.Abs(over - y) ? under : over;
        }
        return 10f;
    }

    private static void Steer(GameHost host, float y, float target)
    {
        var input = host.Services.Input;
        bool Up() => input.IsHeld(Key.Up);
        bool Down() => input.IsHeld(Key.Down);
        if (y < target - 0.3f) { if (Down()) host.KeyUp(Key.Down); if (!Up()) host.KeyDown(Key.Up); }
        else if (y > target + 0.3f) { if (Up()) host.KeyUp(Key.Up); if (!Down()) host.KeyDown(Key.Down); }
        else { if (Up()) host.KeyUp(Key.Up); if (Down()) host.KeyUp(Key.Down); }
    }
}

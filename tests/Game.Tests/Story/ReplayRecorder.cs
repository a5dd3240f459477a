namespace Tolvek.Game.Tests.Story;

/// <summary>
/// Opens a chapter the way <c>./play --scene StoryN --record FILE</c> does, recording the scripted
/// player's input as replay lines (the seed and the window's size first), so a chapter's replay in
/// tests/replays can be made anew with <see cref="ChapterReplays.MaybeWrite"/>.
/// </summary>
internal static class ReplayRecorder
{
    public static readonly Size Window = new(1280, 720);

    public static GameHost Open(string scene, List<string> recording, Action<GameHost>? before = null, int seed = 1)
    {
        var host = new GameHost(StoryFixture.StubbedCatalogue(), seed: seed, window: Window);
        before?.Invoke(host);
        recording.Add($"seed {seed}");
        recording.Add($"window {Window.Width} {Window.Height}");
        host.Loop.InputRead += (frame, events) => recording.AddRange(events.Select(e => Replay.Line(frame, e)));
        host.Load(scene);
        return host;
    }

    /// <summary>Ends the recording a few frames after the present one.</summary>
    public static void End(GameHost host, List<string> recording) => recording.Add($"{host.Time.FrameCount + 5} end");
}

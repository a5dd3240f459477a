/*
 * Walks the tutorial from film to film in one unbroken run, closing each film before going on,
 * because the hero stands still while one is up. Flags on PlayTutorialVideos tell when each area
 * has been reached, and StoryPlayer takes over the walking once the box has been dragged. The
 * input is recorded all along and can be saved as a replay at the end.
 */
namespace Tolvek.Game.Tests.Story;

public class TutorialTests
{
    [Fact]
    public void TheTutorialIsPlayedByKeyboardFromItsWelcomeToTheButtonThatLeadsToTheMenu()
    {
        using var host = StoryPlayer.NewHost();
        var recording = new List<string> { "seed 1" };
        host.Loop.InputRead += (frame, events) => recording.AddRange(events.Select(e => Replay.Line(frame, e)));
        host.Load("Tutorial");
        var videos = host.Get<PlayTutorialVideos>("player");
        Assert.True(host.IsActive("vidPan"));
        Assert.True(host.Get<VideoPlayer>("cNorm").IsPlaying);
        host.Click("closeBut");
        Assert.False(host.IsActive("vidPan"));
        Assert.Equal("Tutorial", host.SceneName);

        // The box: grab it with G, drag it back, let it go with G.
        host.KeyDown(Key.Right);
        // Waits on the flag, not on the panel, and lets go of Right at once so the key is not
        // still held when the film closes.
        host.StepUntil(() => videos.dragPlayed, 5, "the drag area");
        host.KeyUp(Key.Right).Step();
        Assert.True(host.IsActive("vidPan"));
        Assert.Equal("Dragging the box:", host.Get<TextLabel>("title").Text);
        Assert.Same(videos.dragTut, host.Get<RawImage>("vidPlayer").Texture);
        Assert.True(host.Get<VideoPlayer>("drag").IsPlaying);
        Assert.False(host.Get<VideoPlayer>("cNorm").Enabled);
        host.Click("closeBut");

        var reach = host.Get<canGrabObjects>("reach");
        host.KeyDown(Key.Right);
        // G is tapped only once reach reports an object, since the grab needs the box within
        // reach.
        host.StepUntil(() => reach.grabObject is not null, 5, "the box within reach");
        host.KeyUp(Key.Right).Tap(Key.G);
        var g = host.Get<grab>("player");
        Assert.True(g.grabbing);
        var box = host.Find("box").Transform;
        var before = box.Position.X;
        host.Hold(Key.Left, 1f);
        // Holding Left for a second must bring the box along by more than 2 units, so a grab that
        // only sets the flag fails here.
        Assert.True(box.Position.X < before - 2, $"the box followed from {before} to {box.Position.X}");
        host.Step(5).Tap(Key.G);
        Assert.False(g.grabbing);
        Assert.False(host.Get<DistanceJoint>("player").Enabled);

        // The walker holds Right and jumps when stuck, which also gets him past a box left in his
        // way.
        StoryPlayer.WalkToExit(host, () => videos.bounPlayed, 20);
        Assert.Equal("Boucing from ramp:", host.Get<TextLabel>("title").Text);
        host.Click("closeBut");

        StoryPlayer.WalkToExit(host, () => videos.heliPlayed, 60);
        Assert.Equal("Riding a helicopter:", host.Get<TextLabel>("title").Text);
        Assert.Equal("Let's go!", host.Find("closeBut").Transform.Find("Text")!.Object.GetComponent<TextLabel>()!.Text);
        // The last film comes before the helicopter it shows.
        Assert.True(host.Find("player").Transform.Position.X < Game.Scenes.Tutorial.HeliX - 1.5f);
        // Exactly one grab is logged, though G was tapped twice: the second tap let go.
        Assert.Equal(1, host.Log.Recent.Count(l => l == "Start grab"));

        host.Click("closeBut");
        Assert.Equal("SampleScene", host.SceneName);
        recording.Add($"{host.Time.FrameCount + 30} end");
        // Reached only when every check above has passed, so a failed run leaves no replay file.
        if (Environment.GetEnvironmentVariable("TOLVEK_TUTORIAL_REPLAY") is { Length: > 0 } path) File.WriteAllLines(path, recording);
    }
}

/*
 * Loads each built chapter at two window sizes and measures every label that sits in a speech
 * bubble, using a text-measuring platform opened from the host's own. Lines that do not fit are
 * collected, so one failure names them all. A second test builds a bubble with a short and an
 * overlong line, to prove that the measurement can tell them apart.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Story;

/// <summary>Every line the chapters say in a speech bubble fits its bubble, measured with the game's own typeface.</summary>
public class BubbleFitTests
{
    public static TheoryData<int, int> Windows() => new() { { 800, 600 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void NoBubbleLineIsCutOffInAnyChapter(int width, int height)
    {
        var window = new Size(width, height);
        var catalogue = GameScenes.Catalogue();
        var cut = new List<string>();
        var lines = 0;
        for (var n = 1; n <= 16; n++)
        {
            var scene = "Story" + n;
            if (!catalogue.IsBuilt(scene)) continue;
            using var host = new GameHost(catalogue, window: window);
            using var measure = TextMeasuringPlatform.Open(host.Platform, GameFonts.MainFontPath);
            Assert.NotNull(measure);
            host.Load(scene);
            foreach (var label in host.Scene.FindComponents<TextLabel>())
            {
                // A bubble line is known by its parent carrying FollowInWorld; labels elsewhere,
                // such as on buttons, are passed over.
                if (label.Object.Transform.Parent?.Object.GetComponent<FollowInWorld>() is null) continue;
                lines++;
                if (!label.FitsIn(window, measure!)) cut.Add($"{scene} {label.Object.Name}: \"{label.Text}\"");
            }
        }
        // Guards against an empty pass: if the filter above stopped matching, nothing would be cut
        // off and the test would prove nothing.
        Assert.True(lines > 20, $"only {lines} bubble lines were found");
        Assert.True(cut.Count == 0, $"cut off at {window}:\n" + string.Join("\n", cut));
    }

    [Fact]
    public void ALineTooLongForItsBubbleIsFoundAndAShortOneIsNot()
    {
        var window = new Size(800, 600);
        using var host = new GameHost(window: window);
        using var measure = TextMeasuringPlatform.Open(host.Platform, GameFonts.MainFontPath)!;
        BubbleParts? parts = null;
        host.Load("Fixture", scene =>
        {
            var speaker = scene.CreateObject("speaker", Vector3.Zero);
            var hud = UiKit.Canvas(scene);
            // Twelve copies of the sentence, far more than the bubble holds.
            var words = string.Join(" ", Enumerable.Repeat("Quack, the meadow is wide and the farm is far away.", 12));
            parts = BubbleKit.Build(hud, "talk", speaker, new Vector3(0, 2, 0), new[] { "Hello there!", words });
        });
        host.Step();
        Assert.True(Words(parts!.Lines[0]).FitsIn(window, measure));
        Assert.False(Words(parts.Lines[1]).FitsIn(window, measure));
    }

    /// <summary>
    /// Single makes a line with no label, or with two, an error instead of measuring the wrong one.
    /// </summary>
    private static TextLabel Words(SceneObject line) => line.Transform.Children.Select(c => c.Object.GetComponent<TextLabel>()).OfType<TextLabel>().Single();
}

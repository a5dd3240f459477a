/*
 * Checks how pointer and key input reaches the elements of a canvas: which of two overlapping
 * buttons is clicked, where a release goes, and how a toggle and a text field react. Element
 * builds one placed element, and Menu loads two overlapping buttons whose listeners write into one
 * list. The click tests send input through the host and compare that list in order, so a missing,
 * extra or misdirected click shows up.
 */
namespace Tolvek.Engine.Tests;

public class ClickTests
{
    /// <summary>
    /// The anchor 0.5, 0.5 is the parent's middle, so pos is the offset between the two centres and
    /// size reaches half to each side.
    /// </summary>
    private static SceneObject Element(Scene scene, string name, SceneObject parent, Vector2 pos, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<LayoutRect>().Place(new Vector2(0.5f, 0.5f), pos, size);
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>
    /// Across, "under" spans -200 to 200 and "over" spans 0 to 200, so "over" covers the right
    /// half. The listeners hold the very list that is returned, so it goes on filling while the
    /// test clicks. The caller disposes the host.
    /// </summary>
    private static (GameHost host, List<string> clicks) Menu()
    {
        var clicks = new List<string>();
        var host = new GameHost();
        host.Load("menu", scene =>
        {
            var canvas = scene.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            var under = Element(scene, "under", canvas, Vector2.Zero, new Vector2(400, 200));
            under.AddComponent<Button>().Listeners.Add(() => clicks.Add("under"));
            var over = Element(scene, "over", canvas, new Vector2(100, 0), new Vector2(200, 200));
            over.AddComponent<Button>().Listeners.Add(() => clicks.Add("over"));
        });
        return (host, clicks);
    }

    [Fact]
    public void AClickReachesOnlyTheTopMostElement()
    {
        var (host, clicks) = Menu();
        host.Click("over");
        Assert.Equal(new[] { "over" }, clicks);

        // The left part of "under" is not covered by "over".
        var left = host.ScreenPointOf("under") - new Vector2(150, 0) * host.Get<LayoutRect>("under").Canvas!.ScaleFor(host.Platform.WindowSize);
        // The point is 150 layout units left of the centre of "under", scaled to window pixels;
        // that is between -200 and 0, where "over" does not reach.
        host.PointerMove(left).PointerDown(left).Step().PointerUp(left).Step();
        Assert.Equal(new[] { "over", "under" }, clicks);
        host.Dispose();
    }

    [Fact]
    public void AReleaseAwayFromTheElementThatTookThePressIsNoClick()
    {
        var (host, clicks) = Menu();
        host.Press("over");
        // The press is still held here, and 5, 5 is near the window's corner, off both buttons.
        host.PointerMove(new Vector2(5, 5)).PointerUp(new Vector2(5, 5)).Step();
        Assert.Empty(clicks);
        host.Dispose();
    }

    [Fact]
    public void AHiddenElementTakesNoClicksAndLetsThemThrough()
    {
        var (host, clicks) = Menu();
        host.Find("over").SetActive(false);
        host.Click("under");
        Assert.Equal(new[] { "under" }, clicks);
        host.Dispose();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 800)]
    [InlineData(2560, 1080)]
    public void TheCanvasKeepsLayoutPositionsAtAnyWindowSize(int w, int h)
    {
        var (host, clicks) = Menu();
        // The size changes after the scene has loaded, so the canvas has to follow the window and
        // not keep the scale it started with.
        host.Platform.WindowSize = new Size(w, h);
        host.Click("over");
        Assert.Equal(new[] { "over" }, clicks);
        var canvas = host.Get<LayoutRect>("over").Canvas!;
        var centre = host.ScreenPointOf("over");
        var layout = canvas.ScreenToLayout(centre, host.Platform.WindowSize);
        // The canvas's middle is 960, 540 in layout units at each tested size, and 100 is the
        // offset Menu gives "over".
        Assert.Equal(960 + 100, layout.X, 2);
        Assert.Equal(540, layout.Y, 2);
        host.Dispose();
    }

    [Fact]
    public void PointerHooksGoToTheElementAndItsReleaseToThePressTarget()
    {
        var heard = new List<string>();
        using var host = new GameHost();
        host.Load("knob", scene =>
        {
            var canvas = scene.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            var knob = Element(scene, "knob", canvas, Vector2.Zero, new Vector2(100, 100));
            knob.AddComponent<HookRecorder>().Heard = heard;
        });
        // Drops whatever hooks were recorded during loading, so only the pointer's remain to be
        // judged.
        heard.Clear();
        host.Press("knob");
        host.PointerMove(new Vector2(1, 1)).PointerUp(new Vector2(1, 1)).Step();
        Assert.Equal(new[] { "knob.down", "knob.up" }, heard.Where(h => h is "knob.down" or "knob.up"));
    }

    [Fact]
    public void AToggleFlipsAndAFieldTakesTypingAndBackspace()
    {
        using var host = new GameHost();
        host.Load("form", scene =>
        {
            var canvas = scene.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            Element(scene, "toggle", canvas, new Vector2(0, 200), new Vector2(80, 80)).AddComponent<Toggle>();
            var field = Element(scene, "field", canvas, Vector2.Zero, new Vector2(400, 80));
            var label = scene.CreateObject("label", field);
            label.AddComponent<LayoutRect>().Stretch();
            var text = label.AddComponent<TextLabel>();
            field.AddComponent<InputField>().TextComponent = text;
        });
        host.Click("toggle");
        Assert.True(host.Get<Toggle>("toggle").IsOn);

        // The last click went to the toggle, so the field has no focus and must ignore these keys.
        host.Type("abc");
        Assert.Equal("", host.Get<InputField>("field").Text);
        host.Click("field").Type("Ab1");
        // Backspace turns "Ab1" into "Ab", and the 9 is added at the end.
        host.Tap(Key.Backspace).Type("9");
        Assert.Equal("Ab9", host.Get<InputField>("field").Text);
        Assert.Equal("Ab9", host.Get<TextLabel>("label").Text);
    }
}

/*
 * Pushes layout to its extremes, with windows of one or zero pixels a side and with ten thousand
 * typed characters, and checks that the resulting draw list holds only finite numbers. Both tests
 * drive a GameHost, hand it to Picture to build the frame under a time limit, and pass the list to
 * AssertFinite. Screen supplies a hand-made scene with wrapped text and one of each control.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Robustness;

public class WindowAndTextTests
{
    private const string LongText = "Tolvek waddles through the meadow past the farm and the cave to the lake, where another duck waits by the pond.";

    private static void Screen(Scene scene)
    {
        var canvas = UiKit.Canvas(scene);
        var panel = UiKit.Panel(canvas, "Panel", Vector2.Zero, new Vector2(1200, 800));
        UiKit.Label(panel, "Story", LongText + "\n" + LongText, new Vector2(0, 200), new Vector2(1000, 200));
        UiKit.Button(panel, "Play", "Play", new Vector2(0, 0), new Vector2(400, 120));
        UiKit.Toggle(panel, "Sound", "Sound", new Vector2(0, -150), new Vector2(400, 100));
        UiKit.InputField(panel, "Code", "promo code", new Vector2(0, -300), new Vector2(600, 100));
    }

    /// <summary>Builds the frame's picture the way the window does, within a time limit, and
    /// returns it; a layout that loops for ever fails instead of hanging the run.</summary>
    private static DrawList Picture(GameHost host)
    {
        var list = new DrawList();
        // Built on another thread so that the wait can give up after 20 seconds. An exception
        // thrown in the build comes out of Wait and fails the test as well.
        var drawing = Task.Run(() => SceneRenderer.Build(host.Scene, host.Platform, list));
        Assert.True(drawing.Wait(TimeSpan.FromSeconds(20)), "laying out the frame did not finish");
        return list;
    }

    /// <summary>
    /// A division by a zero width or height would show up here as NaN or infinity, which raises no
    /// exception in float arithmetic.
    /// </summary>
    private static void AssertFinite(DrawList list)
    {
        foreach (var c in list.Commands)
        {
            foreach (var p in new[] { c.P0, c.P1, c.P2, c.P3 })
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"a corner at {p} for \"{c.Text}\"");
            Assert.True(float.IsFinite(c.FontSize) && c.FontSize >= 0, $"font size {c.FontSize}");
        }
    }

    public static TheoryData<string?, int, int> Windows()
    {
        // Four sizes, each paired with null for the hand-made Screen and with every built scene's
        // name, so a newly built scene is covered without a change here.
        var data = new TheoryData<string?, int, int>();
        foreach (var (w, h) in new[] { (1, 1), (0, 0), (1, 1080), (7680, 1) })
        {
            data.Add(null, w, h);
            var catalogue = GameScenes.Catalogue();
            foreach (var name in catalogue.Names.Where(catalogue.IsBuilt)) data.Add(name, w, h);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void ATinyOrFlatWindowLaysOutWithoutFault(string? scene, int width, int height)
    {
        using var host = new GameHost(GameScenes.Catalogue());
        if (scene is null) host.Load("Screen", Screen);
        else host.Load(scene);
        host.Step(2);
        // Set straight on the window every frame, as a player dragging its corner would; the
        // menu asks for a bigger window again each frame, and its request is undone here.
        var size = new Size(width, height);
        var centre = new Vector2(width / 2f, height / 2f);
        host.Platform.WindowSize = size;
        // Press and release fall in separate frames, with the size set again between them, so a
        // click is also handled at this size.
        host.PointerMove(centre).PointerDown(centre).Step();
        host.Platform.WindowSize = size;
        host.PointerUp(centre).Step();
        for (var i = 0; i < 30; i++)
        {
            host.Platform.WindowSize = size;
            host.Step();
        }
        host.Platform.WindowSize = size;
        AssertFinite(Picture(host));
    }

    [Theory]
    [InlineData(64)]
    [InlineData(0)]
    public void TenThousandTypedCharactersAreCappedAndStillLaidOut(int limit)
    {
        using var host = new GameHost();
        host.Load("Screen", Screen).Step();
        var field = host.Get<InputField>("Code");
        // A limit of 0 means no limit, as the expected text below shows.
        field.CharacterLimit = limit;
        host.Click("Code");
        Assert.True(field.IsFocused);

        // Every eleventh character is a space, giving ten-letter words that a line can break
        // between: "abcdefghij lmnopqrstu" and so on.
        var typed = string.Concat(Enumerable.Range(0, 10_000).Select(i => i % 11 == 10 ? ' ' : (char)('a' + i % 26)));
        host.Type(typed);
        var expected = limit > 0 ? typed[..limit] : typed;
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, field.TextComponent!.Text);

        // At the limit further typing changes nothing; without one the text grows to 10,004
        // characters.
        host.Type("more");
        Assert.Equal(limit > 0 ? expected : typed + "more", field.Text);
        AssertFinite(Picture(host));
    }
}

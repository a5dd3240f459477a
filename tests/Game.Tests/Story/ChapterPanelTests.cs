/*
 * Opens a panel, pauses over it and checks which is drawn on top. DrawsAbove works the order out
 * from the canvases, so no picture has to be rendered.
 */
namespace Tolvek.Game.Tests.Story;

/// <summary>The chapters' panels as they stack on screen.</summary>
public class ChapterPanelTests
{
    // Canvases draw by sorting order; inside one canvas, its children draw in order.
    private static bool DrawsAbove(SceneObject upper, SceneObject lower)
    {
        var a = upper.GetComponentInParent<Canvas>()!;
        var b = lower.GetComponentInParent<Canvas>()!;
        if (a != b) return a.SortingOrder > b.SortingOrder;
        // Sibling positions can be compared because both are taken as children of one parent. With
        // different canvases, equal sorting orders count as not above.
        return upper.Transform.SiblingIndex > lower.Transform.SiblingIndex;
    }

    [Theory]
    [InlineData("Story1", "map")]
    [InlineData("Story2", "map")]
    [InlineData("Tutorial", "map")]
    [InlineData("Tutorial", "vidPan")]
    public void APauseCoversAnyOpenPanel(string scene, string panel)
    {
        using var host = StoryPlayer.NewHost(storyProg: 1);
        host.Load(scene);
        host.Step(2);
        if (panel == "map")
        {
            // The tutorial can start with its video panel open, which has to go before the map is
            // opened.
            if (host.TryFind("vidPan") is { ActiveInHierarchy: true }) host.Click("closeBut");
            host.Click("mapButton");
        }
        host.Click("pauseButton").Step();
        // The panel must still be open beneath the menu, or the order check would prove nothing.
        Assert.True(host.IsActive(panel));
        Assert.True(host.IsActive("pauseMenu"));
        Assert.True(DrawsAbove(host.Find("pauseMenu"), host.Find(panel)), $"the pause menu is hidden under {panel}");
        Assert.True(DrawsAbove(host.Find("pauseButton"), host.Find("pauseMenu")), "the pause button is under its own menu");
    }
}

using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>The loading indicator over everything, shown while a chapter is being opened.</summary>
public static class LoadingPanel
{
    public const string Name = "Loading";

    public static SceneObject Build(MenuContext ctx)
    {
        var dimmer = UiKit.Backdrop(ctx.Dialogs, "LoadingPanel");
        ctx.Register(Name, dimmer);
        var spinner = UiKit.Picture(dimmer, "LoadingSpinner", UiArt.Spinner()[0], new Vector2(0, 40), new Vector2(160, 160));
        spinner.AddComponent<FrameCycle>(f =>
        {
            f.frames = UiArt.Spinner();
            f.framesPerSecond = 12f;
        });
        var text = UiKit.Label(dimmer, "LoadingText", "Loading...", new Vector2(0, -100), new Vector2(600, 80), 56, TextAlign.Center, Palette.Cream);
        text.GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        dimmer.SetActive(false);

        // The line that says a chapter could not be opened, low over the menu; it goes by itself.
        var problem = UiKit.Label(ctx.Dialogs, "LoadingProblem", "", new Vector2(0, -430), new Vector2(1500, 90), 44, TextAlign.Center, Palette.Cream);
        var line = problem.GetComponent<TextLabel>()!;
        line.ShadowColor = UiTheme.TextShadow;
        problem.AddComponent<HideAfter>(h => h.seconds = 5f);
        problem.SetActive(false);
        dimmer.AddComponent<LoadingWatch>(w => w.message = problem);
        return dimmer;
    }
}

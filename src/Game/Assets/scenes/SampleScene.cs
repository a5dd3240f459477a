namespace Tolvek.Game.Scenes;

/// <summary>
/// The main menu: the meadow behind, the title and the hero, and one builder per panel. Panels
/// built later draw on top; the dialogs (rating prompt, confirmations, loading) stand on a canvas
/// of their own above all of them.
/// </summary>
public static class SampleScene
{
    public static void Build(Scene scene)
    {
        MenuBackground.Build(scene);
        var canvas = UiKit.Canvas(scene);
        var ctx = new MenuContext(scene, canvas, UiKit.Canvas(scene, "DialogCanvas", sortingOrder: 10));

        StartUpPanel.Build(ctx);
        HeroPanel.Build(ctx);
        SelectionPanel.Build(ctx);
        StoryPanel.Build(ctx);
        MinigameSetupPanel.Build(ctx);
        AchievementsPanel.Build(ctx);
        SettingsPanel.Build(ctx);
        DeveloperPanel.Build(ctx);
        RatingPanel.Build(ctx);
        LoadingPanel.Build(ctx);

        // The setup screen fills the view; the title and the hero would show through its gaps.
        ctx.AfterAll(() => ctx.Panels["Minigames"].AddComponent<HideWhileActive>(h =>
            h.targets = new[] { ctx.TitleBanner!, ctx.HeroPicture! }));
        // The achievements card stands where the hero does; his beak would peek past its edge.
        ctx.AfterAll(() => ctx.Panels["Achievements"].AddComponent<HideWhileActive>(h =>
            h.targets = new[] { ctx.HeroPicture! }));
        ctx.Wire();
    }
}

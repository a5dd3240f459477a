/*
 * Builds the story panel in the selection panel's place, plus the dialog for a player with nothing
 * to continue. Both start switched off. The buttons are drawn at once, but the components that act
 * on them are added in a ctx.AfterAll callback, since they need the loading panel and the
 * selection panel's story button, which other builders supply.
 */
namespace Tolvek.Game.Scenes;

/// <summary>The story panel (new story, continue, back) and its no-progress dialog. The story
/// button of the selection panel opens it.</summary>
public static class StoryPanel
{
    public const string Name = "StoryPanel";

    public static SceneObject Build(MenuContext ctx)
    {
        var panel = PaintedUi.Panel(ctx.Canvas, Name, SelectionPanel.Place, SelectionPanel.Size);
        ctx.Register("Story", panel);
        PaintedUi.Heading(panel, "StoryHeading", "Story", 50, 520, 64);
        PaintedUi.Text(panel, "StoryHint", "Help Tolvek find his way home.", new Vector2(0, 150), new Vector2(520, 60), 34);
        var newGame = PaintedUi.Button(panel, "NewGameButton", "New story", new Vector2(0, 20), new Vector2(520, 110));
        var cont = PaintedUi.Button(panel, "ContinueButton", "Continue", new Vector2(0, -115), new Vector2(520, 110));
        SelectionPanel.BackButton(ctx, panel, panel, "StoryBackButton", new Vector2(0, -265));
        panel.SetActive(false);

        var (noProgress, box) = PaintedUi.Dialog(ctx.Dialogs, "NoProgressPanel", new Vector2(900, 440));
        PaintedUi.Heading(box, "NoProgressTitle", "Nothing to continue yet", 50, 800, 56);
        PaintedUi.Text(box, "NoProgressText", "Tolvek's story has not started. Choose \"New story\" to begin the adventure.",
            new Vector2(0, 10), new Vector2(760, 130));
        PaintedUi.Button(box, "NoProgressOk", "OK", new Vector2(0, -140), new Vector2(300, 96)).AddComponent<ClosePanel>().panel = noProgress;
        noProgress.SetActive(false);

        ctx.AfterAll(() =>
        {
            // The indexer makes the loading panel a requirement: it must be registered under
            // LoadingPanel.Name before this callback runs. The minigames button in SelectionPanel
            // uses TryGetValue instead, because its panel is optional.
            var loading = ctx.Panels[LoadingPanel.Name];
            newGame.AddComponent<NewGame>(n =>
            {
                n.button = newGame.GetComponent<Button>();
                n.loadingUI = loading;
            });
            cont.AddComponent<ContinueSM>(c =>
            {
                c.button = cont.GetComponent<Button>();
                c.loadingUI = loading;
                c.NoProgressUI = noProgress;
            });
            // The story button gets StoryMode rather than the plain SelectionPanel.Opens link,
            // with this panel and the selection panel as its two ends.
            ctx.SelectionButtons["Story"].AddComponent<StoryMode>(s =>
            {
                s.storyUI = panel;
                s.selectUI = ctx.SelectionPanel;
            });
        });
        return panel;
    }
}

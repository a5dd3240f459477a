namespace Tolvek.Game.Scenes;

/// <summary>
/// A speech bubble whose lines are children of the bubble: switching the bubble off hides whatever
/// line is on inside it, as the talks of chapters 12 and 14 expect (their lines are switched on
/// with the bubble and left on when it closes). The bubble is an empty group over the whole HUD;
/// each line (name + "Text1", "Text2", ... unless named) draws its own bubble over the speaker, the first on, the others off.
/// </summary>
public static class GroupedBubble
{
    public static BubbleParts Build(SceneObject hud, string name, SceneObject speaker, Vector3 offset, IReadOnlyList<string> lines, IReadOnlyList<string>? lineNames = null)
    {
        var group = UiKit.Group(hud, name);
        var names = lineNames ?? [.. Enumerable.Range(1, lines.Count).Select(i => name + "Text" + i)];
        var parts = BubbleKit.Build(group, name + "Frame", speaker, offset, lines, names);
        // The lines draw their own bubbles; the empty frame under them would show alone between lines.
        parts.Bubble.SetActive(false);
        return new BubbleParts(group, parts.Lines);
    }
}

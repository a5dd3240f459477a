using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// A speech bubble that stays over a speaker in the world. The lines are children of the bubble's
/// canvas group, not of the bubble, so a chapter can show a line while another sequence hides the
/// bubble, as the chapters' talks do; each line draws its own bubble behind it.
/// </summary>
public static class BubbleKit
{
    public static readonly Vector2 Size = new(620, 190);

    /// <summary>
    /// The bubble <paramref name="name"/> with its lines named <paramref name="name"/> + "Text1", "Text2", ...
    /// (or the names given); the bubble and the first line start on, the others off.
    /// </summary>
    public static BubbleParts Build(SceneObject hud, string name, SceneObject speaker, Vector3 offset, IReadOnlyList<string> lines, IReadOnlyList<string>? lineNames = null)
    {
        var bubble = Frame(hud, name, speaker, offset);
        var objs = new List<SceneObject>();
        for (var i = 0; i < lines.Count; i++)
        {
            var lineName = lineNames?[i] ?? name + "Text" + (i + 1);
            var line = UiKit.Label(hud, lineName, lines[i], Vector2.Zero, Size - new Vector2(70, 50), 40, TextAlign.Center, Palette.Ink, Vector2.Zero);
            line.AddComponent<FollowInWorld>(f => { f.target = speaker; f.offset = offset; });
            if (i > 0) line.SetActive(false);
            objs.Add(line);
        }
        return new BubbleParts(bubble, objs);
    }

    private static SceneObject Frame(SceneObject hud, string name, SceneObject speaker, Vector3 offset)
    {
        var bubble = UiKit.Group(hud, name, Vector2.Zero, Size, Vector2.Zero);
        var image = bubble.AddComponent<Image>();
        image.Sprite = UiArt.SpeechBubble();
        image.SliceBorder = 30;
        image.RaycastTarget = false;
        var tail = UiKit.Picture(bubble, name + "Tail", UiArt.SpeechTail(), new Vector2(-150, -Size.Y / 2 - 14), new Vector2(56, 56));
        tail.GetComponent<Image>()!.RaycastTarget = false;
        bubble.AddComponent<FollowInWorld>(f => { f.target = speaker; f.offset = offset; });
        return bubble;
    }
}

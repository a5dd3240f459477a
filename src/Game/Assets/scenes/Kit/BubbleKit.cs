using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// A speech bubble that stays over a speaker in the world. The lines are children of the bubble's
/// canvas group, not of the bubble, so a chapter can show a line while another sequence hides the
/// bubble, as the chapters' talks do; each line draws its own bubble behind it, so a line never
/// shows as bare words. A line may stand at an offset of its own (a reply above the greeting), so
/// two sequences that show lines at once do not print one line over another.
/// </summary>
public static class BubbleKit
{
    public static readonly Vector2 Size = new(620, 190);

    // The chapters' camera shows 9 world units over the canvas's 1080 layout units.
    private const float LayoutPerWorldUnit = 1080f / (2 * ChapterBuilder.CameraSize);

    /// <summary>
    /// The bubble <paramref name="name"/> with its lines named <paramref name="name"/> + "Text1", "Text2", ...
    /// (or the names given); the bubble and the first line start on, the others off.
    /// </summary>
    public static BubbleParts Build(SceneObject hud, string name, SceneObject speaker, Vector3 offset, IReadOnlyList<string> lines, IReadOnlyList<string>? lineNames = null,
        IReadOnlyList<Vector3?>? lineOffsets = null)
    {
        var bubble = Frame(hud, name, speaker, offset, offset);
        var objs = new List<SceneObject>();
        for (var i = 0; i < lines.Count; i++)
        {
            var lineName = lineNames?[i] ?? name + "Text" + (i + 1);
            var at = lineOffsets is not null && i < lineOffsets.Count && lineOffsets[i] is { } own ? own : offset;
            var line = Frame(hud, lineName, speaker, at, offset);
            var words = UiKit.Label(line, lineName + "Words", lines[i], Vector2.Zero, Size - new Vector2(70, 50), 40, TextAlign.Center, Palette.Ink);
            words.GetComponent<LayoutRect>()!.Stretch(30);
            if (i > 0) line.SetActive(false);
            objs.Add(line);
        }
        return new BubbleParts(bubble, objs);
    }

    /// <summary>A bubble at <paramref name="offset"/>; its tail points down towards the speaker, or
    /// into the bubble below it when it stands above the speaker's first bubble at <paramref name="first"/>.</summary>
    private static SceneObject Frame(SceneObject hud, string name, SceneObject speaker, Vector3 offset, Vector3 first)
    {
        var bubble = UiKit.Group(hud, name, Vector2.Zero, Size, Vector2.Zero);
        var image = bubble.AddComponent<Image>();
        image.Sprite = UiArt.SpeechBubble();
        image.SliceBorder = 30;
        image.RaycastTarget = false;
        // The tail's tip leans 14 units left of its middle and points at the speaker below the
        // bubble; its white top overlaps the bubble's lower outline, so the two read as one shape.
        var towardsSpeaker = Math.Clamp(-(offset.Y > first.Y ? offset.X - first.X : offset.X) * LayoutPerWorldUnit + 14f, -Size.X / 2 + 60, Size.X / 2 - 60);
        var tail = UiKit.Picture(bubble, name + "Tail", UiArt.SpeechTail(), new Vector2(towardsSpeaker, -Size.Y / 2 - 17), new Vector2(56, 56), preserveAspect: false);
        tail.GetComponent<Image>()!.RaycastTarget = false;
        bubble.AddComponent<FollowInWorld>(f => { f.target = speaker; f.offset = offset; });
        return bubble;
    }
}

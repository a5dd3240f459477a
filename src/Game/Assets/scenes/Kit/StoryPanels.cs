using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The painted pieces the chapters' HUD needs beyond <see cref="PaintedUi"/>: round icon buttons
/// in a screen corner that light up under the pointer and sink when pressed, buttons anchored to
/// an edge of the screen, and hint plates that hang over a spot of the world.
/// </summary>
public static class StoryPanels
{
    public const float CornerButton = 120f;

    /// <summary>A round blue button with a glyph, placed from the top-right corner.</summary>
    public static SceneObject RoundIconButton(SceneObject parent, string name, UiIcon glyph, Vector2 fromTopRight, float size = CornerButton,
        Vector2? anchor = null)
    {
        var o = UiKit.Group(parent, name, fromTopRight, new Vector2(size, size), anchor ?? new Vector2(1, 1));
        o.AddComponent<Button>().TargetGraphic = o.AddComponent<Image>();
        PaintedPieces.UseRoundFaces(o);
        var icon = UiKit.Picture(o, "Icon", UiArt.Icon(glyph), new Vector2(0, size * 0.04f), new Vector2(size * 0.56f, size * 0.56f));
        icon.GetComponent<Image>()!.RaycastTarget = false;
        return o;
    }

    /// <summary>A painted button placed from an anchor on the screen's edge (0.5, 0 is the bottom middle).</summary>
    public static SceneObject AnchoredButton(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 pos, Vector2 size, Color? ink = null)
    {
        var o = PaintedUi.Button(parent, name, caption, pos, size, ink);
        o.GetComponent<LayoutRect>()!.Place(anchor, pos, size);
        return o;
    }

    /// <summary>
    /// A hint on a small painted plate, kept over the world point <paramref name="anchor"/>; the
    /// plate is sized to its words so it never runs past its own edge.
    /// </summary>
    public static SceneObject HintPlate(SceneObject hud, string name, string text, SceneObject anchor, float fontSize = 38f)
    {
        var width = MathF.Max(220f, text.Length * fontSize * 0.56f + 70f);
        var size = new Vector2(width, fontSize * 1.9f);
        var plate = UiKit.Group(hud, name + "Plate", Vector2.Zero, size, Vector2.Zero);
        var image = plate.AddComponent<Image>();
        image.Sprite = UiArt.Panel();
        image.SliceBorder = UiArt.PanelBorder;
        image.SliceScale = 0.7f;
        image.RaycastTarget = false;
        plate.AddComponent<FollowInWorld>(f => f.target = anchor);
        var label = UiKit.Label(plate, name, text, Vector2.Zero, size - new Vector2(30, 10), fontSize, TextAlign.Center, UiTheme.Text);
        label.GetComponent<LayoutRect>()!.Stretch(8);
        return plate;
    }
}

using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The painted versions of the kit's pieces: panels and buttons drawn with the game's UI art
/// (nine-sliced, so any size keeps its corners), buttons with hover and pressed faces, dialogs
/// over a dimmer, and headings.
/// </summary>
public static class PaintedUi
{
    public static readonly Color DangerTint = Color.FromHex("#e2483f");
    public static readonly Color CalmTint = Color.FromHex("#4f9be0");

    public static readonly Color DisabledColour = Color.FromHex("#a39a92");

    /// <summary>A cream panel with the painted frame.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 pos, Vector2 size, Vector2? anchor = null)
    {
        var o = UiKit.Group(parent, name, pos, size, anchor);
        var image = o.AddComponent<Image>();
        image.Sprite = UiArt.Panel();
        image.SliceBorder = UiArt.PanelBorder;
        image.SliceScale = 1.2f;
        return o;
    }

    /// <summary>A painted button with a caption ("Text"); a colour re-inks the orange face (blue for calm, red for danger).</summary>
    public static SceneObject Button(SceneObject parent, string name, string caption, Vector2 pos, Vector2 size, Color? colour = null, float fontSize = UiTheme.ButtonFont)
    {
        var o = UiKit.Button(parent, name, caption, pos, size, Color.White);
        var image = o.GetComponent<Image>()!;
        image.Sprite = ButtonFaces.Face(ButtonState.Normal, colour);
        image.SliceBorder = UiArt.ButtonBorder;
        if (UiKit.CaptionOf(o) is { } text)
        {
            text.FontSize = fontSize;
            // Keep the caption off the button's lower lip, where the face sinks when pressed.
            var rect = text.Layout;
            rect.SizeDelta = new Vector2(-40, -30);
            rect.AnchoredPosition = new Vector2(0, 3);
        }
        o.AddComponent<ButtonLook>(look =>
        {
            look.normal = ButtonFaces.Face(ButtonState.Normal, colour);
            look.hover = ButtonFaces.Face(ButtonState.Hover, colour);
            look.pressed = ButtonFaces.Face(ButtonState.Pressed, colour);
            look.disabled = ButtonFaces.Face(ButtonState.Normal, DisabledColour);
        });
        return o;
    }

    /// <summary>A round blue button with a glyph (close, arrows, gear), lighter under the pointer and sunk while pressed.</summary>
    public static SceneObject RoundButton(SceneObject parent, string name, Sprite glyph, Vector2 pos, float size, Vector2? anchor = null)
    {
        var o = UiKit.Group(parent, name, pos, new Vector2(size, size), anchor);
        var face = o.AddComponent<Image>();
        o.AddComponent<Button>().TargetGraphic = face;
        PaintedPieces.UseRoundFaces(o);
        var icon = UiKit.Picture(o, "Icon", glyph, new Vector2(0, size * 0.04f), new Vector2(size * 0.56f, size * 0.56f));
        icon.GetComponent<Image>()!.RaycastTarget = false;
        return o;
    }

    /// <summary>A dialog: a full-screen dimmer named <paramref name="name"/> with a painted panel
    /// ("<paramref name="name"/>Box") in its middle. Switch the dimmer to show or hide the dialog.</summary>
    public static (SceneObject Dimmer, SceneObject Box) Dialog(SceneObject parent, string name, Vector2 size, Vector2? pos = null)
    {
        var dimmer = UiKit.Backdrop(parent, name);
        var box = Panel(dimmer, name + "Box", pos ?? Vector2.Zero, size);
        // Open, it holds the focus ring: the keys and pads work among its own buttons.
        dimmer.AddComponent<FocusScope>();
        return (dimmer, box);
    }

    /// <summary>A heading in the panel's brown ink, near the top of its parent.</summary>
    public static SceneObject Heading(SceneObject parent, string name, string text, float fromTop, float width, float fontSize = 60f)
    {
        var o = UiKit.Label(parent, name, text, new Vector2(0, -fromTop), new Vector2(width, fontSize * 1.4f), fontSize, TextAlign.Center, UiTheme.Text,
            new Vector2(0.5f, 1f));
        return o;
    }

    /// <summary>Body text, wrapped, in the panel's ink.</summary>
    public static SceneObject Text(SceneObject parent, string name, string text, Vector2 pos, Vector2 size, float fontSize = UiTheme.BodyFont,
        TextAlign align = TextAlign.Center) =>
        UiKit.Label(parent, name, text, pos, size, fontSize, align, UiTheme.Text);
}

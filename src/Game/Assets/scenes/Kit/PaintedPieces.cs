using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The painted pieces the minigame screens need beyond <see cref="PaintedUi"/>: picture buttons
/// on a re-inked face, a painted check box, badges, round action buttons with hover and pressed
/// faces, and a tinted card for a panel whose colour tells something (a player's skin).
/// </summary>
public static class PaintedPieces
{
    public static readonly Color CardInk = Color.FromHex("#ffd9a0");
    public static readonly Color ChosenInk = Color.FromHex("#5cb85c");
    public static readonly Color GoldInk = Color.FromHex("#ffc83a");

    /// <summary>A painted button showing a picture ("Icon") instead of a caption.</summary>
    public static SceneObject IconButton(SceneObject parent, string name, Sprite? icon, Vector2 pos, Vector2 size, Color? ink = null, float iconShare = 0.72f)
    {
        var o = PaintedUi.Button(parent, name, "", pos, size, ink);
        if (icon is not null)
        {
            var pic = UiKit.Picture(o, "Icon", icon, new Vector2(0, 3), size * iconShare);
            pic.GetComponent<Image>()!.RaycastTarget = false;
        }
        return o;
    }

    /// <summary>A painted face that takes no clicks, for a number or a tag on top of something.</summary>
    public static SceneObject Badge(SceneObject parent, string name, Vector2 pos, Vector2 size, Color ink)
    {
        var o = UiKit.Group(parent, name, pos, size);
        var image = o.AddComponent<Image>();
        image.Sprite = ButtonFaces.Face(ButtonState.Normal, ink);
        image.SliceBorder = UiArt.ButtonBorder;
        image.SliceScale = MathF.Min(1f, size.Y / 80f);
        image.RaycastTarget = false;
        return o;
    }

    /// <summary>A toggle drawn as the painted check box with its caption beside it; the mark is the child "Checkmark".</summary>
    public static SceneObject Toggle(SceneObject parent, string name, string caption, Vector2 pos, Vector2 size, bool isOn = false)
    {
        var o = UiKit.Group(parent, name, pos, size);
        var hit = o.AddComponent<Image>();
        hit.Color = Color.Clear;
        var box = UiKit.Group(o, "Box", new Vector2(size.Y / 2, 0), new Vector2(size.Y, size.Y), new Vector2(0, 0.5f));
        var boxImage = box.AddComponent<Image>();
        boxImage.Sprite = UiArt.Checkbox(false);
        boxImage.RaycastTarget = false;
        var mark = UiKit.Group(box, "Checkmark");
        var markImage = mark.AddComponent<Image>();
        markImage.Sprite = UiArt.Checkbox(true);
        markImage.RaycastTarget = false;
        UiKit.Label(o, "Text", caption, new Vector2(size.Y * 1.25f + (size.X - size.Y * 1.25f) / 2, 0), new Vector2(size.X - size.Y * 1.25f, size.Y),
            UiTheme.BodyFont, TextAlign.Left, UiTheme.Text, new Vector2(0, 0.5f));
        var toggle = o.AddComponent<Toggle>();
        toggle.TargetGraphic = boxImage;
        toggle.Checkmark = markImage;
        toggle.IsOn = isOn;
        markImage.Enabled = isOn;
        return o;
    }

    /// <summary>A big round button with a caption, lighter under the pointer and sunk while pressed.</summary>
    public static SceneObject RoundButton(SceneObject parent, string name, string caption, Vector2 pos, Vector2 anchor, float size, float fontSize = 52f)
    {
        var o = UiKit.Button(parent, name, caption, pos, new Vector2(size, size), Color.White, anchor);
        UseRoundFaces(o, sink: size * 0.04f);
        if (UiKit.CaptionOf(o) is { } text)
        {
            text.FontSize = fontSize;
            text.Layout.SizeDelta = new Vector2(-size * 0.2f, -size * 0.3f);
            text.Layout.AnchoredPosition = new Vector2(0, size * 0.04f);
        }
        return o;
    }

    /// <summary>Gives a button the round blue faces: lighter under the pointer, sunk while pressed
    /// (its caption sinking by <paramref name="sink"/> layout units).</summary>
    public static void UseRoundFaces(SceneObject button, float sink = 4f)
    {
        button.GetComponent<Image>()!.Sprite = UiArt.RoundButton(ButtonState.Normal);
        button.AddComponent<ButtonLook>(look =>
        {
            look.normal = UiArt.RoundButton(ButtonState.Normal);
            look.hover = UiArt.RoundButton(ButtonState.Hover);
            look.pressed = UiArt.RoundButton(ButtonState.Pressed);
            look.sink = sink;
        });
    }

    /// <summary>A painted panel with a tinted card inside it (the child <paramref name="name"/> + "Fill"); the card's colour is the panel's to set.</summary>
    public static (SceneObject panel, Image card) TintedPanel(SceneObject parent, string name, Vector2 pos, Vector2 size, Color tint)
    {
        var panel = PaintedUi.Panel(parent, name, pos, size);
        var card = UiKit.Group(panel, name + "Fill");
        card.GetComponent<LayoutRect>()!.Stretch(26);
        var image = card.AddComponent<Image>();
        image.Sprite = WhiteCard();
        image.SliceBorder = 24;
        image.Color = tint;
        image.RaycastTarget = false;
        return (panel, image);
    }

    // A near-white rounded card with a soft edge: tinting it keeps the colour true.
    private static Sprite WhiteCard() => ArtCache.Get("kit/whitecard", () =>
    {
        var c = new PixelCanvas(72, 72);
        var card = Shape.RoundedRect(2, 2, 68, 68, 16);
        c.Fill(card, Color.White, new Color(0.72f, 0.68f, 0.64f, 1f), 3);
        c.Band(card, new(0, -5), new Color(0.93f, 0.93f, 0.93f, 1f));
        return c.ToSprite(Art.Art.Centre, Art.Art.UiPpu, "white card");
    });
}

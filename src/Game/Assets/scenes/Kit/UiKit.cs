namespace Tolvek.Game.Scenes;

/// <summary>
/// Builders for the UI pieces every scene uses: canvases, panels, buttons with captions, labels,
/// pictures, toggles and text fields, in one look. Positions are layout units from the parent's
/// centre unless an anchor says otherwise (the canvas is 1920 by 1080 units, y up).
/// </summary>
public static class UiKit
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortingOrder = 0)
    {
        var o = scene.CreateObject(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.ReferenceSize = UiTheme.ReferenceSize;
        canvas.SortingOrder = sortingOrder;
        o.AddComponent<LayoutRect>().Stretch();
        return o;
    }

    /// <summary>An empty UI group (a panel without a picture), to switch several elements at once.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2? pos = null, Vector2? size = null, Vector2? anchor = null)
    {
        var o = parent.Scene.CreateObject(name, parent);
        var rect = o.AddComponent<LayoutRect>();
        if (size is null && pos is null && anchor is null) rect.Stretch();
        else rect.Place(anchor ?? Middle, pos ?? Vector2.Zero, size ?? UiTheme.ReferenceSize);
        return o;
    }

    public static SceneObject Panel(SceneObject parent, string name, Vector2 pos, Vector2 size, Color? color = null, Vector2? anchor = null)
    {
        var o = Group(parent, name, pos, size, anchor);
        var edge = o.AddComponent<Image>();
        edge.Color = UiTheme.PanelEdge;
        var fill = parent.Scene.CreateObject(name + "Fill", o);
        fill.AddComponent<LayoutRect>().Stretch(8);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = color ?? UiTheme.PanelFill;
        fillImage.RaycastTarget = false;
        return o;
    }

    /// <summary>A full-screen dimmer under a dialog; it takes the pointer so nothing behind is clicked.
    /// It reaches far past the canvas, so it also covers the bands beside a letterboxed layout.</summary>
    public static SceneObject Backdrop(SceneObject parent, string name)
    {
        var o = Group(parent, name);
        o.GetComponent<LayoutRect>()!.Stretch(-4000);
        o.AddComponent<Image>().Color = UiTheme.Backdrop;
        return o;
    }

    /// <summary>A button with a caption; the caption is the child "Text".</summary>
    public static SceneObject Button(SceneObject parent, string name, string caption, Vector2 pos, Vector2 size, Color? color = null, Vector2? anchor = null)
    {
        var o = Group(parent, name, pos, size, anchor);
        var image = o.AddComponent<Image>();
        image.Color = color ?? UiTheme.Primary;
        o.AddComponent<Button>().TargetGraphic = image;
        if (caption.Length > 0)
        {
            var text = Label(o, "Text", caption, Vector2.Zero, size - new Vector2(24, 12), UiTheme.ButtonFont, TextAlign.Center, UiTheme.TextOnButton);
            text.GetComponent<LayoutRect>()!.Stretch(10);
            text.GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        }
        return o;
    }

    /// <summary>The caption of a button made by <see cref="Button"/>, or null for one without.</summary>
    public static TextLabel? CaptionOf(SceneObject button) =>
        button.Children.FirstOrDefault(c => c.Name == "Text")?.GetComponent<TextLabel>();

    /// <summary>A square button showing a picture instead of a caption.</summary>
    public static SceneObject IconButton(SceneObject parent, string name, Sprite? icon, Vector2 pos, Vector2 size, Color? color = null, Vector2? anchor = null)
    {
        var o = Button(parent, name, "", pos, size, color, anchor);
        if (icon is not null)
        {
            var pic = Picture(o, "Icon", icon, Vector2.Zero, size * 0.72f);
            pic.GetComponent<Image>()!.RaycastTarget = false;
        }
        return o;
    }

    public static SceneObject Label(SceneObject parent, string name, string text, Vector2 pos, Vector2 size, float fontSize = UiTheme.BodyFont,
        TextAlign align = TextAlign.Center, Color? color = null, Vector2? anchor = null)
    {
        var o = Group(parent, name, pos, size, anchor);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Align = align;
        label.Color = color ?? UiTheme.Text;
        return o;
    }

    public static SceneObject Picture(SceneObject parent, string name, Sprite? sprite, Vector2 pos, Vector2 size, bool preserveAspect = true, Vector2? anchor = null)
    {
        var o = Group(parent, name, pos, size, anchor);
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = preserveAspect;
        image.RaycastTarget = false;
        return o;
    }

    /// <summary>A toggle with a box on the left and its caption beside it; the mark is the child "Checkmark".</summary>
    public static SceneObject Toggle(SceneObject parent, string name, string caption, Vector2 pos, Vector2 size, bool isOn = false)
    {
        var o = Group(parent, name, pos, size);
        var hit = o.AddComponent<Image>();
        hit.Color = Color.Clear;
        var box = Group(o, "Box", new Vector2(size.Y / 2, 0), new Vector2(size.Y, size.Y), new Vector2(0, 0.5f));
        box.AddComponent<Image>().Color = UiTheme.PanelEdge;
        box.GetComponent<Image>()!.RaycastTarget = false;
        var mark = Group(box, "Checkmark");
        mark.GetComponent<LayoutRect>()!.Stretch(size.Y * 0.2f);
        var markImage = mark.AddComponent<Image>();
        markImage.Color = UiTheme.Good;
        markImage.RaycastTarget = false;
        Label(o, "Text", caption, new Vector2(size.Y * 1.25f + (size.X - size.Y * 1.25f) / 2, 0), new Vector2(size.X - size.Y * 1.25f, size.Y),
            UiTheme.BodyFont, TextAlign.Left, UiTheme.Text, new Vector2(0, 0.5f));
        var toggle = o.AddComponent<Toggle>();
        toggle.TargetGraphic = box.GetComponent<Image>();
        toggle.Checkmark = markImage;
        toggle.IsOn = isOn;
        markImage.Enabled = isOn;
        return o;
    }

    /// <summary>A one-line text field with a placeholder; its text is the child "Text".</summary>
    public static SceneObject InputField(SceneObject parent, string name, string placeholder, Vector2 pos, Vector2 size)
    {
        var o = Group(parent, name, pos, size);
        var frame = o.AddComponent<Image>();
        frame.Color = Color.White;
        var text = Label(o, "Text", "", Vector2.Zero, size, UiTheme.BodyFont, TextAlign.Left, UiTheme.Text);
        text.GetComponent<LayoutRect>()!.Stretch(16);
        var hint = Label(o, "Placeholder", placeholder, Vector2.Zero, size, UiTheme.BodyFont, TextAlign.Left, UiTheme.Quiet);
        hint.GetComponent<LayoutRect>()!.Stretch(16);
        var field = o.AddComponent<InputField>();
        field.TextComponent = text.GetComponent<TextLabel>();
        field.Placeholder = hint.GetComponent<TextLabel>();
        field.TargetGraphic = frame;
        return o;
    }
}

using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>The video panel as the kit builds it; <see cref="Players"/> grows with <see cref="VideoPanelKit.Player"/>.</summary>
public sealed record VideoPanelParts(
    SceneObject Panel,
    SceneObject Box,
    TextLabel Title,
    SceneObject Picture,
    RawImage Screen,
    SceneObject Close,
    TextLabel CloseCaption,
    List<VideoPlayer> Players);

/// <summary>
/// A panel that shows a film over the chapter: "vidPan" over a dimmer, the title "title", the
/// picture "vidPlayer" in a dark painted frame, a caption, and the button "closeBut", whose
/// <c>Open</c> closes the panel and gives the controls back; while it is open the hero stands still. Players drawing into their own
/// pictures are added with <see cref="Player"/>; the picture shows the first one.
/// </summary>
public static class VideoPanelKit
{
    public static VideoPanelParts Build(ChapterBuilder ch, ControlsParts controls, string title, string caption, string button = "Got it!")
    {
        var (pan, box) = PaintedUi.Dialog(ch.Menus, "vidPan", new Vector2(1040, 900));
        box.Name = "vidBox";
        var heading = UiKit.Label(box, "title", title, new Vector2(0, 358), new Vector2(900, 90), 64, TextAlign.Center, UiTheme.Text);
        var frame = UiKit.Group(box, "vidFrame", new Vector2(0, 50), new Vector2(900, 522));
        frame.AddComponent<Image>(i =>
        {
            i.Sprite = ButtonFaces.Face(ButtonState.Normal, UiTheme.PanelEdge);
            i.SliceBorder = UiArt.ButtonBorder;
            i.SliceScale = 0.6f;
            i.RaycastTarget = false;
        });
        var picture = UiKit.Group(frame, "vidPlayer", new Vector2(0, 2), new Vector2(864, 486));
        var screen = picture.AddComponent<RawImage>(r => r.RaycastTarget = false);
        UiKit.Label(box, "caption", caption, new Vector2(0, -250), new Vector2(940, 60), 34, TextAlign.Center, UiTheme.Quiet);
        var close = PaintedUi.Button(box, "closeBut", button, new Vector2(0, -345), new Vector2(440, 120), PaintedPieces.ChosenInk);
        close.AddComponent<Open>(o => { o.UIToOpen = controls.Object; o.actualUI = pan; });
        pan.AddComponent<FilmHoldsHero>(f =>
        {
            f.controls = controls.Object;
            f.hero = ch.HeroParts?.Body;
        });
        return new VideoPanelParts(pan, box, heading.GetComponent<TextLabel>()!, picture, screen, close, UiKit.CaptionOf(close)!, new List<VideoPlayer>());
    }

    /// <summary>A player "name" of <paramref name="clip"/> drawing into a picture of its own; the first one added is the one the panel shows.</summary>
    public static VideoPlayer Player(VideoPanelParts panel, string name, VideoClip clip, bool on)
    {
        var o = panel.Panel.Scene.CreateObject(name, panel.Panel);
        var player = o.AddComponent<VideoPlayer>(p => { p.Clip = clip; p.Target = VideoPlayer.CreateTarget(clip.Width, clip.Height); p.Enabled = on; });
        if (panel.Players.Count == 0) panel.Screen.Texture = player.Target;
        panel.Players.Add(player);
        return player;
    }
}

using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// The map: the button "mapButton" beside the pause button opens the panel "map", whose
/// <c>ShowMap</c> switches on the pictures of the discovered regions ("farm", "meadow", "cave",
/// "soldierBuilding", "slider", "theather", "lake"); "closeMap" closes it. Undiscovered places
/// show a faded frame with a question mark.
/// </summary>
public static class MapKit
{
    private static readonly (MapRegion Region, string Name, string Caption, Vector2 Pos)[] s_places =
    {
        (MapRegion.Farm, "farm", "Farm", new(-390, 130)),
        (MapRegion.Meadow, "meadow", "Meadow", new(-130, 130)),
        (MapRegion.Cave, "cave", "Cave", new(130, 130)),
        (MapRegion.SoldierBuilding, "soldierBuilding", "Soldiers' building", new(390, 130)),
        (MapRegion.Slider, "slider", "Slider", new(-260, -150)),
        (MapRegion.Theatre, "theather", "Theatre", new(0, -150)),
        (MapRegion.Lake, "lake", "Lake", new(260, -150)),
    };

    public static SceneObject Build(SceneObject hud, SceneObject menuCanvas)
    {
        var button = StoryPanels.RoundIconButton(hud, "mapButton", UiIcon.Map, new Vector2(-230, -90));

        var map = UiKit.Backdrop(menuCanvas, "map");
        UiKit.Picture(map, "mapSheet", UiArt.MapBackground(), Vector2.Zero, new Vector2(1280, 800), preserveAspect: false);
        UiKit.Label(map, "mapTitle", "Tolvek's world", new Vector2(0, 310), new Vector2(700, 90), UiTheme.TitleFont * 0.8f, TextAlign.Center, UiTheme.Text);

        var regions = new SceneObject[s_places.Length];
        for (var i = 0; i < s_places.Length; i++)
        {
            var (region, name, caption, pos) = s_places[i];
            // An undiscovered place is a faded card with a question mark; a found one covers it
            // with its picture and its name on a painted plate.
            var frame = UiKit.Group(map, name + "Place", pos, new Vector2(250, 200));
            var unknown = frame.AddComponent<Image>();
            unknown.Sprite = UiArt.Panel();
            unknown.SliceBorder = UiArt.PanelBorder;
            unknown.SliceScale = 0.8f;
            unknown.Color = new Color(0.82f, 0.74f, 0.62f, 0.55f);
            unknown.RaycastTarget = false;
            UiKit.Label(frame, name + "Unknown", "?", new Vector2(0, 0), new Vector2(200, 140), 100, TextAlign.Center, Palette.Darken(Palette.PaperDark, 0.35f));
            regions[i] = UiKit.Group(frame, name, Vector2.Zero, new Vector2(250, 200));
            var card = regions[i].AddComponent<Image>();
            card.Sprite = UiArt.Panel();
            card.SliceBorder = UiArt.PanelBorder;
            card.SliceScale = 0.8f;
            card.RaycastTarget = false;
            UiKit.Picture(regions[i], name + "Picture", UiArt.MapRegionPicture(region), new Vector2(0, 18), new Vector2(220, 132));
            UiKit.Label(regions[i], name + "Caption", caption, new Vector2(0, -72), new Vector2(240, 40), 28, TextAlign.Center, UiTheme.Text);
            regions[i].SetActive(false);
        }

        var close = StoryPanels.RoundIconButton(map, "closeMap", UiIcon.Close, new Vector2(590, 350), 100, new Vector2(0.5f, 0.5f));
        close.AddComponent<Open>(o => { o.UIToOpen = button; o.actualUI = map; });
        // Open, the map holds the focus ring on its close button, which Escape and a pad's east button press too.
        close.GetComponent<Button>()!.IsCancel = true;
        map.AddComponent<FocusScope>();
        button.AddComponent<JustOpen>(j => j.UiToOpen = map);

        map.AddComponent<ShowMap>(s =>
        {
            s.farm = regions[0];
            s.meadow = regions[1];
            s.cave = regions[2];
            s.soldierBuilding = regions[3];
            s.slider = regions[4];
            s.theather = regions[5];
            s.lake = regions[6];
        });
        map.SetActive(false);
        return map;
    }

    /// <summary>The announcement of a newly found region, which goes away by itself.</summary>
    public static SceneObject DiscoveryBanner(SceneObject hud, string name, string text, Cue cue)
    {
        var banner = UiKit.Picture(hud, name, UiArt.Banner(), new Vector2(0, -130), new Vector2(900, 200), preserveAspect: false, anchor: new Vector2(0.5f, 1));
        var label = UiKit.Label(banner, name + "Text", text, new Vector2(0, 12), new Vector2(640, 90), 46, TextAlign.Center, UiTheme.TextOnButton);
        label.GetComponent<TextLabel>()!.ShadowColor = UiTheme.TextShadow;
        banner.AddComponent<HideAfter>(h => h.seconds = 3f);
        banner.AddComponent<SoundOnEnable>(s => s.cue = cue);
        banner.SetActive(false);
        return banner;
    }
}
